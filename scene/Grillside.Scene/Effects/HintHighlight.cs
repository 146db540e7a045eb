using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Scene.Effects;

/// <summary>
/// While the hint panel shows, a soft glowing ring pulses around the thing the hint is about (the glass
/// for "Tap to add Drink", the tray for "Tap to add object", the board for "Hold to cut", otherwise the
/// open box), so the player can tell what takes the tap. The ring has no collider: taps pass through it.
/// Everything it needs is set up front; each frame only moves, scales and tints it.
/// </summary>
public sealed class HintHighlight : Component
{
    /// <summary>Pulses per second, and how far the ring swells and fades with each.</summary>
    private const float Rate = 0.9f, Swell = 0.08f;

    public GameObject hint = null!;
    public UiText label = null!;
    public GameObject ring = null!;
    public Material ringMaterial = null!;
    public Color4 color = Color4.White;

    /// <summary>Hint texts and, for each, the object to ring, the ring's radius and its height above the object's origin; the last entry serves any other text.</summary>
    public string[] texts = [];
    public GameObject[] targets = [];
    public float[] radii = [];
    public float[] heights = [];

    protected override void Update()
    {
        if (!hint.ActiveInHierarchy || targets.Length == 0)
        {
            if (ring.ActiveSelf) ring.SetActive(false);
            return;
        }
        int i = targets.Length - 1;
        for (int t = 0; t < texts.Length && t < targets.Length - 1; t++)
            if (string.Equals(texts[t], label.Text, StringComparison.Ordinal)) { i = t; break; }
        var target = targets[i];
        if (!target.ActiveInHierarchy)
        {
            if (ring.ActiveSelf) ring.SetActive(false);
            return;
        }
        float wave = MathF.Sin((float)(World.Time.Now * Rate * MathF.Tau));
        ring.Position = target.Position + new Vector3(0, heights[i], 0);
        float radius = radii[i] * (1f + Swell * wave);
        ring.LocalScale = new Vector3(radius, 1f, radius);
        ringMaterial.Color = color with { A = color.A * (0.75f + 0.25f * wave) };
        if (!ring.ActiveSelf) ring.SetActive(true);
    }
}
