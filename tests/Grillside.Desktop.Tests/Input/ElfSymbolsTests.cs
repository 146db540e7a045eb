using Grillside.Desktop.Input;

namespace Grillside.Desktop.Tests.Input;

public sealed class ElfSymbolsTests
{
    // The game's build is made for the building machine's runtime, so raylib's native library sits beside it.
    private static string Library => Path.Combine(HostExecutableFolder, "libraylib.so");

    private static string HostExecutableFolder => Support.HostExecutable.Directory;

    [Fact]
    public void The_shipped_raylib_carries_the_GLFW_setters_the_input_hook_needs_beside_the_exported_anchor()
    {
        string[] names = ["GetWindowHandle", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetCursorPosCallback"];
        var found = ElfSymbols.Find(Library, [.. names, "noSuchFunction"]);
        Assert.Equal(names.Order(), found.Keys.Order());
        Assert.All(found.Values, v => Assert.NotEqual(0ul, v));
        Assert.Equal(4, found.Values.Distinct().Count());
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
