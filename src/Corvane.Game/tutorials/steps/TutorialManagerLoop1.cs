namespace Corvane;

/// <summary>The step machine of a first restaurant whose scene follows the first order loop; it adds nothing.</summary>
public sealed class TutorialManagerLoop1 : TutorialManagerBase { }
