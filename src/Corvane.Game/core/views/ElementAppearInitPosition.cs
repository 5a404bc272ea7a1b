using System.Numerics;

namespace Corvane;

/// <summary>Starts the part at a local position.</summary>
public sealed class ElementAppearInitPosition : ElementAppearInit
{
    public Vector3 _position;

    public override void Init() => Transform.LocalPosition = _position;
}
