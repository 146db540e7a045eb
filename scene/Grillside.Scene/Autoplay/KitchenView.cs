using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;
using Grillside.Game;
using Grillside.Engine.Ui;
using Grillside.Game.Stations;
using Grillside.Scene.Orders;

namespace Grillside.Scene.Autoplay;

/// <summary>What an autoplayer can see of the kitchen this frame: what is there to tap.</summary>
internal sealed class KitchenView(World world, NamedObjects names)
{
    // A view lasts one look at one frame: the UI is laid out once for all its questions.
    private List<UiNode>? _layout;

    private GameObject? Named(string name) => names.Find(world, name);

    /// <summary>The layout node of an object, if it is shown this frame.</summary>
    public UiNode? NodeOf(GameObject o)
    {
        _layout ??= world.Ui.Layout();
        foreach (var n in _layout)
            if (n.Object == o) return n;
        return null;
    }

    public GameObject? Knife => Named("Knife");

    public GameObject? NextButton => Named("nextBtn");

    public GameObject? Glass => Named("Glass");

    /// <summary>The level's order and its watch, on the kitchen's "Orders" object.</summary>
    public LevelProgress? Progress => Named("Orders")?.GetComponent<LevelProgress>();

    public LevelWatch? Watch => Named("Orders")?.GetComponent<LevelWatch>();

    public Vector3 ReturnPlace => Named("knifePos")!.GetChild(1).LocalPosition;

    /// <summary>An ingredient that may be picked now, if picking is open and no carry is under way: one
    /// the order asks for when <paramref name="fillOrder"/> is set and one is left, otherwise any.</summary>
    public GameObject? PickableIngredient(Random random, bool fillOrder)
    {
        var box = Named("Ingredients");
        if (box is null || !GlobalValues.selection || GlobalValues.selectedObjects >= 3) return null;
        if (box.GetRequiredComponent<BoxCollider>().Enabled) return null;
        var open = box.Children.Where(c => c.ActiveInHierarchy && c.GetComponent<BoxCollider>() is { Enabled: true }).ToList();
        if (fillOrder && Progress is { } progress && open.Where(c => progress.Order.Asks(c.SiblingIndex)).ToList() is { Count: > 0 } asked)
            open = asked;
        return open.Count == 0 ? null : open[random.Next(open.Count)];
    }

    /// <summary>True when the knife is shown at full size and a press would drive it.</summary>
    public bool KnifeReady =>
        Knife is { } k && k.ActiveInHierarchy && k.LocalScale == Vector3.One
        && k.GetRequiredComponent<cutting>() is { cut: true, SliceDone: false }
        && !(NextButton?.ActiveInHierarchy ?? false);

    /// <summary>A tray piece to tap, when the tray is shown and idle.</summary>
    public GameObject? TrayPiece(Random random)
    {
        var tray = Named("Tray");
        if (tray is null || !tray.ActiveInHierarchy || tray.GetRequiredComponent<BoxCollider>().Enabled) return null;
        var left = tray.Children.Select(s => s.GetChild(0)).Where(p => p.LocalScale != Vector3.Zero).ToList();
        return left.Count == 0 ? null : left[random.Next(left.Count)];
    }

    /// <summary>A seasoning button to press, while the countdown runs, the buttons take presses and the skewer has had none yet.</summary>
    public GameObject? SeasoningButton(Random random)
    {
        if (GameManager.current is not { } gm || !gm.saltBtn.ActiveInHierarchy || Watch is not { Seasoned: false }) return null;
        var button = gm.saltBtn.GetChild(random.Next(gm.saltBtn.ChildCount));
        return button.GetComponent<UiButton>() is { Interactable: true } ? button : null;
    }

    /// <summary>True when the glass is in view and still takes its tap.</summary>
    public bool GlassReady => Glass is { } g && g.ActiveInHierarchy && g.GetRequiredComponent<BoxCollider>().Enabled
        && GameManager.current is { } gm && !gm.finishBtn.ActiveSelf;
}
