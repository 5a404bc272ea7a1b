using System.Collections;
using System.Numerics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;
using Corvane.Iap;

namespace Corvane;

/// <summary>Shared utilities: gem and spice payments, scene loading, money text, saved-moment clocks, delays, the save wipe.</summary>
public static class Utils
{
    /// <summary>Keys the save wipe keeps, with the default each comes back with when it was missing.</summary>
    private const string KeyAssetDataPath = "AssetRuntimeDataPath";
    private const string KeyConsentStatus = "ConsentStatus";

    /// <summary>The epoch of <see cref="GetSecondsTotal"/>: 2020-01-01 00:00 local time.</summary>
    public static readonly DateTime StartDay = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>Pays <paramref name="price"/> gems, or asks for the gem popup and answers false when they are short.</summary>
    public static void BuyByDiamond(
        Action<bool>? onCompleteBuy,
        string location,
        string reward,
        int price,
        object? parent = null
    )
    {
        if (GlobalValues.Diamond < price)
        {
            GameEvents.GemPopup.Raise(location, true);
            onCompleteBuy?.Invoke(false);
            return;
        }

        GlobalValues.Diamond -= price;
        onCompleteBuy?.Invoke(true);
    }

    /// <summary>Pays <paramref name="price"/> spice, or opens the shop on spice and answers false when it is short.</summary>
    public static void BuyBySpice(
        Action<bool>? onCompleteBuy,
        string location,
        string reward,
        int price,
        object? parent = null
    )
    {
        if (GlobalValues.Spice < price)
        {
            GameEvents.ShopOpen.Raise(location, ViewType.Spice);
            onCompleteBuy?.Invoke(false);
            return;
        }

        GlobalValues.Spice -= price;
        onCompleteBuy?.Invoke(true);
    }

    /// <summary>Replaces the current scene with the scene of that address at the start of the next frame.</summary>
    public static void LoadScene(string name)
    {
        var world =
            World.Current
            ?? throw new InvalidOperationException("No world is running to load a scene.");
        world.LoadScene(name);
    }

    /// <summary>
    /// Loads the restaurant scene of the current map; the argument only names the map for reports (a later map's first
    /// play is logged once).
    /// </summary>
    public static void LoadSceneMap(int mapId)
    {
        if (mapId > 0)
            AnalyticFTUE.LogEvent(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "FTUE6_map_{0}_play",
                    mapId
                )
            );
        var restaurants = LocalConfig.Instance?.RestaurantList.Restaurants ?? [];
        var slot = GamePrefs.MapId;
        var index =
            slot >= 0 && slot < GlobalValues.mapSuffixIds.Length
                ? GlobalValues.mapSuffixIds[slot]
                : -1;
        if (index < 0 || index >= restaurants.Length)
        {
            Log.Error($"Map {slot} has no restaurant scene to load.");
            return;
        }

        LoadScene(restaurants[index].Scene);
    }

    /// <summary>Writes a gem price into a label, white when the gems cover it and red when they do not.</summary>
    public static void CheckGemCost(Engine.Ui.Text label, float gemCost)
    {
        label.Content = gemCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        label.Color =
            gemCost <= MathF.Truncate(GlobalValues.Diamond)
                ? Engine.Graphics.Rgba.White
                : Engine.Graphics.Rgba.FromFloats(1f, 0f, 0f);
    }

    /// <summary>Whether the pointer is over a screen element that takes hits.</summary>
    public static bool IsPointerOverUIObject() =>
        World.Current is { } world
        && Engine.Ui.UiInput.HitTest(world.Input.PointerPosition) is not null;

    /// <summary>The current local date-time in ticks of 100 ns.</summary>
    public static long GetNow() => GameClock.Now.Ticks;

    /// <summary>Seconds from 2020-01-01 00:00 to now, local time.</summary>
    public static double GetSecondsTotal() => (GameClock.Now - StartDay).TotalSeconds;

    /// <summary>A routine that waits <paramref name="time"/> seconds of game time, then runs the action.</summary>
    public static IEnumerator DelayAction(float time, Action? action)
    {
        yield return Wait.Seconds(time);
        action?.Invoke();
    }

    /// <summary>Runs the action after a delay on the host, so it stops with the host.</summary>
    public static Routine DelayAction(Component host, float time, Action? action) =>
        host.StartRoutine(DelayAction(time, action));

    /// <summary>Deletes the saved game but the asset path, the consent status and the remote sync switch.</summary>
    public static void ClearData()
    {
        var assetPath = Prefs.GetString(KeyAssetDataPath, "");
        var consent = Prefs.GetInt(KeyConsentStatus, 0);
        var remoteSync = Prefs.GetInt(RemoteConfig.EnableRemoteSyncKey, 0);
        Prefs.DeleteAll();
        Prefs.SetString(KeyAssetDataPath, assetPath);
        Prefs.SetInt(KeyConsentStatus, consent);
        Prefs.SetInt(RemoteConfig.EnableRemoteSyncKey, remoteSync);
    }

    /// <summary>The select sound every button makes.</summary>
    public static void ButtonClickSound() => SoundManager.Instance?.PlayUIClick();

    /// <summary>True for any value but 0.</summary>
    public static bool IntToBool(int value) => value != 0;

    /// <summary>1 or 0.</summary>
    public static int BoolToInt(bool value) => value ? 1 : 0;

    /// <summary>A duration shortened by a fraction, never below 0.</summary>
    public static float GetActionTimeWithBonus(float time, float bonus) =>
        MathF.Max(time - time * bonus, 0);

    /// <summary>Turns a transform about the vertical axis to face a point, over some seconds.</summary>
    public static void DOLookAt(Transform transform, Vector3 target, float duration)
    {
        var to = target - transform.Position;
        if (to.X * to.X + to.Z * to.Z < 1e-6f)
            return;
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        Tween.Rotate(transform, new Vector3(0f, yaw, 0f), duration);
    }

    /// <summary>Position of the transform in the array, or -1.</summary>
    public static int GetIndex(Transform[] array, Transform trans) => Array.IndexOf(array, trans);

    /// <summary>Sets the layer of the transform's object and of all its descendants.</summary>
    public static void SetLayer(Transform trans, int layer)
    {
        trans.Entity.Layer = layer;
        foreach (var child in trans.Children)
            SetLayer(child, layer);
    }

    /// <summary>The transform of the element nearest to the origin; on a tie the earliest wins. The list must not be empty.</summary>
    public static Transform GetClosetFromList<T>(IReadOnlyList<T> objects, Vector3 origin)
        where T : Component
    {
        var best = objects[0];
        var bestDistance = Vector3.Distance(best.Transform.Position, origin);
        for (var i = 1; i < objects.Count; i++)
        {
            var distance = Vector3.Distance(objects[i].Transform.Position, origin);
            if (distance >= bestDistance)
                continue;
            best = objects[i];
            bestDistance = distance;
        }

        return best.Transform;
    }

    /// <summary>The money text of a float, truncated toward zero first: 1550.9 gives "1.5K".</summary>
    public static string FormatNumber(float number) => ((long)number).FormatNumber(1);

    /// <summary>The money text with the decimal taken up: 1001 gives "1.1K".</summary>
    public static string FormatNumberCeiling(float number) => ((long)number).FormatNumberCeiling(1);
}
