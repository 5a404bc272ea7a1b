using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The zoom choices of the settings window: sets them up in order and marks the stored one.</summary>
public sealed class SettingsToggleZoom : Component
{
    public List<ItemToggleData> _toggleGroup = [];
    public Dictionary<float, ItemToggleZoom> _dictionaryItem = [];

    protected override void OnFirstFrame() => StartRoutine(Init());

    private IEnumerator Init()
    {
        for (var i = 0; i < _toggleGroup.Count; i++)
        {
            var entry = _toggleGroup[i];
            entry.ItemToggle.OnInit(
                entry.Value,
                entry.Default,
                i == 0,
                i == _toggleGroup.Count - 1
            );
            if (!_dictionaryItem.TryAdd(entry.Value, entry.ItemToggle))
            {
                Log.Error($"Two zoom choices of '{Entity.Name}' have the factor {entry.Value}.");
                yield break;
            }
        }

        yield return Wait.Until(() => _dictionaryItem.Count == _toggleGroup.Count);
        var saved = UserSettings.CameraSettings;
        // A stored factor that matches no choice marks the default one.
        var item =
            _dictionaryItem.GetValueOrDefault(saved)
            ?? _toggleGroup.FirstOrDefault(static e => e.Default)?.ItemToggle;
        item?.OnValueChanged(true);
    }
}
