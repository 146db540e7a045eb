using System.Numerics;
using Grillside.Scene.Building;

namespace Grillside.Scene.Stations;

/// <summary>The tray of skewer pieces, hidden until the knife station's Next.</summary>
internal static class TrayBuilder
{
    public static void Build(SceneKit kit, KitchenRefs refs)
    {
        var tray = kit.Mesh("Tray", null, Props.Tray(), kit.Painted, Layout.Tray);
        tray.SetActive(false);
        refs.Tray = tray;
        _ = Vector3.Zero;
    }
}
