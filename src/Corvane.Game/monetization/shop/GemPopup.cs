/*
 * Shows and hides the gem window on GameEvents.GemPopup, or from a button through OnOpen. The rows
 * are made on the first showing that finds the shop initialised, then kept and only given the new
 * caller's location.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Iap;

/// <summary>The gem packs, opened when a gem payment falls short.</summary>
public sealed class GemPopup : Component
{
    public required Entity _window;
    public required Entity _background;
    public required Button _closeButton;

    /// <summary>Makes one gem row.</summary>
    public required Func<ProductData, IapItem> _gemItem;

    private readonly List<IapItem> _gemPack = [];
    /// <summary>
    /// Stays false while the shop is not initialised, so an early showing has no rows and the next
    /// one tries again.
    /// </summary>
    private bool _isLoad;

    /// <summary>The rows, once made.</summary>
    public IReadOnlyList<IapItem> Rows => _gemPack;

    public bool IsOpen => _window.ActiveSelf;

    protected override void OnCreate()
    {
        _window.SetActive(false);
        _background.SetActive(false);
        _closeButton.Clicked += Hide;
        GameEvents.GemPopup += OnShowPopup;
    }

    protected override void OnDestroyed() => GameEvents.GemPopup -= OnShowPopup;

    /// <summary>Shows or hides the gem packs for a caller.</summary>
    public void OnShowPopup(string location, bool isShow)
    {
        _window.SetActive(isShow);
        _background.SetActive(isShow);
        if (!isShow)
            return;
        if (!_isLoad && RestaurantIap.Instance is { IsInitialized: true } shop)
        {
            _isLoad = true;
            foreach (var row in shop.IapShopConfig.Gems)
            {
                // Rows not marked Remote are left out for good, as the list is built once.
                if (!row.Remote)
                    continue;
                var item = _gemItem(row);
                item.OnInitBase(row, shop._iapRemote.Icon.GetIcon(row.Item), location);
                _gemPack.Add(item);
            }
        }
        else
        {
            // Rows still carry the previous caller's location; without this, they would keep
            // naming the place that opened the popup first.
            foreach (var item in _gemPack)
                item._location = location;
        }

        // Reached only when showing; hiding has returned above without a sound.
        SoundManager.Instance?.PlayOnShot(SoundManager.Instance.sfx_ui_select);
    }

    /// <summary>Opens the popup from a button.</summary>
    public void OnOpen() => OnShowPopup("btnshop", true);

    private void Hide()
    {
        _window.SetActive(false);
        _background.SetActive(false);
    }
}
