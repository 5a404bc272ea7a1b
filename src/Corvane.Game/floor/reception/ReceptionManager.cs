using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The reception desk with its queue rows.</summary>
public abstract class ReceptionManager : Component
{
    private static ReceptionManager? s_instance;

    /// <summary>The desk of the current scene, or none.</summary>
    public static ReceptionManager? Instance
    {
        get => s_instance.OrNone();
        protected set => s_instance = value;
    }

    /// <summary>True while the first queue row has room for another customer.</summary>
    public abstract bool CanAddCustommer { get; }

    /// <summary>Puts a customer restored in its paying step straight into a row.</summary>
    public abstract void LoadSavedCustomer(CustomerBase customer);
}
