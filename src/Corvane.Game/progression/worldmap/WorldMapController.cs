using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The root of the world map: its restaurant slots and the info popup they share.</summary>
public sealed class WorldMapController : Component
{
    /// <summary>The controller of the world map shown now, or none.</summary>
    public static WorldMapController? Instance { get; private set; }

    public required MapInfoPopup _mapInfoPopup;
    public required WorldMapItem[] _items;

    /// <summary>The popup every unlocked slot opens.</summary>
    public MapInfoPopup MapInfoPopup => _mapInfoPopup;

    /// <summary>One item per restaurant slot, and the coming-soon one.</summary>
    public IReadOnlyList<WorldMapItem> Items => _items;

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        GameEvents.onWorldMapReady.Raise();
        AdsController.ShowBanner(BannerAdsPosition.WorldMap);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
