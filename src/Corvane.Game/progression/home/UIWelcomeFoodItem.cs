using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>One starter food card of the welcome flow: icon, name, income and a selected frame.</summary>
public sealed class UIWelcomeFoodItem : Component
{
    public required Image _iconItem;
    public required Text _textName;
    public required Text _textIncome;
    public required Entity _goSelected;
    public required Entity _buttonSelect;

    /// <summary>Shows the food's icon, its name and "+" its income.</summary>
    public void SetData(Sprite? sprite, string name, float income)
    {
        if (sprite is not null)
            _iconItem.Sprite = sprite;
        _textName.Content = name;
        _textIncome.Content = "+" + Utils.FormatNumber(income);
    }

    /// <summary>Shows or hides the selected frame; the select button goes either way.</summary>
    public void SetSelected(bool selected)
    {
        _goSelected.SetActive(selected);
        _buttonSelect.SetActive(false);
    }
}
