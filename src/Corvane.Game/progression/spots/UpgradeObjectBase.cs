using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>Base of the floor pay-in spot and the reception trigger.</summary>
public abstract class UpgradeObjectBase : Engine.Scenes.Component
{
    private const string KeySaveFormat = "KeySaveBase{0}";

    /// <summary>The first restaurant's tutorial holds this object.</summary>
    public bool IsStop { get; set; }

    /// <summary>The preference key that marks the hold as passed; empty until <see cref="CheckTutorial"/>.</summary>
    public string KeySave { get; private set; } = "";

    /// <summary>Binds the hold to the tutorial's list index: held while the pass is not stored.</summary>
    public void CheckTutorial(int index)
    {
        KeySave = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            KeySaveFormat,
            index
        );
        IsStop = !Prefs.HasKey(KeySave);
    }

    /// <summary>Stores the hold as passed and lets go.</summary>
    public void TutorialPass()
    {
        if (KeySave.Length > 0)
            Prefs.SetInt(KeySave, 1);
        IsStop = false;
    }
}
