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
    public static readonly Vector3 Box = new(74, CounterTop, -14.5f);
    public static readonly Vector3 Board = new(85, CounterTop, -14.5f);

    /// <summary>Where an ingredient rests while the knife cuts it (its slices float a little above the board, so cut ones drop).</summary>
    public static readonly Vector3 CuttingPlace = new(85, 7.1f, -14.5f);

    /// <summary>Where the other picks wait their turn.</summary>
    public static readonly Vector3 WaitingPlace = new(76.5f, 6.4f, -9.6f);

    /// <summary>Where a cut ingredient is swept to.</summary>
    public static readonly Vector3 SweptPlace = new(85, 7.1f, -21f);

    /// <summary>The knife's height (its blade edge) and the two ends of its path along x.</summary>
    public const float KnifeEdge = 5.5f;
    public const float KnifeStartX = 81.8f;
    public const float KnifeEndX = 88.2f;
    public static readonly Vector3 Tray = new(85, CounterTop, -12.5f);
    public static readonly Vector3 Skewer = new(85, CounterTop + 1.4f, -17.5f);
    public static readonly Vector3 Burner = new(96, 5.0f, -14.5f);
    public static readonly Vector3 OnBurner = new(95.5f, 6.2f, -14.5f);

    /// <summary>Where the seasoning props rest, above and right of the burner; they swing from here to the director's seasoning point.</summary>
    public static readonly Vector3 SeasoningRest = new(98.5f, 11.5f, -14.5f);
    public static readonly Vector3 ServeTray = new(106, CounterTop, -16.5f);

    /// <summary>The tray's pose in the customer's hand (local to the hand bone), kept as the world pose of "trayPos" child 0.</summary>
    public static readonly Vector3 TrayInHand = new(0, 0.6f, 3.2f);
    public static readonly Vector3 TrayInHandAngles = Vector3.Zero;

    /// <summary>Customer spots across the counter; spot 0 is the one served.</summary>
    public static readonly Vector3[] CharacterSpots = [new(106, Ground, -27), new(84, Ground, -30), new(119, Ground, -31)];

    /// <summary>The middle of the road, running along x.</summary>
    public const float RoadZ = -75f;
}
