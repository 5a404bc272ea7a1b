using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// A canvas that follows the current UI camera and hosts the claim-reward popup, made on first use and reused after.
/// Requests that come while the popup is still being made wait for it instead of making a second one.
/// </summary>
public sealed class GlobalCanvas : Component
{
    public required Canvas _canvas;

    /// <summary>Makes the claim-reward popup under a parent and reports it later (null when it failed).</summary>
    public required Action<UiRect, Action<ClaimRewardPopup?>> _rewardClaimAsset;

    public ClaimRewardPopup? _claimRewardPopup;

    private readonly List<(
        List<CurrencyData> Rewards,
        CurrencyType Manner,
        string Location
    )> _waiting = [];
    private bool _loading;

    protected override void OnCreate()
    {
        GameEvents.CameraUIActive += OnCameraUIActive;
        GameEvents.ClaimRewardPopup += CreateRewardPopup;
    }

    protected override void OnDestroyed()
    {
        GameEvents.CameraUIActive -= OnCameraUIActive;
        GameEvents.ClaimRewardPopup -= CreateRewardPopup;
    }

    /// <summary>Shows a reward in the popup, making the popup first if there is none.</summary>
    public void CreateRewardPopup(
        List<CurrencyData> rewardListData,
        CurrencyType mannerType,
        string location
    )
    {
        if (_claimRewardPopup.IsAlive())
        {
            Show(_claimRewardPopup, rewardListData, mannerType, location);
            return;
        }

        _waiting.Add((rewardListData, mannerType, location));
        if (_loading)
            return;
        var parent = _canvas.Entity.Get<UiRect>();
        if (parent is null)
            return;
        _loading = true;
        _rewardClaimAsset(parent, OnLoaded);
    }

    private void OnLoaded(ClaimRewardPopup? popup)
    {
        _loading = false;
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        if (!this.IsAlive() || !popup.IsAlive())
            return;
        _claimRewardPopup = popup;
        foreach (var (rewards, manner, location) in waiting)
            Show(popup, rewards, manner, location);
    }

    private static void Show(
        ClaimRewardPopup popup,
        List<CurrencyData> rewards,
        CurrencyType manner,
        string location
    )
    {
        popup.OnShow(rewards, manner, location);
        popup.Entity.SetActive(true);
    }

    private void OnCameraUIActive(Camera camera) => _canvas.WorldCamera = camera;
}
