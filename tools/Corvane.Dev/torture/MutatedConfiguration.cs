using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Dev.Torture;

/// <summary>
/// A remote configuration file with values a broken or hostile server might send: numbers below zero, zero, huge or
/// not numbers at all, texts of garbage, records with such leaves or cut short, and the settings and new-user keys
/// the game reads specially. The keys are the configuration's own public fields.
/// </summary>
internal static class MutatedConfiguration
{
    private static readonly string[] s_badNumbers =
    [
        "-1",
        "0",
        "-0.5",
        "1e30",
        "-1e30",
        "3.4028235E+38",
        "NaN",
        "Infinity",
        "2147483648",
        "-2147483649",
        "1.5",
    ];

    private static readonly string[] s_badTexts =
    [
        "",
        "garbage",
        "{",
        "[1,",
        "null",
        "\u0000",
        "true",
        "💥",
    ];

    /// <summary>Writes a mutated configuration to <paramref name="path"/> and returns how many keys it holds.</summary>
    public static int Write(string path, Random random)
    {
        var root = new JsonObject();
        var fields = typeof(RemoteConfig).GetFields(BindingFlags.Public | BindingFlags.Instance);
        foreach (var field in fields)
        {
            if (random.Next(3) != 0)
                continue;
            root[field.Name] = Value(field.FieldType, random);
        }

        // A settings entry sets one field of the record named by the key; the new-user text keeps keys from applying.
        var records = fields.Where(f => !IsScalar(f.FieldType)).ToArray();
        if (records.Length > 0 && random.Next(2) == 0)
        {
            var record = records[random.Next(records.Length)];
            var settings = new JsonObject();
            foreach (
                var inner in record.FieldType.GetFields(BindingFlags.Public | BindingFlags.Instance)
            )
            {
                if (random.Next(2) == 0)
                    settings[inner.Name] = Leaf(random);
            }

            settings["NoSuchField"] = Leaf(random);
            root[record.Name + "Settings"] = random.Next(4) == 0 ? "not an object" : settings;
        }

        if (random.Next(3) == 0)
            root["NewUserParams"] = string.Join(
                ",",
                fields.Where(_ => random.Next(4) == 0).Select(f => f.Name)
            );
        root["NoSuchKey"] = Leaf(random);
        File.WriteAllText(path, root.ToJsonString());
        return root.Count;
    }

    private static JsonNode? Value(Type type, Random random)
    {
        if (IsScalar(type))
            return Leaf(random);
        // A record: its defaults with some leaves spoiled, or no record at all.
        if (random.Next(5) == 0)
            return s_badTexts[random.Next(s_badTexts.Length)];
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(
                ConfigJson.Serialize(
                    Activator.CreateInstance(type) ?? throw new InvalidOperationException(type.Name)
                )
            );
        }
        catch (Exception ex)
            when (ex is JsonException or MissingMethodException or NotSupportedException)
        {
            return Leaf(random);
        }

        Spoil(node, random);
        return node;
    }

    // Replaces some leaves of a record with bad values; arrays may lose their items or take a bad one.
    private static void Spoil(JsonNode? node, Random random)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var name in obj.Select(p => p.Key).ToList())
                {
                    if (obj[name] is JsonValue && random.Next(3) == 0)
                        obj[name] = Leaf(random);
                    else
                        Spoil(obj[name], random);
                }

                break;
            case JsonArray array:
                if (random.Next(4) == 0)
                    array.Clear();
                else if (random.Next(4) == 0)
                    array.Add(Leaf(random));
                foreach (var item in array.ToList())
                    Spoil(item, random);
                break;
        }
    }

    // A bad scalar: a number of the wrong sort as a JSON number or text, or a text of garbage.
    private static JsonNode? Leaf(Random random)
    {
        if (random.Next(3) == 0)
            return s_badTexts[random.Next(s_badTexts.Length)];
        var number = s_badNumbers[random.Next(s_badNumbers.Length)];
        return
            double.TryParse(
                number,
                System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture,
                out var value
            )
            && double.IsFinite(value)
            && random.Next(2) == 0
            ? JsonValue.Create(value)
            : number;
    }

    private static bool IsScalar(Type type) =>
        type.IsPrimitive || type == typeof(string) || type.IsEnum || type == typeof(decimal);
}
