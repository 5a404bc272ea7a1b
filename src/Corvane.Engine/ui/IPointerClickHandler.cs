namespace Corvane.Engine.Ui;

/// <summary>Told when a press that began on the element ends over it without having become a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
