using Grillside.Scene.Stations;

namespace Grillside.Scene.Building;

/// <summary>The world's builders' results together, for the wiring. It can only be made once every one of
/// them has run, so wiring cannot reach a part that is not built yet.</summary>
internal sealed record Kitchen(
    CameraRig Camera,
    Street Street,
    Crowd Crowd,
    BoxStation Box,
    KnifeStation Knife,
    TrayStation Tray,
    GrillStation Grill,
    DrinkStation Drinks,
    KitchenAudio Audio);
