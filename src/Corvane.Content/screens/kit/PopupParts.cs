using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Kit;

/// <summary>
/// The pieces of a popup made by <see cref="PopupBuilder"/>: the full-screen root, the dimming blocker behind the
/// window, the window (what opens and closes), its title, the close button, the body column and the button row.
/// </summary>
public sealed record PopupParts(
    UiRect Root,
    Image Blocker,
    UiRect Window,
    Text Title,
    KitButton? CloseButton,
    UiRect Body,
    UiRect? Footer
);
