namespace Corvane.Engine.Scenes;

/// <summary>Something the world owns and can destroy: an entity or one of its components.</summary>
public abstract class EngineObject
{
    private static int s_nextId;

    /// <summary>A number unique within this life of the game.</summary>
    public int InstanceId { get; } = ++s_nextId;

    /// <summary>True once the object has been torn down at the end of the frame in which it was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between the destroy request and the end of that frame.</summary>
    public bool IsDestroyPending { get; internal set; }
}
