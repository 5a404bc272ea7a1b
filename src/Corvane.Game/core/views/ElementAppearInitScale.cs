using System.Numerics;

namespace Corvane;

/// <summary>Starts the part at a local scale.</summary>
public sealed class ElementAppearInitScale : ElementAppearInit
{
    public Vector3 _scale;

    public override void Init() => Transform.LocalScale = _scale;
}
