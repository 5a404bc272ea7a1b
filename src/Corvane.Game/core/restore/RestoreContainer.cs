using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Holds the restore record of the restaurant scene: the customers on the floor and the restroom usage. It reads the
/// record once when created; the owners change their entries in place; it writes the record whole at pause, at each
/// checkpoint and when the scene ends.
/// </summary>
public sealed class RestoreContainer : Component
{
    private static RestoreContainer? s_instance;

    private string _key = "";
    private string _savedJson = "";
    private bool _inited;
    private bool _loaded;

    /// <summary>The live container of the restaurant scene, or none.</summary>
    public static RestoreContainer? Instance => s_instance.OrNone();

    /// <summary>The record in memory; entries are shared with the customers and restrooms that own them.</summary>
    public RestoreData CurrentRestoreData { get; private set; } = new();

    /// <summary>Position of the customer entry being restored, set by the spawner.</summary>
    public int LoadingCustomerIndex { get; set; }

    /// <summary>Position of the VIP entry being restored, set by the VIP spawner.</summary>
    public int LoadingVipIndex { get; set; }

    /// <summary>True once the spawners have started using the record.</summary>
    public bool IsInited => _inited;

    /// <summary>The JSON last written.</summary>
    public string SavedJson => _savedJson;

    /// <summary>Marks the container as in use; calling it again changes nothing.</summary>
    public void Init() => _inited = true;

    /// <summary>The VIP entry at <see cref="LoadingVipIndex"/>, or none when that index is outside the list.</summary>
    public VIPCustomerObjectSavingData? GetVipSavingData()
    {
        var list = CurrentRestoreData.VIPSavingData;
        return LoadingVipIndex >= 0 && LoadingVipIndex < list.Count ? list[LoadingVipIndex] : null;
    }

    /// <summary>Removes the customer entries at ascending positions.</summary>
    public void RemoveCustomerSavingData(IReadOnlyList<int> indices) =>
        RemoveAt(CurrentRestoreData.CustomerSavingData, indices);

    /// <summary>Removes the VIP entries at ascending positions.</summary>
    public void RemoveVipSavingData(IReadOnlyList<int> indices) =>
        RemoveAt(CurrentRestoreData.VIPSavingData, indices);

    /// <summary>Removes the given customer entries, wherever they now stand in the list.</summary>
    public void RemoveCustomerSavingData(IEnumerable<CustomerObjectSavingData> records)
    {
        foreach (var record in records)
            CurrentRestoreData.CustomerSavingData.Remove(record);
    }

    /// <summary>The first restroom entry with exactly this id, or none.</summary>
    public RestroomSavingState? GetRestroomData(string id) =>
        CurrentRestoreData.RestroomSavingStates.Find(s => s.Id == id);

    /// <summary>Appends a restroom entry.</summary>
    public void AddRestroomData(RestroomSavingState state) =>
        CurrentRestoreData.RestroomSavingStates.Add(state);

    /// <summary>Writes the whole record under the map's key in one piece.</summary>
    public void SaveData()
    {
        if (!_loaded)
            return;
        _savedJson = RestoreJson.Write(CurrentRestoreData);
        Prefs.SetString(_key, _savedJson);
    }

    protected override void OnCreate()
    {
        if (Instance is not null && Instance != this)
        {
            Log.Warning($"A second restore container on {Entity.Name} is removed.");
            World.Destroy(Entity);
            return;
        }

        s_instance = this;
        _key = Key();
        CurrentRestoreData = Prefs.HasKey(_key)
            ? RestoreJson.Read(Prefs.GetString(_key))
            : new RestoreData();
        _loaded = true;
    }

    protected override void OnFirstFrame()
    {
        if (s_instance != this)
            return;
        _key = Key();
        Init();
    }

    protected override void OnPause(bool paused)
    {
        if (paused && s_instance == this)
            SaveData();
    }

    protected override void OnSave()
    {
        if (s_instance == this)
            SaveData();
    }

    protected override void OnDestroyed()
    {
        if (s_instance != this)
            return;
        SaveData();
        s_instance = null;
    }

    private static string Key() =>
        string.Format(
            CultureInfo.InvariantCulture,
            KeySaveLoadDefine.CUSTOMER_DATA,
            GamePrefs.MapId
        );

    private static void RemoveAt<T>(List<T> list, IReadOnlyList<int> indices)
    {
        for (var i = indices.Count - 1; i >= 0; i--)
        {
            var index = indices[i];
            if (index >= 0 && index < list.Count)
                list.RemoveAt(index);
        }
    }
}
