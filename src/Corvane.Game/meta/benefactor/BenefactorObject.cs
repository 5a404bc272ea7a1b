namespace Corvane;

/// <summary>The benefactor visitor.</summary>
public abstract class BenefactorObject : CustomerBase { }
