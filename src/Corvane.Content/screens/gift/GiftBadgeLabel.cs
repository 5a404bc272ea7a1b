using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Gift;

/// <summary>Writes the gift badge's countdown under it, gold once the gift is ready.</summary>
public sealed class GiftBadgeLabel : Component
{
    public required UIGiftD1 Badge { get; init; }
    public required Text Label { get; init; }

    protected override void OnUpdate()
    {
        Label.Content = Badge.IsReady ? "OPEN!" : Badge.Countdown;
        Label.Color = Badge.IsReady ? Palette.Gold : Rgba.White;
    }
}
