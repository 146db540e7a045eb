using Grillside.Game.Platform;

namespace Grillside.Game;

/// <summary>The like and rate buttons under the extras icons: the publisher's social page and the game's store listing.</summary>
public sealed partial class GameManager
{
    /// <summary>The social network's app, opened at the page when installed.</summary>
    public const string SocialAppPackage = "com.facebook.katana";

    /// <summary>The numeric id of the publisher's page on the social network.</summary>
    public const string SocialPageId = "104857361294018";

    /// <summary>The publisher's page in a browser, when the network's app is missing.</summary>
    public const string SocialPageWebAddress = "https://www.facebook.com/grillsidegames";

    /// <summary>The network app's link to a page, followed by the page id.</summary>
    public const string SocialAppPageLink = "fb://page/";

    public void likeus()
    {
        Audio.click();
        bool appInstalled;
        try
        {
            appInstalled = checkPackageAppIsPresent(SocialAppPackage);
        }
        catch (RuntimeBridgeException e)
        {
            World.Log.Write($"Like: could not look for the social app ({e.Message}); nothing was opened.");
            return;
        }
        Links.Open(World, appInstalled ? SocialAppPageLink + SocialPageId : SocialPageWebAddress);
    }

    public void rateUs()
    {
        Audio.click();
        Links.Open(World, GlobalValues.rateUs);
    }

    /// <summary>
    /// Whether a package of exactly this name is installed: walks the device's installed-package list
    /// in order and stops at the first whole-name match. Nothing is cached; every call walks again.
    /// Throws <see cref="RuntimeBridgeException"/> when the device runtime fails or is missing.
    /// </summary>
    private bool checkPackageAppIsPresent(string package)
    {
        var runtime = World.Services.Find<IDeviceRuntime>() ?? throw new RuntimeBridgeException("this host offers no device runtime");
        var activity = runtime.CurrentActivity();
        var packageManager = activity.Call("getPackageManager");
        var installed = packageManager.Call("getInstalledPackages", 0);
        int count = installed.CallInt("size");
        for (int i = 0; i < count; i++)
        {
            var info = installed.Call("get", i);
            if (string.CompareOrdinal(info.GetString("packageName"), package) == 0) return true;
        }
        return false;
    }
}
