using Grillside.Desktop.Platform;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Tests.Platform;

public sealed class DesktopDeviceRuntimeTests
{
    [Fact]
    public void The_package_walk_reads_the_installed_applications_in_order()
    {
        var runtime = new DesktopDeviceRuntime(() => ["org.example.Editor", "Calc"]);
        var list = runtime.CurrentActivity().Call("getPackageManager").Call("getInstalledPackages", 0);
        Assert.Equal(2, list.CallInt("size"));
        Assert.Equal("org.example.Editor", list.Call("get", 0).GetString("packageName"));
        Assert.Equal("Calc", list.Call("get", 1).GetString("packageName"));
    }

    [Fact]
    public void The_list_is_read_afresh_for_every_walk()
    {
        var installed = new List<string>();
        var manager = new DesktopDeviceRuntime(() => [.. installed]).CurrentActivity().Call("getPackageManager");
        Assert.Equal(0, manager.Call("getInstalledPackages", 0).CallInt("size"));
        installed.Add("Calc");
        Assert.Equal(1, manager.Call("getInstalledPackages", 0).CallInt("size"));
    }

    public static TheoryData<string, Func<IRuntimeObject, object>> Misuses => new()
    {
        { "unknown method", a => a.Call("getResources") },
        { "extra argument", a => a.Call("getPackageManager", 1) },
        { "missing flags", a => a.Call("getPackageManager").Call("getInstalledPackages") },
        { "index past the end", a => a.Call("getPackageManager").Call("getInstalledPackages", 0).Call("get", 1) },
        { "negative index", a => a.Call("getPackageManager").Call("getInstalledPackages", 0).Call("get", -1) },
        { "unknown field", a => a.Call("getPackageManager").Call("getInstalledPackages", 0).Call("get", 0).GetString("versionName") },
        { "integer from an object method", a => a.CallInt("getPackageManager") },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void A_call_it_does_not_know_fails_as_a_bridge_error(string what, Func<IRuntimeObject, object> call)
    {
        var activity = new DesktopDeviceRuntime(() => ["Calc"]).CurrentActivity();
        var e = Assert.Throws<RuntimeBridgeException>(() => call(activity));
        Assert.False(string.IsNullOrWhiteSpace(e.Message), what); // the like button's log line carries it
    }

    [Fact]
    public void A_listing_that_fails_reaches_the_game_as_a_bridge_error()
    {
        var manager = new DesktopDeviceRuntime(() => throw new IOException("disk gone")).CurrentActivity().Call("getPackageManager");
        var e = Assert.Throws<RuntimeBridgeException>(() => manager.Call("getInstalledPackages", 0));
        Assert.Contains("disk gone", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void This_machine_has_no_social_network_app_so_the_like_button_opens_the_web_page()
    {
        Assert.DoesNotContain("com.facebook.katana", InstalledApplications.List());
    }
}
