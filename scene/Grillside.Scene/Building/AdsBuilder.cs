using Grillside.Game.Advertising;

namespace Grillside.Scene.Building;

/// <summary>The ads object's template (the facade and the network client, the facade pointing at the
/// client) and the scene's bootstrap that clones it once per process while ads are on.</summary>
internal static class AdsBuilder
{
    public static void Build(SceneKit kit)
    {
        // Named apart from the clone, so that the one live object named "Ads" is the only object of that name.
        var template = kit.World.CreateTemplate("AdsTemplate");
        var client = template.AddComponent<GoogleMobileAdsDemoScript>();
        template.AddComponent<Ads_Script>().ads = client;

        var bootstrap = kit.World.CreateObject("AdsBootstrap");
        bootstrap.AddComponent<Ads>().myAds = template;
    }
}
