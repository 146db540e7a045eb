using System.Globalization;
using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game.Platform;

namespace Grillside.Game.Advertising;

/// <summary>
/// The menu's cross-promotion tile: shows the icon of another of the publisher's apps, in a
/// rotation that runs for the whole process, grows in with a spring and rocks for as long as it
/// exists; a tap opens the shown app's store page and moves on to the next icon.
/// </summary>
public sealed class OurAds : Component
{
    /// <summary>The resource folder the icons ship in.</summary>
    public const string IconFolder = "Resources/Ads";

    /// <summary>The store link an app's identifier is appended to.</summary>
    public const string StoreLink = "market://details?id=";

    private const float GrowSeconds = 0.5f;
    private const float RockDegrees = -8f;
    private const float RockSeconds = 1f;

    /// <summary>The advertised apps, in the order of their icons' numbers (the house ads pair their creatives with them too).</summary>
    public static IReadOnlyList<string> PublisherApps { get; } =
    [
        "com.grillside.burgerbar",
        "com.grillside.fishfry",
        "com.grillside.cakeshop",
        "com.grillside.coffeecart",
        "com.grillside.pizzaoven",
        "com.grillside.veggiepatch",
        "com.grillside.starcatcher",
        "com.grillside.roadtrip",
        "com.grillside.beachball",
        "com.grillside.tinygarden",
        "com.grillside.sunnyfarm",
        "com.grillside.bedtimestories",
        "com.grillside.heartmatch",
        "com.grillside.dreamhouse",
    ];

    /// <summary>The tile's image: shows the current app's icon.</summary>
    public UiImage icon = null!;

    /// <summary>The tile itself, the button the player taps; named by the position of the app it shows.</summary>
    public GameObject ad = null!;

    /// <summary>The icons of <see cref="IconFolder"/>, by ascending number.</summary>
    public List<Sprite> adSprites = [];

    /// <summary>The advertised apps' store identifiers; position k pairs with icon k.</summary>
    public List<string> appUrls = [];

    /// <summary>Position of the next icon to show; one per process, so each scene goes on where the last stopped.</summary>
    public static int selectedAd;

    // The content problem is reported once per process, not at every level.
    private static bool contentReported;

    protected override void Start()
    {
        if (!Initialization())
        {
            ad.SetActive(false);
            return;
        }
        ShowAd();
        Animation();
    }

    /// <summary>Loads and orders the icons and fills the identifiers; false (tile unusable) when the folder breaks its rules.</summary>
    private bool Initialization()
    {
        adSprites = [.. World.Assets.SpritesIn(IconFolder)];
        if (adSprites.Count == 0) return Unusable($"no icons in '{IconFolder}'");
        foreach (var sprite in adSprites)
        {
            if (!AdIconOrder.TryRead(sprite.Name, out _))
                return Unusable($"the icon '{sprite.AssetPath}' does not begin with its ordering number");
        }
        AdIconOrder.Sort(adSprites);
        adsInitlization();
        if (adSprites.Count > appUrls.Count && !contentReported)
        {
            contentReported = true;
            World.Log.Write($"Cross-promotion: {adSprites.Count} icons but {appUrls.Count} apps; taps on the icons past the last app open nothing.");
        }
        return true;
    }

    private bool Unusable(string why)
    {
        if (!contentReported)
        {
            contentReported = true;
            World.Log.Write($"Cross-promotion tile hidden: {why}.");
        }
        return false;
    }

    /// <summary>Appends the advertised apps' identifiers to <see cref="appUrls"/>, in their fixed order.</summary>
    public void adsInitlization() => appUrls.AddRange(PublisherApps);

    /// <summary>Shows the icon at <see cref="selectedAd"/>, names the tile after it and advances the rotation.</summary>
    private void ShowAd()
    {
        // Only a different folder in the same process (tests, tools) can leave the position past the end.
        if (selectedAd >= adSprites.Count) selectedAd = 0;
        icon.Sprite = adSprites[selectedAd];
        ad.Name = selectedAd.ToString(CultureInfo.InvariantCulture);
        selectedAd++;
        if (selectedAd >= adSprites.Count) selectedAd = 0;
    }

    /// <summary>Grows the tile from nothing with a spring and starts it rocking; both motions run together.</summary>
    private void Animation()
    {
        ad.LocalScale = Vector3.Zero;
        World.Motions.Request(MotionRequest.ScaleTo(ad, Vector3.One, GrowSeconds) with { Easing = Easing.Spring });
        World.Motions.Request(MotionRequest.RotateBy(ad, new Vector3(0f, 0f, RockDegrees), RockSeconds, MotionSpace.Local)
            with { Loop = LoopMode.PingPong });
    }

    /// <summary>The tile's tap: opens the store page of the app the tapped tile shows, then shows the next icon.</summary>
    public void ButtonClick()
    {
        var selected = World.Ui.Selected;
        if (selected is null || !int.TryParse(selected.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return;
        if (index >= appUrls.Count) return;
        Links.Open(World, StoreLink + appUrls[index]);
        ShowAd();
    }

    /// <summary>Back to the first icon, as in a new process (tests and tools only).</summary>
    internal static void ResetForNewProcess()
    {
        selectedAd = 0;
        contentReported = false;
    }
}
