using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Base of scene components of which one instance should exist. The first one created wins; a later one logs a
/// warning and destroys its whole object, and must not act or save: derived handlers return early when
/// <see cref="IsDuplicate"/> holds.
/// </summary>
public abstract class FastSingleton<T> : Component
    where T : FastSingleton<T>, new()
{
    private static T? s_instance;
    private static bool s_instantiated;

    /// <summary>The live instance, or none (also once it has been destroyed).</summary>
    public static T? Instance => s_instance.OrNone();

    /// <summary>The instance, adopted from the scene or created on its own object when there is none.</summary>
    public static T instanceSafe
    {
        get
        {
            if (s_instantiated && s_instance.IsAlive())
                return s_instance;
            var world =
                World.Current
                ?? throw new InvalidOperationException("No world is running to hold a singleton.");
            s_instance = world.Find<T>();
            if (!s_instance.IsAlive())
            {
                var created = new Entity(typeof(T).FullName ?? typeof(T).Name).Add<T>();
                s_instance = created;
            }

            s_instantiated = true;
            return s_instance;
        }
    }

    /// <summary>True when this component lost to an earlier instance and is destroying itself.</summary>
    protected bool IsDuplicate { get; private set; }

    protected override void OnCreate()
    {
        var current = Instance;
        if (current is null)
        {
            s_instance = (T)this;
            s_instantiated = true;
            return;
        }

        if (current == this)
            return;
        IsDuplicate = true;
        Log.Warning($"Singleton {typeof(T).FullName} is already exists.");
        World.Destroy(Entity);
    }

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instantiated = false;
    }
}
