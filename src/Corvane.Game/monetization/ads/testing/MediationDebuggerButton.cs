using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>A button, kept across scenes unless told otherwise, that opens the ad debugger.</summary>
public sealed class MediationDebuggerButton : Component
{
    /// <summary>The button's label.</summary>
    public const string Label = "Show Ad Debugger";

    public required Button _button;
    public bool _dontDestroyOnLoad = true;

    protected override void OnCreate()
    {
        if (_dontDestroyOnLoad)
        {
            var root = Transform;
            while (root.Parent is { } parent)
                root = parent;
            root.Entity.KeepAcrossScenes();
        }

        _button.Clicked += AdDebugger.Open;
    }

    protected override void OnDestroyed() => _button.Clicked -= AdDebugger.Open;
}
