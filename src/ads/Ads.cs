using Grillside.Engine.Scene;
using Grillside.Game.Platform;

namespace Grillside.Game.Advertising;

/// <summary>
/// The scene's ad bootstrap: on the process's first scene start with ads on it creates the
/// persistent ads object from <see cref="myAds"/>; on every later start, or with ads removed, nothing.
/// </summary>
public sealed class Ads : Component
{
    /// <summary>The ads object's template: carries <see cref="Ads_Script"/> and <see cref="GoogleMobileAdsDemoScript"/>.</summary>
    public GameObject myAds = null!;

    /// <summary>The name of the persistent ads object.</summary>
    public const string ObjectName = "Ads";

    protected override void Start()
    {
        // So that the switch reads true in a launch with ads already removed, where no facade exists.
        Ads_Script.ReadSwitchFrom(World.Preferences);
        if (GlobalValues.adsActive) return;
        if (PreferenceStore.Of(World).GetInt(PreferenceKeys.RemoveAds) != 0) return;
        var clone = World.Clone(myAds);
        clone.KeepAlive();
        clone.Name = ObjectName;
        GlobalValues.adsActive = true;
    }
}
