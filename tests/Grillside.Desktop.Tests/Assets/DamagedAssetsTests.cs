/*
 * Starts the built game as a separate process on a copy of its folder with four spoilt assets, and
 * loads a broken font directly in this process. The game must exit with 0, write its screenshot
 * and name each damaged file in its log. Everything is written below a temporary folder that is
 * deleted at the end, so the real assets stay whole.
 */
using Grillside.Desktop.Tests.Support;
using Grillside.Desktop.Ui;
using Grillside.Engine.Diagnostics;

namespace Grillside.Desktop.Tests.Assets;

/// <summary>
/// The real game on a copy of its folder whose assets are damaged: it starts, plays and quits as
/// usual, with one log line per damaged file, silence for the sound and a placeholder for the sprites.
/// </summary>
public sealed class DamagedAssetsTests
{
    [Fact]
    public async Task The_game_runs_on_damaged_sounds_and_sprites_with_one_line_each()
    {
        if (!OperatingSystem.IsLinux()) return;
        var root = Path.Combine(Path.GetTempPath(), "grillside-damaged-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = Path.Combine(root, "host");
            Copy(HostExecutable.Directory, host);
            var sounds = Path.Combine(host, "assets", "sounds");
            var sprites = Path.Combine(host, "assets", "sprites");
            // The fault that once hung the game at start: a chunk whose size reads as negative.
            var click = File.ReadAllBytes(Path.Combine(sounds, "click.wav"));
            // The junk chunk goes in after the 12-byte RIFF header. Its size bytes, lowest first,
            // make 0xFFFFFFF8, which is -8 as a signed number: a reader that adds it to the 8
            // bytes of the chunk's header moves by 0 and meets the same chunk for ever.
            File.WriteAllBytes(Path.Combine(sounds, "click.wav"), [.. click[..12], .. "junk"u8, 0xF8, 0xFF, 0xFF, 0xFF, .. click[12..]]);
            var music = File.ReadAllBytes(Path.Combine(sounds, "music.wav"));
            // Thirty bytes end inside the header of an ordinary WAV file, before any samples.
            File.WriteAllBytes(Path.Combine(sounds, "music.wav"), music[..30]);
            var button = File.ReadAllBytes(Path.Combine(sprites, "button.png"));
            File.WriteAllBytes(Path.Combine(sprites, "button.png"), button[..(button.Length / 2)]);
            var settings = File.ReadAllBytes(Path.Combine(sprites, "icon_settings.png"));
            // Byte 20 of a PNG is the top byte of the image's height, after 8 bytes of signature,
            // 8 of chunk header and 4 of width. Flipping this bit changes the height by 0x10000000
            // rows and breaks the chunk's checksum.
            settings[20] ^= 0x10;
            File.WriteAllBytes(Path.Combine(sprites, "icon_settings.png"), settings);

            var home = Path.Combine(root, "home");
            Directory.CreateDirectory(home);
            // A null default device lets ALSA play without sound hardware. ALSA looks for this
            // file in the home folder, so HOME is pointed here below.
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
            var data = Path.Combine(root, "data");
            var start = new System.Diagnostics.ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = host };
            foreach (var a in (string[])[Path.Combine(host, "grillside.dll"), "--data-dir", data, "--quit-after", "1.5", "--width", "640", "--height", "360", "--screenshot", Path.Combine(data, "shot.png")])
                start.ArgumentList.Add(a);
            start.Environment["HOME"] = home;
            using var server = XServer.Start();
            foreach (var (name, value) in server.Environment) start.Environment[name] = value;
            using var game = System.Diagnostics.Process.Start(start)!;
            // Both output pipes are read while the game runs; a full pipe that nobody reads would
            // block it.
            var stderr = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not quit on damaged assets");
            Assert.True(game.ExitCode == 0, await stderr);

            var log = File.ReadAllLines(Path.Combine(data, "grillside.log"));
            foreach (var damaged in new[] { "sounds/music.wav", "sprites/button.png", "sprites/icon_settings.png" })
                Assert.True(log.Count(l => l.Contains($"'{damaged}'", StringComparison.Ordinal)) == 1, $"{damaged}: {string.Join(" | ", log)}");
            // The click sound is checked for its wording: the line must speak of what the chunk
            // claims.
            Assert.Contains(log, l => l.Contains("'sounds/click.wav'", StringComparison.Ordinal) && l.Contains("claims", StringComparison.Ordinal));
            Assert.True(File.Exists(Path.Combine(data, "shot.png")));
        }
        finally
        {
            // A folder that cannot be deleted must not hide the test's own outcome.
            try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_damaged_font_falls_back_to_the_built_in_one_with_one_line()
    {
        var folder = Path.Combine(Path.GetTempPath(), "grillside-font-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var font = Path.Combine(folder, "broken.ttf");
            // Without the system font, 4096 zero bytes serve, which are no valid font either.
            var bytes = File.Exists(UiFont.Candidates[0]) ? File.ReadAllBytes(UiFont.Candidates[0]) : new byte[4096];
            // The table directory's first offset, pointed far past the end: the rasteriser would follow it.
            bytes[20] = 0x7F;
            File.WriteAllBytes(font, bytes);
            var log = new Log();

            // The damaged file is the one candidate given, so no other font file can step in.
            using var ui = new UiFont(log, [font]);

            var line = Assert.Single(log.Lines);
            Assert.Contains("built-in font", line);
            Assert.Contains(font, line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Copy(string from, string to)
    {
        // Folders come first because File.Copy does not create them.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
