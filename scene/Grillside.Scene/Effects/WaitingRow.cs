using Grillside.Engine.Scene;
using Grillside.Game;

namespace Grillside.Scene.Effects;

/// <summary>
/// Keeps the picks that wait for the knife apart: the box sends every waiting pick to one marker, so
/// after each pick this moves that marker on to the next free spot of the row. The first sliceable pick
/// goes to the board instead and takes no spot.
/// </summary>
public sealed class WaitingRow : Component
{
    public GameObject Marker = null!;
    public GameObject[] Spots = [];

    protected override void Update()
    {
        if (Spots.Length == 0) return;
        int waiting = GlobalValues.selectedObjects - (GlobalValues.sliceableObjects > 0 ? 1 : 0);
        Marker.Position = Spots[Math.Clamp(waiting, 0, Spots.Length - 1)].Position;
    }
}
