namespace Corvane.Engine.Ui;

/// <summary>Told when a press begins on the element (or a child) and when it ends or turns into a drag.</summary>
public interface IPointerPressHandler
{
    void OnPointerDown(PointerEvent e);

    void OnPointerUp(PointerEvent e);
}
