using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Scene.Stations;

/// <summary>What the tray builder made: the tray of pieces, the templates and hand that put them on the
/// skewer, the skewer with its places and its spot on the burner, and the materials it cooks through.</summary>
internal sealed record TrayStation(
    GameObject Tray,
    GameObject[] PieceTemplates,
    GameObject Hand,
    GameObject SkewerFinalPosition,
    GameObject SkewerPositions,
    GameObject Skewer,
    GameObject OnBurner,
    Material[] HalfCooked,
    Material[] Grilled);
