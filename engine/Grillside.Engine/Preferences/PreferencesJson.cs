using System.Text.Json;

namespace Grillside.Engine.Preferences;

/// <summary>
/// The preferences file format: one JSON object whose members are 32-bit integers, e.g.
/// <c>{"bestScore": 120, "music": 1}</c>. Written in UTF-8 with keys in ordinal order.
/// </summary>
internal static class PreferencesJson
{
    private const int ShownValueLength = 40;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>Reads a whole file's bytes (a UTF-8 byte order mark is allowed).</summary>
    /// <exception cref="InvalidDataException">The bytes are not such an object; the message says why in a few words.</exception>
    public static Dictionary<string, int> Parse(ReadOnlyMemory<byte> utf8)
    {
        var span = utf8.Span;
        if (span.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not valid JSON ({e.Message})", e);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"it holds a JSON {Describe(root.ValueKind)}, not a JSON object of whole numbers");
            }

            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var member in root.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.Number)
                {
                    throw new InvalidDataException($"the value of \"{member.Name}\" is a JSON {Describe(member.Value.ValueKind)}, not a whole number");
                }

                if (!member.Value.TryGetInt32(out var value))
                {
                    throw new InvalidDataException($"the value of \"{member.Name}\" ({Shorten(member.Value.GetRawText())}) is not a 32-bit whole number");
                }

                values[member.Name] = value;
            }

            return values;
        }
    }

    /// <summary>The file bytes for <paramref name="values"/>, ending in a line break.</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteNumber(key, values[key]);
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "object",
        JsonValueKind.Array => "array",
        JsonValueKind.String => "string",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "boolean",
        JsonValueKind.Null => "null",
        _ => "value",
    };

    private static string Shorten(string text) =>
        text.Length <= ShownValueLength ? text : string.Concat(text.AsSpan(0, ShownValueLength), "...");
}
