using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Services.Configuration;

namespace Corvane;

public sealed partial class RemoteConfig
{
    /// <summary>Prefix of the cached copy of a remote key in the preference store.</summary>
    public const string prefix = "rc_";

    private const string NewUserParamsKey = "NewUserParams";
    private const string SettingsMark = "Settings";
    private const char ListSeparator = ',';
    private const int ExportedValueLength = 300;
    private const string PasswordField = nameof(AdminToolPassword);

    private static World? s_loadedIn;

    private static readonly FieldInfo[] s_keys = typeof(RemoteConfig).GetFields(
        BindingFlags.Public | BindingFlags.Instance
    );

    /// <summary>True once loading has ended in this life of the game; late starters test it instead of waiting.</summary>
    public static bool Loaded => s_loadedIn is not null && s_loadedIn == World.Current;

    /// <summary>Whether the configuration service is asked at all.</summary>
    public bool EnableRemoteSync { get; private set; }

    /// <summary>The skip list taken from the service during one fetch (a substring test).</summary>
    public string NewUserParams { get; private set; } = "";

    /// <summary>The cache and the override file have been applied.</summary>
    public bool Initialized { get; private set; }

    // Not a public field: every public field is a remote key.
    private bool _autoInitialization;

    /// <summary>Apply the cache and the override file on the first frame instead of waiting for the start-up.</summary>
    public bool AutoInitialization
    {
        get => _autoInitialization;
        set => _autoInitialization = value;
    }

    /// <summary>
    /// The service new records ask, set by the host from the player's choice of source; by default one with no source,
    /// which reports an unsuccessful fetch.
    /// </summary>
    public static IConfigurationService DefaultService { get; set; } =
        new LocalConfigurationService(null);

    /// <summary>The configuration service this record asks.</summary>
    public IConfigurationService Service { get; set; } = DefaultService;

    /// <summary>Raised once at the end of loading, just before the hub's configuration event.</summary>
    public event Action? OnEndLoad;

    protected override void OnFirstFrame()
    {
        if (IsDuplicate)
            return;
        if (_autoInitialization && !Initialized)
            Initialize();
    }

    /// <summary>Stores whether the service is to be asked, and asks for the store to be written.</summary>
    public static void SetEnableRemoteSync(bool enable)
    {
        Prefs.SetInt(EnableRemoteSyncKey, enable ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>Applies the cached values and, when remote sync is off, the local override file.</summary>
    public void Initialize()
    {
        ApplyCache();
        EnableRemoteSync = Prefs.GetInt(EnableRemoteSyncKey, 1) == 1;
        if (!EnableRemoteSync)
            ApplyLocalFile();
        Initialized = true;
        s_loadedIn = null;
    }

    /// <summary>With remote sync on, fetches under the time-out; with it off, ends loading at once.</summary>
    public void LoadRemoteConfig()
    {
        if (!EnableRemoteSync)
        {
            EndLoad(false);
            return;
        }

        var timeout = TimeSpan.FromMilliseconds((int)FetchTimeoutSecond * 1000L);
        Service.FetchAndActivate(timeout, OnFetched);
        StartRoutine(Utils.DelayAction(FetchTimeoutSecond, () => EndLoad(false)));
    }

    /// <summary>
    /// Ends loading; only the first call of a life counts. Runs <see cref="GlobalValues.Init"/>, then raises
    /// <see cref="OnEndLoad"/> and <see cref="GameEvents.onRemoteConfigLoaded"/>, even when the initialisation failed.
    /// </summary>
    public void EndLoad(bool isNew)
    {
        if (Loaded)
            return;
        s_loadedIn = World.Current;
        try
        {
            GlobalValues.Init();
        }
        catch (Exception exception)
        {
            Log.Error($"OnLoaded Trigger: {exception}");
        }

        OnEndLoad?.Invoke();
        GameEvents.onRemoteConfigLoaded.Raise();
    }

    /// <summary>Overwrites the record from JSON text; a text that does not fit is refused whole and logged.</summary>
    public bool Overwrite(string json, string source)
    {
        if (ConfigJson.TryOverwrite(this, json, out var error))
            return true;
        Log.Warning($"The configuration in {source} is ignored: {error}.");
        return false;
    }

    /// <summary>The path of the local override file, or none.</summary>
    public static string? GetLocalConfigPath() => LocalFile.LocalConfigPath;

    /// <summary>The numbers of a separated text; an empty text or any piece that is not a number gives the fallback.</summary>
    public static int[] GetIntArray(string text, char separator, int[] fallback) =>
        ParseArray(text, separator, fallback, NumberStyles.Integer);

    /// <summary>The decimal numbers of a separated text, as <see cref="GetIntArray"/> does.</summary>
    public static float[] GetFloatArray(string text, char separator, float[] fallback) =>
        ParseArray(text, separator, fallback, NumberStyles.Float);

    private static T[] ParseArray<T>(string text, char separator, T[] fallback, NumberStyles style)
        where T : INumber<T>
    {
        if (string.IsNullOrEmpty(text))
            return fallback;
        var pieces = text.Split(separator);
        var values = new T[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!T.TryParse(pieces[i], style, CultureInfo.InvariantCulture, out var value))
                return fallback;
            values[i] = value;
        }

        return values;
    }

    /// <summary>The values of a JSON object as texts, in object order.</summary>
    public static string[] GetStringArray(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document
            .RootElement.EnumerateObject()
            .Select(member => ElementText(member.Value))
            .ToArray();
    }

    /// <summary>The value of the remote key of that name, or the default of T.</summary>
    public T? GetValueByKey<T>(string key) =>
        s_keys.FirstOrDefault(field => field.Name == key)?.GetValue(this) is T value
            ? value
            : default;

    /// <summary>True when the service's skip list names the key.</summary>
    public bool IsSkipUpdate(string key) =>
        !string.IsNullOrEmpty(NewUserParams)
        && NewUserParams.Contains(key, StringComparison.Ordinal);

    public bool IsChina() => false;

    public bool IsAdmin() => false;

    /// <summary>One line per plain value, its name and value cut to 300 characters; the password is left out.</summary>
    public string ExportToString()
    {
        var text = new StringBuilder();
        foreach (var field in s_keys)
        {
            if (field.Name == PasswordField || !IsPlain(field.FieldType))
                continue;
            var value = Convert.ToString(field.GetValue(this), CultureInfo.InvariantCulture) ?? "";
            if (value.Length > ExportedValueLength)
                value = value[..ExportedValueLength];
            text.Append(field.Name).Append(": ").Append(value).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>The remote keys of plain values, integer lists and 64-bit integers.</summary>
    public List<FieldInfo> GetAllField() =>
        s_keys
            .Where(field =>
                IsPlain(field.FieldType)
                || field.FieldType == typeof(int[])
                || field.FieldType == typeof(long)
            )
            .ToList();

    private static bool IsPlain(Type type) =>
        type == typeof(string)
        || type == typeof(float)
        || type == typeof(int)
        || type == typeof(bool);

    private static string ElementText(JsonElement element) =>
        element.ValueKind == JsonValueKind.String
            ? element.GetString() ?? ""
            : element.GetRawText();

    private void ApplyCache()
    {
        foreach (var field in s_keys)
        {
            if (field.Name == PasswordField)
                continue;
            var key = prefix + field.Name;
            var type = field.FieldType;
            if (type == typeof(string))
                field.SetValue(this, Prefs.GetString(key, (string?)field.GetValue(this) ?? ""));
            else if (type == typeof(float))
                field.SetValue(this, Prefs.GetFloat(key, (float)field.GetValue(this)!));
            else if (type == typeof(int))
                field.SetValue(this, Prefs.GetInt(key, (int)field.GetValue(this)!));
            else if (type == typeof(bool))
                field.SetValue(this, Prefs.GetInt(key, (bool)field.GetValue(this)! ? 1 : 0) == 1);
            else
                ApplyCachedText(field, Prefs.GetString(key, ""));
        }
    }

    private void ApplyCachedText(FieldInfo field, string text)
    {
        if (text.Length == 0)
            return;
        if (field.FieldType == typeof(int[]))
            field.SetValue(this, GetIntArray(text, ListSeparator, (int[])field.GetValue(this)!));
        else if (field.FieldType == typeof(long))
        {
            if (
                long.TryParse(
                    text,
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out var number
                )
            )
                field.SetValue(this, number);
        }
        else if (
            field.GetValue(this) is { } record
            && !ConfigJson.TryOverwrite(record, text, out var error)
        )
            Log.Warning($"The cached configuration {field.Name} is ignored: {error}.");
    }

    private void ApplyLocalFile()
    {
        var path = GetLocalConfigPath();
        if (path is null || !File.Exists(path))
            return;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The configuration in {path} cannot be read: {exception.Message}.");
            return;
        }

        Overwrite(text, path);
    }

    private void OnFetched(ConfigurationFetch fetch)
    {
        // The time-out may have ended loading already: a late result is neither applied nor cached.
        if (Loaded)
            return;
        if (fetch.Succeeded)
        {
            MergeAll(fetch.Values);
            SaveCache();
        }

        EndLoad(true);
    }

    private void MergeAll(IReadOnlyDictionary<string, ConfigurationValue> values)
    {
        NewUserParams = values.TryGetValue(NewUserParamsKey, out var skip) ? skip.Text : "";
        foreach (var (key, value) in values)
        {
            if (IsSkipUpdate(key))
                continue;
            try
            {
                if (key.Contains(SettingsMark, StringComparison.Ordinal))
                    MergeGroup(key.Replace(SettingsMark, "", StringComparison.Ordinal), value.Text);
                else if (s_keys.FirstOrDefault(field => field.Name == key) is { } field)
                    SetFromService(field, value);
            }
            catch (Exception exception) when (IsBadValue(exception))
            {
                Log.Warning($"The remote value of {key} is ignored: {exception.Message}");
            }
        }
    }

    // What a value that does not fit its field throws: it is logged and passed over, and the rest still loads.
    private static bool IsBadValue(Exception exception) =>
        exception
            is FormatException
                or OverflowException
                or JsonException
                or InvalidOperationException;

    private void SetFromService(FieldInfo field, ConfigurationValue value)
    {
        var type = field.FieldType;
        if (type == typeof(string))
            field.SetValue(this, value.Text);
        else if (type == typeof(float))
            field.SetValue(this, Checked(field, (float)value.AsDouble()));
        else if (type == typeof(int))
            field.SetValue(this, checked((int)value.AsLong()));
        else if (type == typeof(bool))
            field.SetValue(this, value.AsBool());
        else
            SetFromText(field, value.Text);
    }

    private void MergeGroup(string fieldPrefix, string json)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var name = fieldPrefix + entry.Name;
            if (IsSkipUpdate(name))
                continue;
            if (s_keys.FirstOrDefault(field => field.Name == name) is not { } field)
                continue;
            try
            {
                SetFromGroup(field, entry.Value);
            }
            catch (Exception exception) when (IsBadValue(exception))
            {
                Log.Warning($"The remote value of {name} is ignored: {exception.Message}");
            }
        }
    }

    private void SetFromGroup(FieldInfo field, JsonElement value)
    {
        var type = field.FieldType;
        var text = ElementText(value);
        if (type == typeof(string))
            field.SetValue(this, text);
        else if (type == typeof(float))
            field.SetValue(
                this,
                Checked(field, float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture))
            );
        else if (type == typeof(int))
            field.SetValue(
                this,
                int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture)
            );
        else if (type == typeof(bool))
            field.SetValue(
                this,
                value.ValueKind is JsonValueKind.True or JsonValueKind.False
                    ? value.GetBoolean()
                    : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture) == 1
            );
        else if (ConfigJson.IsRecord(type) && value.ValueKind != JsonValueKind.String)
            throw new FormatException("a record in a settings group must be its JSON as a string");
        else
            SetFromText(field, text);
    }

    // Every balance is capped at the cash maximum: one at or below zero, or not a number, would turn all cash negative.
    private static float Checked(FieldInfo field, float value) =>
        field.Name == nameof(CashMax) && !(value > 0f)
            ? throw new FormatException("the cash maximum must be a number above zero")
            : value;

    private void SetFromText(FieldInfo field, string text)
    {
        var type = field.FieldType;
        if (type == typeof(int[]))
            field.SetValue(this, GetIntArray(text, ListSeparator, (int[])field.GetValue(this)!));
        else if (type == typeof(long))
            field.SetValue(
                this,
                long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture)
            );
        else if (
            text.Length > 0
            && field.GetValue(this) is { } record
            && !ConfigJson.TryOverwrite(record, text, out var error)
        )
            throw new FormatException(error);
    }

    private void SaveCache()
    {
        foreach (var field in s_keys)
        {
            if (field.Name == PasswordField)
                continue;
            var key = prefix + field.Name;
            switch (field.GetValue(this))
            {
                case string text:
                    Prefs.SetString(key, text);
                    break;
                case float number:
                    Prefs.SetFloat(key, number);
                    break;
                case int number:
                    Prefs.SetInt(key, number);
                    break;
                case bool flag:
                    Prefs.SetInt(key, flag ? 1 : 0);
                    break;
                case int[] numbers:
                    if (numbers.Length > 0)
                        Prefs.SetString(key, string.Join(ListSeparator, numbers));
                    break;
                case long number:
                    Prefs.SetString(key, number.ToString(CultureInfo.InvariantCulture));
                    break;
                case { } record:
                    Prefs.SetString(key, ConfigJson.Serialize(record));
                    break;
                default:
                    Prefs.SetString(key, "");
                    break;
            }
        }

        Prefs.Save();
    }
}
