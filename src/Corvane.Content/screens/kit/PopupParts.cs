using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Kit;

/// <summary>
/// The pieces of a popup made by <see cref="PopupBuilder"/>: the full-screen root, the dimming blocker behind the
/// window, the window (what opens and closes), its title, the close button, the body column, the button row and the
/// popup component that opens and closes it all.
/// </summary>
public sealed record PopupParts(
    Popup Popup,
    UiRect Root,
    Image Blocker,
    UiRect Window,
    Text Title,
    KitButton? CloseButton,
    UiRect Body,
    UiRect? Footer
);
