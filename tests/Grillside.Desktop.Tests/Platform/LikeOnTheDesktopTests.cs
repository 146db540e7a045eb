using Grillside.Desktop.Platform;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Preferences;
using Grillside.Game;
using Grillside.Game.Platform;
using Grillside.Scene;

namespace Grillside.Desktop.Tests.Platform;

/// <summary>The like button in the kitchen on the desktop's own runtime and link policy, over desktop
/// entries in a temporary XDG data folder: the page opens in the app only where an entry handles its
/// scheme, otherwise on the web, and never not at all.</summary>
public sealed class LikeOnTheDesktopTests : IDisposable
{
    private const string AppLink = "fb://page/" + GameManager.SocialPageId;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "grillside-like-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    public static TheoryData<string, string[], string> Machines => new()
    {
        { "no social app", [], GameManager.SocialPageWebAddress },
        { "the app's entry, handling nothing", ["com.facebook.katana.desktop|Type=Application"], GameManager.SocialPageWebAddress },
        { "the app's entry, handling its scheme", ["com.facebook.katana.desktop|MimeType=text/html;x-scheme-handler/fb;"], AppLink },
        { "the app's entry, its scheme in an action's group only", ["com.facebook.katana.desktop|Type=Application\n[Desktop Action Open]\nMimeType=x-scheme-handler/fb;"], GameManager.SocialPageWebAddress },
        { "the app's entry, another entry handling the scheme", ["com.facebook.katana.desktop|Type=Application", "org.example.Social.desktop|MimeType=x-scheme-handler/fb"], AppLink },
        { "only another entry handling the scheme", ["org.example.Social.desktop|MimeType=x-scheme-handler/fb"], GameManager.SocialPageWebAddress },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Like_opens_the_app_link_only_where_a_desktop_entry_handles_its_scheme(string machine, string[] entries, string opened)
    {
        foreach (var entry in entries)
        {
            var (name, body) = (entry.Split('|')[0], entry.Split('|')[1]);
            var file = Path.Combine(_data, "applications", name);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "[Desktop Entry]\nName=Social\n" + body + "\n");
        }
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = _data, ["XDG_DATA_DIRS"] = Path.Combine(_data, "none") };
        string? Environment(string name) => env.GetValueOrDefault(name);

        using var turn = InProcessGame.Take();
        ProcessState.ResetForNewProcess();
        try
        {
            var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { Preferences = new MemoryPreferences() });
            var opener = new Share.RecordingUrlOpener();
            host.World.Services.Set<IDeviceRuntime>(new DesktopDeviceRuntime(() => InstalledApplications.DesktopEntryIds(Environment)));
            host.World.Services.Set<IApplicationServices>(new DesktopApplicationServices(new Log(), opener, scheme => SchemeHandlers.Declared(scheme, Environment)));
            host.Load(KitchenScene.Index);
            host.Step(1);
            var extras = GameManager.current!.extrasBtn;
            host.Click(extras);
            host.Step(1);
            host.Click(extras.FindDescendant("like")!);

            Assert.True(opener.Opened.SequenceEqual([opened]), $"{machine}: opened [{string.Join(", ", opener.Opened)}]");
        }
        finally
        {
            ProcessState.ResetForNewProcess();
        }
    }
}
