using Corvane.Engine.Scenes;

namespace Corvane.Content.Showcase;

/// <summary>Opens the showcase's window for a while, closes it for a while, and so on.</summary>
public sealed class PopupCycle : Component
{
    private const float ClosedSeconds = 6f;
    private const float OpenSeconds = 5f;

    private float _left = ClosedSeconds;

    public required Popup Window { get; init; }

    protected override void OnUpdate()
    {
        _left -= GameTime.Delta;
        if (_left > 0f)
            return;
        if (Window.Entity.ActiveSelf)
        {
            Window.Close();
            _left = ClosedSeconds;
        }
        else
        {
            Window.Open();
            _left = OpenSeconds;
        }
    }
}
