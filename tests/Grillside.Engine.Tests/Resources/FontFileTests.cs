using Grillside.Engine.Resources;

namespace Grillside.Engine.Tests.Resources;

/// <summary>A system TrueType font, damaged, is refused before the rasteriser (which trusts its offsets) sees it.</summary>
public sealed class FontFileTests
{
    private const string Font = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const int SampledFlips = 3000;

    [Fact]
    public void The_real_font_passes_and_every_damaged_copy_is_refused()
    {
        // Only where the system font exists; the host falls back to the built-in font elsewhere anyway.
        if (!File.Exists(Font)) return;
        var original = File.ReadAllBytes(Font);
        Assert.Null(FontFile.Problem(original));

        int tables = (original[4] << 8) | original[5];
        int directory = 12 + 16 * tables;
        // Every bit of the header and table directory, then seeded bits anywhere (each table carries a checksum).
        var random = new Random(16);
        var bits = Enumerable.Range(0, directory * 8).Concat(Enumerable.Range(0, SampledFlips).Select(_ => random.Next(original.Length * 8)));
        int refused = 0, total = 0;
        foreach (var bit in bits)
        {
            var copy = (byte[])original.Clone();
            copy[bit / 8] ^= (byte)(1 << (bit % 8));
            total++;
            if (FontFile.Problem(copy) is not null) refused++;
            else Assert.True(Harmless(bit / 8, original), $"bit {bit} (byte {bit / 8}) flipped and the font still passed");
        }
        Assert.True(refused > total / 2, $"{refused} of {total} refused");

        foreach (var length in new[] { 0, 11, 12, directory - 1, directory, original.Length / 2 })
            Assert.NotNull(FontFile.Problem(original[..length]));
    }

    /// <summary>Bytes no table covers (the directory's search hints, padding between tables) and the head
    /// table's whole-file adjustment are not read by the rasteriser, so a flip there is harmless.</summary>
    private static bool Harmless(int offset, byte[] font)
    {
        if (offset is >= 6 and < 12) return true;
        int tables = (font[4] << 8) | font[5];
        for (int i = 0; i < tables; i++)
        {
            int entry = 12 + 16 * i;
            int start = (font[entry + 8] << 24) | (font[entry + 9] << 16) | (font[entry + 10] << 8) | font[entry + 11];
            int length = (font[entry + 12] << 24) | (font[entry + 13] << 16) | (font[entry + 14] << 8) | font[entry + 15];
            bool head = font[entry] == 'h' && font[entry + 1] == 'e' && font[entry + 2] == 'a' && font[entry + 3] == 'd';
            if (offset >= start && offset < start + length) return head && offset - start is >= 8 and < 12;
        }
        return true;
    }
}
