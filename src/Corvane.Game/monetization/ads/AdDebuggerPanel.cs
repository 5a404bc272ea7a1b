/*
 * Shows a live text listing of ad format states for testing. AdDebugger.Open reaches Show through
 * a static event, which activates the panel; from then on OnUpdate rebuilds the whole text each
 * frame from the current ad service until Hide deactivates it.
 */
using System.Text;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Services.Ads;

namespace Corvane;

/// <summary>The ad debugger's panel: opens when asked and shows, while open, each ad format's state.</summary>
public sealed class AdDebuggerPanel : Component
{
    public required Entity _panel;
    public required Text _states;

    protected override void OnCreate() => AdDebugger.Opened += Show;

    /// <summary>
    /// The event is static, so a subscription left behind would keep calling Show on a destroyed
    /// component.
    /// </summary>
    protected override void OnDestroyed() => AdDebugger.Opened -= Show;

    /// <summary>Closes the panel.</summary>
    public void Hide() => _panel.SetActive(false);

    private void Show() => _panel.SetActive(true);

    protected override void OnUpdate()
    {
        if (!_panel.ActiveSelf)
            return;
        var ads = GameServices.Current?.Ads;
        if (ads is null)
        {
            _states.Content = "No ad service is running.";
            return;
        }

        var text = new StringBuilder();
        text.Append(ads.IsInitialised ? "Service started\n" : "Service starting\n");
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            // Visibility is tested first, so a format that is both visible and ready reads
            // "showing".
            var state =
                ads.IsVisible(format) ? "showing"
                : ads.IsReady(format) ? "loaded"
                : "not loaded";
            text.Append(format).Append(": ").Append(state).Append('\n');
        }

        _states.Content = text.ToString();
    }
}
