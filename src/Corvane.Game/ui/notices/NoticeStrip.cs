using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>Shows the player's notices one after another, each for a few seconds, over whatever scene is open.</summary>
public sealed class NoticeStrip : Component
{
    /// <summary>Seconds each notice stays up.</summary>
    public const float ShowSeconds = 6f;

    private float _left;

    public required Entity Panel { get; init; }
    public required Text Label { get; init; }

    protected override void OnCreate()
    {
        Entity.KeepAcrossScenes();
        Panel.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (_left > 0f)
        {
            // Real time: a notice must go away even while the game stands still behind a panel.
            _left -= GameTime.UnscaledDelta;
            if (_left > 0f)
                return;
            Panel.SetActive(false);
        }

        if (!PlayerNotices.TryTake(out var message))
            return;
        Label.Content = message;
        Panel.SetActive(true);
        _left = ShowSeconds;
    }
}
