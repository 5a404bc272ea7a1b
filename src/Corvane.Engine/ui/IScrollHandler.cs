namespace Corvane.Engine.Ui;

/// <summary>Told about the mouse wheel while the pointer is over the element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
