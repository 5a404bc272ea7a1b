using System.Numerics;

namespace Corvane;

/// <summary>A request for the guide line towards a position.</summary>
public sealed record LineArrowPosition(Vector3 position, string text, bool activeArrow);
