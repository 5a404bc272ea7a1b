using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Names and ids of the material properties the game writes, made once at boot.</summary>
public static class ShaderProperty
{
    /// <summary>The fill amount of filled sprites.</summary>
    public const string FillAmountName = "_FillAmount";

    /// <summary>The arc, in degrees, of the radial progress rings.</summary>
    public const string ArcName = "_Arc1";

    public static readonly int FillAmount = NameId.Of(FillAmountName);
    public static readonly int ArcPoint1 = NameId.Of(ArcName);
}
