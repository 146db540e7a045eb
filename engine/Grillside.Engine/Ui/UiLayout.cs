using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>Lays out every active canvas for a screen size, producing nodes in draw order.</summary>
public static class UiLayout
{
    public static List<UiNode> Compute(World world, Vector2 screen)
    {
        var nodes = new List<UiNode>();
        Compute(world, screen, nodes, new UiLayoutCache());
        return nodes;
    }

    /// <summary>Lays out into <paramref name="nodes"/> (cleared first), reusing the cache's buffers and unchanged nodes.</summary>
    public static void Compute(World world, Vector2 screen, List<UiNode> nodes, UiLayoutCache cache)
    {
        if (cache.Unchanged(world, screen))
        {
            // Nothing the layout reads has changed: its nodes hold this layout's values already.
            cache.CopyLast(nodes);
            return;
        }
        nodes.Clear();
        cache.Begin();
        var canvases = cache.Canvases;
        canvases.Clear();
        var registry = world.Objects;
        if (cache.ActiveCanvasesVersion != registry.Version)
        {
            cache.ActiveCanvases.Clear();
            foreach (var o in registry.ActiveList())
                if (o.GetComponent<Canvas>() is { } c) cache.ActiveCanvases.Add(c);
            cache.ActiveCanvasesVersion = registry.Version;
        }
        foreach (var c in cache.ActiveCanvases)
            if (c.IsLive) InsertBySortOrder(canvases, c);
        foreach (var canvas in canvases)
        {
            float scale = canvas.ScaleFor(screen);
            var size = screen / scale;
            var root = canvas.GameObject;
            float alpha = GroupAlpha(root, 1f, out bool interactable);
            for (int i = 0; i < root.ChildCount; i++)
                Visit(root.GetChild(i), size, new Vector2(scale), Vector2.Zero, 0f, alpha, interactable, nodes, cache);
        }
        cache.End(nodes.Count);
        cache.Remember(world, screen, nodes);
    }

    /// <summary>Keeps canvases in sort order, equal orders in walk order (as a stable sort would).</summary>
    private static void InsertBySortOrder(List<Canvas> canvases, Canvas c)
    {
        int i = canvases.Count;
        while (i > 0 && canvases[i - 1].SortOrder > c.SortOrder) i--;
        canvases.Insert(i, c);
    }

    private static float GroupAlpha(GameObject o, float inherited, out bool interactable)
    {
        interactable = true;
        var g = o.GetComponent<CanvasGroup>();
        if (g is null || !g.Enabled) return inherited;
        interactable = g.Interactable;
        return inherited * Math.Clamp(g.Alpha, 0f, 1f);
    }

    // a and b map the parent's local units to screen pixels: screen = a * p + b.
    private static void Visit(GameObject o, Vector2 parentSize, Vector2 a, Vector2 b,
        float parentRotation, float parentAlpha, bool parentInteractable, List<UiNode> nodes, UiLayoutCache cache)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var rect = o.GetComponent<UiRect>();
        Vector2 min, size, pivotPoint;
        if (rect is null)
        {
            min = Vector2.Zero;
            size = parentSize;
            pivotPoint = size / 2;
        }
        else
        {
            var anchorMin = parentSize * rect.AnchorMin;
            var anchorMax = parentSize * rect.AnchorMax;
            size = anchorMax - anchorMin + rect.Size;
            var anchorRef = anchorMin + (anchorMax - anchorMin) * rect.Pivot;
            pivotPoint = anchorRef + rect.Position;
            min = pivotPoint - size * rect.Pivot;
        }
        var s = new Vector2(o.LocalScale.X, o.LocalScale.Y);
        var an = a * s;
        var bn = a * (pivotPoint + s * (min - pivotPoint)) + b;
        float alpha = GroupAlpha(o, parentAlpha, out bool ownInteractable);
        bool interactable = parentInteractable && ownInteractable;
        float rotation = parentRotation + SignedZ(o);
        var screenRect = new ScreenRect(bn.X, bn.Y, an.X * size.X, an.Y * size.Y);
        nodes.Add(cache.Node(o, screenRect, a * pivotPoint + b, rotation, alpha, interactable, an.Y));
        for (int i = 0; i < o.ChildCount; i++)
            Visit(o.GetChild(i), size, an, bn, rotation, alpha, interactable, nodes, cache);
    }

    private static float SignedZ(GameObject o)
    {
        // Most of the UI is not turned; the angles of no turn are all 0.
        if (o.LocalRotation == Quaternion.Identity) return 0f;
        float z = o.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }
}
