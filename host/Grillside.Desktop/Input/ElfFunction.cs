namespace Grillside.Desktop.Input;

/// <summary>A function named in an ELF file's symbol table: its address from the library's load address,
/// its length in bytes, and where its code lies in the file.</summary>
internal readonly record struct ElfFunction(ulong Address, ulong Size, ulong FileOffset);
