using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A singleton found or created on demand that survives scene loads; a later duplicate destroys itself.</summary>
public abstract class PersistentMonoSingleton<T> : Component
    where T : PersistentMonoSingleton<T>, new()
{
    private static T? s_instance;

    /// <summary>The instance, found in the scene (inactive ones included) or created on a kept object.</summary>
    public static T Instance
    {
        get
        {
            if (s_instance.IsAlive())
                return s_instance;
            var world =
                World.Current
                ?? throw new InvalidOperationException("No world is running to hold a singleton.");
            s_instance = world.Find<T>(includeInactive: true);
            if (s_instance.IsAlive())
                return s_instance;
            var holder = new Entity(typeof(T).Name);
            holder.KeepAcrossScenes();
            s_instance = holder.Add<T>();
            return s_instance;
        }
    }

    /// <summary>True when this object became the instance.</summary>
    protected bool IsInstance { get; private set; }

    protected override void OnCreate()
    {
        if (!s_instance.IsAlive() || s_instance == this)
        {
            s_instance = (T)this;
            Entity.KeepAcrossScenes();
            IsInstance = true;
            OnSingletonInit();
            return;
        }

        World.Destroy(Entity);
    }

    protected override void OnDestroyed() => s_instance = null;

    /// <summary>Runs once when this component became the instance.</summary>
    protected virtual void OnSingletonInit() { }
}
