using System.Numerics;

namespace Grillside.Scene.Building;

/// <summary>
/// Where everything stands, in world units (1 unit ≈ 5 cm). The vendor (the camera) stands on the +z
/// side of the counter looking towards −z; customers wait across the counter; the road runs along x
/// behind them. Stations along the counter from left to right: ingredient box, cutting board,
/// tray and skewer, burner, drinks.
/// </summary>
internal static class Layout
{
    /// <summary>The street level; the counter top stands about 90 cm above it.</summary>
    public const float Ground = -14f;

    public const float CounterTop = 4.5f;
    public const float CounterZ = -14f;

    public static readonly Vector3 Counter = new(90, CounterTop, CounterZ);
    public static readonly Vector3 Box = new(72, CounterTop, -14.5f);
    public static readonly Vector3 Board = new(85, CounterTop, -14.5f);

    /// <summary>Where an ingredient rests while the knife cuts it (its slices float a little above the board, so cut ones drop).</summary>
    public static readonly Vector3 CuttingPlace = new(85, 7.1f, -14.5f);

    /// <summary>The shelf behind the board and the grill where the other picks wait their turn, each on its own spot.</summary>
    public static readonly Vector3 WaitingShelf = new(92f, CounterTop, -21.7f);

    /// <summary>
    /// The spots on the waiting shelf, in the order the picks take them, clear of each other and of the
    /// grill. The first two are clear of the sweep too; the third is taken only when nothing is cut.
    /// </summary>
    public static readonly Vector3[] WaitingSpots = [new(91f, 7.0f, -21.7f), new(97f, 7.0f, -21.7f), new(85f, 7.0f, -21.7f)];

    public static Vector3 WaitingPlace => WaitingSpots[0];

    /// <summary>Where a cut ingredient is swept to.</summary>
    public static readonly Vector3 SweptPlace = new(85, 7.1f, -21f);

    /// <summary>The knife's height (its blade edge) and the two ends of its path along x.</summary>
    public const float KnifeEdge = 5.5f;
    public const float KnifeStartX = 81.8f;
    public const float KnifeEndX = 88.2f;
    /// <summary>The skewer station's tray, drawn smaller than its model so that every cup lies between the box and the grill.</summary>
    public static readonly Vector3 Tray = new(85.7f, CounterTop, -12.5f);
    public const float TrayScale = 0.78f;
    public static readonly Vector3 Skewer = new(85, CounterTop + 1.4f, -17.5f);
    public static readonly Vector3 Burner = new(97.6f, 5.0f, -14.5f);
    public static readonly Vector3 OnBurner = new(96.9f, 6.2f, -14.5f);

    /// <summary>Where the seasoning props rest, above and right of the burner; they swing from here to the seasoning point.</summary>
    public static readonly Vector3 SeasoningRest = new(100.1f, 11.5f, -14.5f);
    /// <summary>The serving tray, turned a quarter so its long side runs front to back: clear of the grill's right end.</summary>
    public static readonly Vector3 ServeTray = new(107.8f, CounterTop, -14.5f);
    public static readonly Vector3 ServeTrayAngles = new(0, 90, 0);

    /// <summary>The grill's width as a share of its model's: the skewer's pieces fit on it and it ends short of the serving tray.</summary>
    public const float BurnerWidth = 0.72f;

    /// <summary>The counter's length as a share of its model's, so that the serving tray stands on it at the right end.</summary>
    public const float CounterLength = 1.07f;

    /// <summary>The tray's pose in the customer's hand (local to the hand bone), kept as the world pose of "trayPos" child 0.</summary>
    /// <remarks>The hand reaches only to about the counter's height, just behind it: the tray sits a little above the
    /// hand and towards the customer, so that it clears the counter and the grill instead of sinking into them.</remarks>
    public static readonly Vector3 TrayInHand = new(0, 1.5f, -1.7f);
    public static readonly Vector3 TrayInHandAngles = Vector3.Zero;

    /// <summary>The stall's roof: where it stands and how it is stretched (upwards, so that it clears the customers' heads).</summary>
    public static readonly Vector3 Awning = new(90, CounterTop, CounterZ + 1);
    public static readonly Vector3 AwningScale = new(1.45f, 1.9f, 1f);

    /// <summary>
    /// The feet of the roof's two posts, on the street behind the counter (customer side) and beyond its ends:
    /// out of the box and drink views' way. The roof reaches back over the counter from them, with no posts
    /// on the cook's side.
    /// </summary>
    public static readonly Vector3[] AwningPosts =
    [
        new(Awning.X - Art.AwningMesh.HalfPostX * AwningScale.X, Ground, Awning.Z + Art.AwningMesh.FrontBeamZ * AwningScale.Z),
        new(Awning.X + Art.AwningMesh.HalfPostX * AwningScale.X, Ground, Awning.Z + Art.AwningMesh.FrontBeamZ * AwningScale.Z),
    ];

    /// <summary>Customer spots across the counter; spot 0 is the one served.</summary>
    public static readonly Vector3[] CharacterSpots = [new(106, Ground, -27), new(84, Ground, -30), new(119, Ground, -31)];

    /// <summary>The middle of the road, running along x.</summary>
    public const float RoadZ = -75f;
}
