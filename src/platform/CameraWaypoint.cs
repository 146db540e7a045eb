namespace Grillside.Game.Platform;

/// <summary>
/// The camera waypoints, by their child index under "cameraPosition". The scene names each
/// waypoint after its constant here, so a builder that reorders them fails the scene tests
/// instead of sending the camera to the wrong view.
/// </summary>
public static class CameraWaypoint
{
    /// <summary>The box, where the ingredients are picked (Play).</summary>
    public const int BoxView = 0;

    /// <summary>The cutting board (the third pick).</summary>
    public const int CuttingView = 1;

    /// <summary>The glass (Finish).</summary>
    public const int DrinkView = 2;

    /// <summary>The skewer on the burner (an instant placement once the skewer is full).</summary>
    public const int BurnerView = 3;

    /// <summary>The tray of pieces (the knife station's Next).</summary>
    public const int TrayView = 4;

    /// <summary>The counter; no operation goes there.</summary>
    public const int CounterView = 5;

    /// <summary>The street; no operation goes there.</summary>
    public const int StreetView = 6;

    /// <summary>The customer taking the tray.</summary>
    public const int ServingView = 7;
}
