using System.Diagnostics.CodeAnalysis;

namespace Corvane.Engine.Scenes;

/// <summary>The one test for "is there such an object": a destroyed object counts as none.</summary>
public static class Alive
{
    /// <summary>True when the reference is set and its object has not been torn down.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? value) =>
        value is not null && !value.IsDestroyed;

    /// <summary>The object itself when it is alive, otherwise null.</summary>
    public static T? OrNone<T>(this T? value)
        where T : EngineObject => value.IsAlive() ? value : null;
}
