using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A scene singleton without a duplicate check: the last enabled instance is the one.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private static T? s_instance;

    /// <summary>The instance, or none.</summary>
    public static T? Instance => s_instance.OrNone();

    /// <summary>Always false: nothing marks the application as quitting.</summary>
    public static bool IsApplicationQuit => false;

    protected override void OnEnabled() => s_instance = (T)this;

    protected override void OnCreate()
    {
        if (s_instance.IsAlive())
            return;
        s_instance = (T)this;
        OnSingletonInit();
    }

    protected override void OnDisabled()
    {
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>Runs once when this component became the instance at creation.</summary>
    protected virtual void OnSingletonInit() { }

    /// <summary>Forgets the instance and destroys this component's object.</summary>
    public virtual void Dispose()
    {
        s_instance = null;
        World.Destroy(Entity);
    }
}
