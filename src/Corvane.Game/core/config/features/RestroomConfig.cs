namespace Corvane;

/// <summary>Restroom tuning (no fields).</summary>
public sealed class RestroomConfig { }
