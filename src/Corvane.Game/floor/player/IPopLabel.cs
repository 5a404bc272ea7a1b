namespace Corvane;

/// <summary>A small label over the character: shown or hidden, or started with an amount.</summary>
public interface IPopLabel
{
    /// <summary>Shows or hides the label.</summary>
    void OnShow(bool show);

    /// <summary>Shows the label with an amount, floating up.</summary>
    void OnInit(float value);
}
