using System.Globalization;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The administrator panel's configuration commands: reload the restaurant with another restaurant on the first map or
/// another character set, and tune the player's joystick. What they change lasts for this run only.
/// </summary>
public sealed class AdminToolRemoteConfig : Component
{
    /// <summary>The restaurant configurations the reload may force on the first map.</summary>
    public const int FirstForcedMap = 1;

    /// <summary>The last restaurant configuration the reload may force.</summary>
    public const int LastForcedMap = 3;

    public required TextField inputCharacter;
    public required TextField inputMap;
    public required TextField inputMoveThreshold;

    /// <summary>Reloads the restaurant with the typed map and/or character set; with neither, nothing happens.</summary>
    public void Reload()
    {
        var map = Whole(inputMap.Value);
        var character = Whole(inputCharacter.Value);
        if (map is { } m)
        {
            var id = Math.Clamp(m, FirstForcedMap, LastForcedMap);
            RemoteConfig.Current.MapConfig.MapOrders = [new MapOrder { Ids = [id], Rate = 1f }];
            GlobalValues.mapSuffixIds = [id];
            GamePrefs.MapId = 0;
            if (character is null)
            {
                ReloadScene();
                return;
            }
        }

        if (character is not { } c)
            return;
        RemoteConfig.Current.ModelConfig.Type = Math.Clamp(c, 0, 1);
        AssetLoader.Load<CharacterSetData>(
            InitScript.CharacterSetKey,
            set =>
            {
                if (set is null)
                    return;
                GlobalValues.characterSet = set;
                ReloadScene();
            },
            this
        );
    }

    /// <summary>Sets the joystick radius to the typed number of reference pixels.</summary>
    public void SetMoveThreshold()
    {
        if (AdminToolController.Number(inputMoveThreshold.Value) is not { } threshold)
            return;
        if (GameController.Instance is { } root && root.MainCharacter.IsAlive())
            root.MainCharacter.MoveThreshold = threshold;
    }

    /// <summary>Makes the walking speed follow the stick's push, or not.</summary>
    public void SetMovePercentage(bool value)
    {
        if (GameController.Instance is { } root && root.MainCharacter.IsAlive())
            root.MainCharacter.ApplyMovePercentage = value;
    }

    private static void ReloadScene() => Utils.LoadSceneMap(GamePrefs.MapId);

    private static int? Whole(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;
}
