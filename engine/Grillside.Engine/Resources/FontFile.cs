using System.Buffers.Binary;

namespace Grillside.Engine.Resources;

/// <summary>
/// Checks a TrueType font file before the native rasteriser sees it (it trusts every offset and
/// crashes on a damaged file): the header, a table directory inside the file, each table inside the
/// file with a matching checksum, the tables glyph drawing needs, and a glyph index whose entries stay
/// in order and inside the glyph table.
/// </summary>
public static class FontFile
{
    private const int MaxTables = 64;
    private const uint HeadMagic = 0x5F0F3CF5;

    private static readonly string[] Required = ["cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp"];

    /// <summary>Null when the font can be handed to the rasteriser; otherwise a few words saying why not.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return "it is too short to be a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (0x00010000 or 0x74727565)) return "it is not a TrueType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables is 0 or > MaxTables) return $"it claims {tables} tables";
        if (12 + 16 * tables > file.Length) return "its table directory runs past the end";

        var found = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            var entry = file.Slice(12 + 16 * i, 16);
            var tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            uint checksum = BinaryPrimitives.ReadUInt32BigEndian(entry[4..]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset > (uint)file.Length || length > (uint)file.Length - offset) return $"its '{tag}' table runs past the end";
            var table = file.Slice((int)offset, (int)length);
            if (Checksum(table, isHead: tag == "head") != checksum) return $"its '{tag}' table is damaged (its checksum does not match)";
            found[tag] = ((int)offset, (int)length);
        }
        foreach (var tag in Required)
            if (!found.ContainsKey(tag)) return $"it has no '{tag}' table";

        var head = Table(file, found["head"]);
        if (head.Length < 54 || BinaryPrimitives.ReadUInt32BigEndian(head[12..]) != HeadMagic) return "its 'head' table is not valid";
        int locaFormat = BinaryPrimitives.ReadInt16BigEndian(head[50..]);
        var maxp = Table(file, found["maxp"]);
        if (maxp.Length < 6) return "its 'maxp' table is too short";
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        return glyphs == 0 ? "it has no glyphs" : GlyphIndexProblem(Table(file, found["loca"]), locaFormat, glyphs, found["glyf"].Length);
    }

    /// <summary>The glyph index ("loca") must give every glyph a start and end, in order, inside the glyph table.</summary>
    private static string? GlyphIndexProblem(ReadOnlySpan<byte> loca, int format, int glyphs, int glyfLength)
    {
        if (format is not (0 or 1)) return "its glyph index format is unknown";
        int entry = format == 0 ? 2 : 4;
        if (loca.Length < (glyphs + 1) * entry) return "its glyph index is too short";
        long previous = 0;
        for (int i = 0; i <= glyphs; i++)
        {
            long at = format == 0 ? BinaryPrimitives.ReadUInt16BigEndian(loca[(i * 2)..]) * 2L : BinaryPrimitives.ReadUInt32BigEndian(loca[(i * 4)..]);
            if (at < previous || at > glyfLength) return "its glyph index points outside the glyph table";
            previous = at;
        }
        return null;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, (int Offset, int Length) at) => file.Slice(at.Offset, at.Length);

    /// <summary>The sum of the table as big-endian 32-bit words (zero-padded); the head table's
    /// whole-file adjustment field (bytes 8–11) counts as zero, as the format defines.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        for (int i = 0; i < table.Length; i += 4)
        {
            uint word = 0;
            for (int b = 0; b < 4; b++) word = (word << 8) | (i + b < table.Length ? table[i + b] : 0u);
            if (isHead && i == 8) word = 0;
            sum += word;
        }
        return sum;
    }
}
