using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Scene.Effects;

/// <summary>
/// While the hint panel shows, a soft glowing ring pulses around the thing the hint is about (the glass
/// for "Tap to add Drink", the tray for "Tap to add object", the board for "Hold to cut" or "Tap to cut", otherwise the
/// open box), so the player can tell what takes the tap. The ring has no collider: taps pass through it.
/// Everything it needs is set up front; each frame only moves, scales and tints it.
/// </summary>
public sealed class HintHighlight : Component
{
    /// <summary>Pulses per second, and how far the ring swells and fades with each.</summary>
    private const float Rate = 0.9f, Swell = 0.08f;

    public GameObject Hint = null!;
    public UiText Label = null!;
    public GameObject Ring = null!;
    public Material RingMaterial = null!;
    public Color4 Color = Color4.White;

    /// <summary>Hint texts and, for each, the object to ring, the ring's radius and its height above the object's origin; the last entry serves any other text.</summary>
    public string[] Texts = [];
    public GameObject[] Targets = [];
    public float[] Radii = [];
    public float[] Heights = [];

    protected override void Update()
    {
        if (!Hint.ActiveInHierarchy || Targets.Length == 0)
        {
            if (Ring.ActiveSelf) Ring.SetActive(false);
            return;
        }
        int i = Targets.Length - 1;
        for (int t = 0; t < Texts.Length && t < Targets.Length - 1; t++)
            if (string.Equals(Texts[t], Label.Text, StringComparison.Ordinal)) { i = t; break; }
        var target = Targets[i];
        if (!target.ActiveInHierarchy)
        {
            if (Ring.ActiveSelf) Ring.SetActive(false);
            return;
        }
        float wave = MathF.Sin((float)(World.Time.Now * Rate * MathF.Tau));
        Ring.Position = target.Position + new Vector3(0, Heights[i], 0);
        float radius = Radii[i] * (1f + Swell * wave);
        Ring.LocalScale = new Vector3(radius, 1f, radius);
        RingMaterial.Color = Color with { A = Color.A * (0.75f + 0.25f * wave) };
        if (!Ring.ActiveSelf) Ring.SetActive(true);
    }
}
