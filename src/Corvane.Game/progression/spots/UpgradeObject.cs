namespace Corvane;

/// <summary>The floor spot where the player pays an upgrade.</summary>
public abstract class UpgradeObject : UpgradeObjectBase { }
