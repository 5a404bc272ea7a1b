namespace Corvane.Engine.Ui;

/// <summary>Told when a press on the element moves past the drag threshold, while it moves, and when it ends.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}
