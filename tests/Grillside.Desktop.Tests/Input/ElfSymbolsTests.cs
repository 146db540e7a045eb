using Grillside.Desktop.Input;

namespace Grillside.Desktop.Tests.Input;

public sealed class ElfSymbolsTests
{
    // The game's build is made for the building machine's runtime, so raylib's native library sits beside it.
    private static string Library => Path.Combine(HostExecutableFolder, "libraylib.so");

    private static string HostExecutableFolder => Support.HostExecutable.Directory;

    [Fact]
    public void The_shipped_raylib_carries_the_GLFW_functions_the_input_hook_needs_beside_the_exported_anchor()
    {
        string[] names = ["GetWindowHandle", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetCursorPosCallback"];
        var bytes = File.ReadAllBytes(Library);
        var found = ElfSymbols.Find(bytes, [.. names, "noSuchFunction", "CORE"]);
        Assert.Equal(names.Order(), found.Keys.Order());
        Assert.Equal(names.Length, found.Values.Select(f => f.Address).Distinct().Count());
        // This build's code section sits at its own address in the file, so each function's code is found at its address.
        Assert.All(found.Values, f =>
        {
            Assert.InRange(f.Size, 8ul, 512ul);
            Assert.Equal(f.Address, f.FileOffset);
        });
    }

    [Fact]
    public void A_copy_stripped_of_its_symbol_table_keeps_only_the_exported_functions()
    {
        string stripped = Path.Combine(Path.GetTempPath(), $"grillside-stripped-{Guid.NewGuid():N}.so");
        try
        {
            var strip = System.Diagnostics.Process.Start("strip", ["--strip-unneeded", "-o", stripped, Library])!;
            strip.WaitForExit();
            Assert.Equal(0, strip.ExitCode);
            var found = ElfSymbols.Find(File.ReadAllBytes(stripped), ["GetWindowHandle", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"]);
            Assert.Equal(["GetWindowHandle"], found.Keys);
        }
        finally
        {
            File.Delete(stripped);
        }
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("text")]
    [InlineData("32-bit")]
    [InlineData("headers past the end")]
    [InlineData("header count overflowing")]
    public void A_file_that_is_not_a_whole_64_bit_ELF_is_refused_with_InvalidDataException(string damage)
    {
        var real = File.ReadAllBytes(Library);
        byte[] bytes = damage switch
        {
            "empty" => [],
            "text" => "#!/bin/sh\necho not a library, but long enough to pass the size check of the header\n"u8.ToArray(),
            "32-bit" => [.. real[..4], 1, .. real[5..200]],
            "header count overflowing" => [.. real[..0x3A], 0xFF, 0xFF, 0xFF, 0xFF, .. real[0x3E..4096]],
            _ => real[..4096],
        };
        Assert.Throws<InvalidDataException>(() => ElfSymbols.Find(bytes, ["GetWindowHandle"]));
    }
}
