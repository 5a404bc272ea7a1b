using System.Text.Json;

namespace Corvane;

/// <summary>The saved record of one upgradable: level, chosen model, an open model choice and a taken ad option.</summary>
public sealed class UpgradeSavingData
{
    private static readonly JsonSerializerOptions s_options = new() { IncludeFields = false };

    /// <summary>The upgradable's level.</summary>
    public int Level { get; set; }

    /// <summary>The chosen model option of the level.</summary>
    public int ModelIndex { get; set; }

    /// <summary>A model choice was opened and not finished.</summary>
    public bool IsSelecting { get; set; }

    /// <summary>The object once took an option paid by an advertisement; never cleared.</summary>
    public bool HasPaidAds { get; set; }

    /// <summary>The compact JSON form, fields in declared order.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, s_options);

    /// <summary>Reads a stored record by field names (missing fields stay 0 or false); none for text that is no record.</summary>
    public static UpgradeSavingData? FromJson(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<UpgradeSavingData>(text, s_options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
