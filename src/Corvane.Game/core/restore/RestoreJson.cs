using System.Text.Json;

namespace Corvane;

/// <summary>
/// The JSON form of <see cref="RestoreData"/>: public fields by their exact names, enumerations as integers, lists as
/// arrays, absent references as null.
/// </summary>
public static class RestoreJson
{
    private static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    /// <summary>The record as one JSON text.</summary>
    public static string Write(RestoreData data) => JsonSerializer.Serialize(data, s_options);

    /// <summary>The record read from a text; an empty record when the text cannot be read as one.</summary>
    public static RestoreData Read(string json)
    {
        RestoreData? data;
        try
        {
            data = JsonSerializer.Deserialize<RestoreData>(json, s_options);
        }
        catch (JsonException)
        {
            return new RestoreData();
        }

        if (data is null)
            return new RestoreData();
        // A list written as null would otherwise reach every owner that appends to it.
        data.CustomerSavingData = [.. (data.CustomerSavingData ?? []).Where(c => c is not null)];
        data.VIPSavingData = [.. (data.VIPSavingData ?? []).Where(c => c is not null)];
        data.RestroomSavingStates =
        [
            .. (data.RestroomSavingStates ?? []).Where(c => c is not null),
        ];
        foreach (var state in data.RestroomSavingStates)
        {
            state.Id ??= "";
            state.CountUsage ??= [];
        }

        return data;
    }
}
