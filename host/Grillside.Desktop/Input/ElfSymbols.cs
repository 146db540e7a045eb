using System.Buffers.Binary;
using System.Text;

namespace Grillside.Desktop.Input;

/// <summary>
/// Reads the function symbols of a 64-bit little-endian ELF file from its symbol tables (the full
/// .symtab where the file is not stripped, and the dynamic one): name to the function's address from the
/// library's load address, its size, and where its code is in the file (so that a caller can compare it
/// with the code in memory).
/// </summary>
internal static class ElfSymbols
{
    private const int ProgramBits = 1, SymbolTable = 2, DynamicSymbols = 11, FunctionType = 2, SymbolSize = 24, SectionHeaderSize = 64;

    /// <summary>Those of <paramref name="names"/> that the file defines as functions with their code in the file.
    /// Throws <see cref="InvalidDataException"/> for a file that is not a 64-bit little-endian ELF.</summary>
    public static Dictionary<string, ElfFunction> Find(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F')
            throw new InvalidDataException("not an ELF file");
        if (file[4] != 2 || file[5] != 1) throw new InvalidDataException("not a 64-bit little-endian ELF file");
        ulong sectionOffset = U64(file, 0x28);
        int entrySize = U16(file, 0x3A), count = U16(file, 0x3C);
        if (entrySize < SectionHeaderSize || !Fits(file, sectionOffset, (ulong)entrySize * (ulong)count))
            throw new InvalidDataException("section headers out of range");

        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var found = new Dictionary<string, ElfFunction>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var header = file.Slice((int)sectionOffset + i * entrySize, SectionHeaderSize);
            uint type = U32(header, 4);
            if (type != SymbolTable && type != DynamicSymbols) continue;
            var symbols = Section(file, header);
            int link = (int)U32(header, 0x28);
            if (link >= count) throw new InvalidDataException("symbol table without its string table");
            var strings = Section(file, file.Slice((int)sectionOffset + link * entrySize, SectionHeaderSize));
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var symbol = symbols.Slice(s, SymbolSize);
                int section = U16(symbol, 6);
                if ((symbol[4] & 0xF) != FunctionType || section == 0 || section >= count) continue;
                var name = Name(strings, (int)U32(symbol, 0));
                if (name is null || !wanted.Contains(name) || found.ContainsKey(name)) continue;
                var code = file.Slice((int)sectionOffset + section * entrySize, SectionHeaderSize);
                ulong address = U64(symbol, 8), size = U64(symbol, 16), start = U64(code, 0x10), length = U64(code, 0x20), at = U64(code, 0x18);
                // Code the file holds: the symbol lies inside its section, and the section inside the file.
                if (U32(code, 4) != ProgramBits || !Fits(file, at, length) || address < start || size > length || address - start > length - size) continue;
                found.Add(name, new ElfFunction(address, size, at + (address - start)));
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header)
    {
        ulong offset = U64(header, 0x18), size = U64(header, 0x20);
        if (!Fits(file, offset, size)) throw new InvalidDataException("section out of range");
        return file.Slice((int)offset, (int)size);
    }

    /// <summary>True when [offset, offset + size) lies inside the file (no overflow on the way).</summary>
    private static bool Fits(ReadOnlySpan<byte> file, ulong offset, ulong size) =>
        offset <= (ulong)file.Length && size <= (ulong)file.Length - offset;

    private static string? Name(ReadOnlySpan<byte> strings, int at)
    {
        if (at < 0 || at >= strings.Length) return null;
        int end = strings[at..].IndexOf((byte)0);
        return end < 0 ? null : Encoding.ASCII.GetString(strings.Slice(at, end));
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);

    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
