using Corvane.Engine.Scenes;

namespace Corvane.Skin;

/// <summary>
/// The skin shop of a scene. It keeps the player's ownership record: a skin given from outside the shop (the welcome
/// flow's starter characters) arrives through <see cref="OnUnlockNewSkin"/> and is written at once.
/// </summary>
public class SkinPopup : Component
{
    /// <summary>The shop of the current scene, or none.</summary>
    public static SkinPopup? Instance { get; private set; }

    /// <summary>A skin became owned, and perhaps worn, outside the shop.</summary>
    public static event Action<PlayerSkinItem>? OnUnlockNewSkin;

    /// <summary>The shop window, shown while the shop is open.</summary>
    public Entity? _skinPopup;

    /// <summary>The shop window is shown.</summary>
    public bool IsOpen => _skinPopup.IsAlive() && _skinPopup.ActiveInHierarchy;

    /// <summary>Raises <see cref="OnUnlockNewSkin"/>.</summary>
    public static void UnlockNewSkin(PlayerSkinItem entry) => OnUnlockNewSkin?.Invoke(entry);

    protected override void OnCreate()
    {
        Instance = this;
        OnUnlockNewSkin += RecordNewSkin;
    }

    protected override void OnDestroyed()
    {
        OnUnlockNewSkin -= RecordNewSkin;
        if (Instance == this)
            Instance = null;
    }

    private static void RecordNewSkin(PlayerSkinItem entry)
    {
        var record = PlayerSkin.Load();
        record.Record(entry);
        record.Save();
    }
}
