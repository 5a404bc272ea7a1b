using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>
/// The JSON form of configuration and saved records: public fields by their exact names, enumerations as integers,
/// vectors as {x, y, z}. Overwriting changes a record in place: absent members keep their values, unknown ones are
/// ignored, arrays and lists are replaced whole, and text that does not fit the record changes nothing.
/// </summary>
public static class ConfigJson
{
    /// <summary>The serializer options every record uses.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        Converters = { new Vector3JsonConverter() },
    };

    /// <summary>The record's JSON text.</summary>
    public static string Serialize(object record) =>
        JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>A new record read from JSON text.</summary>
    public static T Deserialize<T>(string json)
        where T : class =>
        JsonSerializer.Deserialize<T>(json, Options)
        ?? throw new JsonException($"The text is null, not a {typeof(T).Name}.");

    /// <summary>
    /// Overwrites <paramref name="record"/> from JSON text. Returns false, with the reason, when the text is not a JSON
    /// object of that record's shape; the record is then unchanged.
    /// </summary>
    public static bool TryOverwrite(object record, string json, out string error)
    {
        try
        {
            if (JsonNode.Parse(json) is not JsonObject root)
            {
                error = "the text is not a JSON object";
                return false;
            }

            // Every member is converted before any is written, so a bad one leaves the record as it was.
            Validate(record.GetType(), root);
            var before = record is ICheckedRecord ? JsonNode.Parse(Serialize(record)) : null;
            Apply(record, root);
            if (record is ICheckedRecord { Problem: { } problem } && before is JsonObject kept)
            {
                Apply(record, kept);
                error = problem;
                return false;
            }

            error = "";
            return true;
        }
        catch (Exception exception)
            when (exception
                    is JsonException
                        or NotSupportedException
                        or InvalidOperationException
                        or FormatException
                        or ArgumentException
            )
        {
            error = exception.Message;
            return false;
        }
    }

    /// <summary>True when a field of this type is a nested record that is overwritten member by member.</summary>
    internal static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type);

    private static FieldInfo? Member(Type type, string name)
    {
        var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        return field is null || field.IsInitOnly || field.IsDefined(typeof(JsonIgnoreAttribute))
            ? null
            : field;
    }

    private static void Validate(Type type, JsonObject json)
    {
        foreach (var (name, node) in json)
        {
            var field = Member(type, name);
            if (field is null)
                continue;
            if (node is null && !field.FieldType.IsValueType)
                throw new JsonException($"{name} is null.");
            node.Deserialize(field.FieldType, Options);
        }
    }

    private static void Apply(object record, JsonObject json)
    {
        foreach (var (name, node) in json)
        {
            var field = Member(record.GetType(), name);
            if (field is null)
                continue;
            var current = field.GetValue(record);
            if (node is JsonObject nested && IsRecord(field.FieldType) && current is not null)
            {
                Apply(current, nested);
                continue;
            }

            field.SetValue(record, node.Deserialize(field.FieldType, Options));
        }
    }
}
