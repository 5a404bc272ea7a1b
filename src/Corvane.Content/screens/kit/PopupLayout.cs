using Corvane.Engine.Graphics;

namespace Corvane.Content.Screens.Kit;

/// <summary>What a popup window looks like: its title, ribbon colour and panel size, and whether it has a close button.</summary>
public sealed record PopupLayout(string Name, string Title)
{
    public Rgba RibbonColor { get; init; } = Palette.TitleRibbon;

    /// <summary>Panel size in canvas units.</summary>
    public float Width { get; init; } = 920f;

    public float Height { get; init; } = 1100f;

    public bool HasCloseButton { get; init; } = true;

    /// <summary>Height of the button row at the foot of the panel; 0 for none.</summary>
    public float FooterHeight { get; init; }

    /// <summary>How the window opens and closes.</summary>
    public PopupAnimation Animation { get; init; } = PopupAnimation.ScaleUp;

    /// <summary>Ease of a scale-up opening.</summary>
    public EaseCurve OpenEase { get; init; } = EaseCurve.OutBack;

    /// <summary>Length of the opening and of the closing in seconds.</summary>
    public float AnimationTime { get; init; } = 0.4f;

    /// <summary>Gap between the rows of the body.</summary>
    public float RowSpacing { get; init; } = UiKit.Grid * 2f;
}
