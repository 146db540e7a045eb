using System.Globalization;
using System.Text;
using System.Text.Json;
using Grillside.Engine.IO;

namespace Grillside.Engine.Preferences;

/// <summary>
/// The preferences file format: one JSON object whose members are 32-bit integers, e.g.
/// <c>{"bestScore": 120, "music": 1}</c>, written in UTF-8 with keys in ordinal order and followed by
/// one comment line <c>// crc32 XXXXXXXX</c>, the checksum of every byte before that line. The
/// checksum turns a damaged value ("1" flipped to "3") into a damaged file instead of a wrong choice;
/// a file without it (written by hand) is read as it stands.
/// </summary>
internal static class PreferencesJson
{
    private const int ShownValueLength = 40;

    /// <summary>Deepest nesting accepted: the object itself. Anything nested is the wrong shape anyway.</summary>
    private const int MaxDepth = 2;

    /// <summary>The checksum comment's text before its eight hex digits (after the "//").</summary>
    private const string ChecksumLabel = " crc32 ";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads a whole file's bytes (a UTF-8 byte order mark is allowed).</summary>
    /// <exception cref="InvalidDataException">The bytes are not such a file; the message says why in a few words.</exception>
    public static Dictionary<string, int> Parse(ReadOnlyMemory<byte> utf8)
    {
        if (utf8.Span.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        try
        {
            // Checked first: the JSON reader leaves invalid UTF-8 inside strings to be found when a name is read.
            StrictUtf8.GetCharCount(utf8.Span);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("it is not valid UTF-8 text");
        }

        try
        {
            CheckChecksum(utf8.Span);
            return ReadObject(utf8);
        }
        catch (InvalidDataException)
        {
            throw;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            // Escaped lone surrogates ("\ud800") and similar surface only when a name is decoded.
            throw new InvalidDataException($"it is not valid JSON ({e.Message})", e);
        }
    }

    /// <summary>The file bytes for <paramref name="values"/>: the object, a line break, and the checksum line.</summary>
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
        var crc = Crc32.Compute(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        buffer.Write(Encoding.ASCII.GetBytes($"//{ChecksumLabel}{crc:X8}\n"));
        return buffer.ToArray();
    }

    private static Dictionary<string, int> ReadObject(ReadOnlyMemory<byte> utf8)
    {
        var options = new JsonDocumentOptions { MaxDepth = MaxDepth, CommentHandling = JsonCommentHandling.Skip };
        using var document = JsonDocument.Parse(utf8, options);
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
                throw new InvalidDataException($"the value of \"{Shorten(member.Name)}\" is a JSON {Describe(member.Value.ValueKind)}, not a whole number");
            }

            if (!member.Value.TryGetInt32(out var value))
            {
                throw new InvalidDataException($"the value of \"{Shorten(member.Name)}\" ({Shorten(member.Value.GetRawText())}) is not a 32-bit whole number");
            }

            if (!values.TryAdd(member.Name, value))
            {
                throw new InvalidDataException($"the key \"{Shorten(member.Name)}\" appears twice");
            }
        }

        return values;
    }

    /// <summary>
    /// Finds the comments with a JSON reader (so text inside keys is never mistaken for one): at most one
    /// is allowed, after the object, and it must be the checksum of the bytes before it.
    /// </summary>
    private static void CheckChecksum(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Allow, MaxDepth = MaxDepth });
        int comments = 0;
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.Comment) continue;
            if (++comments > 1 || reader.CurrentDepth != 0 || reader.BytesConsumed < utf8.Length && utf8[(int)reader.BytesConsumed..].TrimEnd("\r\n\t "u8).Length > 0)
                throw new InvalidDataException("it holds a comment other than its checksum");
            var start = (int)reader.TokenStartIndex;
            var text = reader.GetComment();
            if (!text.StartsWith(ChecksumLabel, StringComparison.Ordinal)
                || text.Length != ChecksumLabel.Length + 8
                || !uint.TryParse(text.AsSpan(ChecksumLabel.Length), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var stored)
                || text[ChecksumLabel.Length..] != stored.ToString("X8", CultureInfo.InvariantCulture))
                throw new InvalidDataException("its checksum line is damaged");
            if (Crc32.Compute(utf8[..start]) != stored)
                throw new InvalidDataException("its checksum does not match its contents");
        }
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
