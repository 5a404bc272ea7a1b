namespace Corvane;

/// <summary>The first restaurant's step machine as its scene places it.</summary>
public sealed class TutorialManager : TutorialManagerBase { }
