using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>The staff popup's hint, shown until the player follows it once in a saved game.</summary>
public sealed class TutStaffPopup : Component
{
    /// <summary>The saved flag of a followed hint.</summary>
    public const string Key = "KEY_TUT_STAFF_POPUP";

    protected override void OnCreate()
    {
        if (Prefs.HasKey(Key))
            World.Destroy(Entity);
    }

    /// <summary>The hint was followed: remembered, and it goes.</summary>
    public void Complete()
    {
        Prefs.SetInt(Key, 1);
        World.Destroy(Entity);
    }
}
