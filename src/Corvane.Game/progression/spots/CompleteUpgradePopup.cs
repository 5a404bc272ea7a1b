using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The quick-complete bubble over an upgrade spot.</summary>
public abstract class CompleteUpgradePopup : Component
{
    /// <summary>Shows the bubble for a spot, placed over it on the canvas.</summary>
    public abstract void SetPosition(CompleteUpgradeData data, Canvas? canvas);

    /// <summary>Hides the bubble.</summary>
    public abstract void PopupHide();
}
