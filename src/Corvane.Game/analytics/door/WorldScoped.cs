using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A static value that belongs to one life of the game: it is made afresh the first time it is read in a new world, so
/// that state kept in statics (the pending events, the service status) never leaks from one world into the next.
/// </summary>
public sealed class WorldScoped<T>(Func<T> make)
    where T : class
{
    private World? _world;
    private T? _value;

    /// <summary>The value of the current world, made on first use.</summary>
    public T Value
    {
        get
        {
            var world = World.Current;
            if (_value is null || !ReferenceEquals(_world, world))
            {
                _world = world;
                _value = make();
            }

            return _value;
        }
    }
}
