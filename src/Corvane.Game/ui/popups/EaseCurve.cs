namespace Corvane;

/// <summary>The ease curves a popup can use.</summary>
public enum EaseCurve
{
    Linear,
    OutQuad,
    InQuint,
    OutBack,
    OutBounce,
}
