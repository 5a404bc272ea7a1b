namespace Corvane.Engine.Ui;

/// <summary>A component that sizes or places elements; the UI calls it each frame, children before parents.</summary>
public interface ILayoutController
{
    void ApplyLayout();
}
