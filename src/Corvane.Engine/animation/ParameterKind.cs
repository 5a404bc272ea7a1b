namespace Corvane.Engine.Animation;

/// <summary>The type of an animator parameter.</summary>
public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition using it clears when it fires.</summary>
    Trigger,
}
