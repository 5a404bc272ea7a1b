/*
 * Converts vectors between JSON objects and Vector3 for any serializer whose options include it.
 * Read walks the members of one object in whatever order they come, while Write emits the three
 * components under the same lowercase names, so its output can be read back.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>Writes a vector as {"x":..,"y":..,"z":..}; a member missing when read stays 0.</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options
    )
    {
        // On entry the reader already stands on the value's first token, so an array or a string
        // is rejected here.
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A vector must be an object with x, y and z.");
        var value = Vector3.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName)
                throw new JsonException("A vector must be an object with x, y and z.");
            var name = reader.GetString();
            reader.Read();
            // Matching is case-sensitive, so "X" counts as unknown; if a name repeats, the later
            // value wins.
            switch (name)
            {
                case "x":
                    value.X = reader.GetSingle();
                    break;
                case "y":
                    value.Y = reader.GetSingle();
                    break;
                case "z":
                    value.Z = reader.GetSingle();
                    break;
                default:
                    // Passes over a whole nested object or array; otherwise its inner tokens would
                    // be taken for members of the vector.
                    reader.Skip();
                    break;
            }
        }

        return value;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        writer.WriteEndObject();
    }
}
