// The component keeps the game's own lower-case name.
#pragma warning disable CS8981
using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game.Audio;
using Grillside.Game.Platform;

namespace Grillside.Game.Stations;

/// <summary>
/// The knife. It advances only while the pointer is held: a press resumes its motions and asks for
/// them again (the motion service drops the identical requests, so the knife goes on where it
/// stopped), a release pauses them. Each slice it touches falls away with a tinted burst; the final
/// slice ends the cut, the ingredient is swept aside, the knife returns and the next one is fetched;
/// after the last, Next leads to the tray.
/// </summary>
public sealed class cutting : Component
{
    public static readonly Vector3 RockAngles = new(35.121f, -2.139f, 9.185f);

    public UiText hint = null!;
    public GameObject Hint = null!;
    private bool sliceDone;
    public GameObject? objecttoSwipe;
    public GameObject swipePos = null!;
    public GameObject knifePos = null!;
    public GameObject box = null!;
    public GameObject cameraPosition = null!;
    public GameObject nextBtn = null!;
    public GameObject loadingPanel = null!;
    public GameObject objectToSlice = null!;
    public GameObject cuttingBoard = null!;
    public GameObject tray = null!;
    public bool cut = true;
    private float al;

    /// <summary>Set between a final-slice contact and the end of that ingredient's return.</summary>
    public bool SliceDone => sliceDone;

    private static MusicManager Audio => MusicManager.Current;

    private GameObject Effect => GameObject.GetChild(KnifeChildren.Effect);

    protected override void FixedUpdate()
    {
        var pointer = World.Pointer;
        if (cut && pointer.WentDown) Cut();
        if (pointer.WentUp && !sliceDone) World.Motions.Pause(GameObject);
    }

    private void Cut()
    {
        World.Motions.Resume(GameObject);
        World.Motions.Request(MotionRequest.RotateTo(GameObject, RockAngles, 0.16f) with { Loop = LoopMode.PingPong });
        Motions.MoveToLocal(GameObject, knifePos.GetChild(KnifeChildren.CutEnd).LocalPosition, 7.5f, Motions.Then(GameObject, nameof(CuttingDone)));
    }

    // A slice: the burst shows · 0.35 OffParticle. The final slice: 0.1 CuttingDone: the ingredient is
    // swept (1 s) and the knife returns (1 s) · setFalse → AfterSwipe: the next ingredient comes to
    // the board (1 s) · knifeActive; after the last, Next shows. Next: glide to the tray view (1 s)
    // · 2 ShowHint · 5 HideHint.
    protected override void OnContactBegin(Collider other)
    {
        var slice = other.GameObject;
        if (slice.Tag == "Slice")
        {
            Audio.Cutting();
            Effect.SetActive(true);
            var tint = EffectColor(slice.GetRequiredComponent<MeshRenderer>().Material!.GetColor(Material.EmissionColorName));
            Effect.GetRequiredComponent<ParticleSystem>().StartColor = tint;
            for (int i = 0; i < KnifeChildren.EffectParticles; i++) Effect.GetChild(i).GetRequiredComponent<ParticleSystem>().StartColor = tint;
            for (int i = 0; i < KnifeChildren.EffectDrops; i++) Effect.GetChild(i).GetRequiredComponent<MeshRenderer>().Material!.Color = tint;
            CallLater.Run(this, nameof(OffParticle), 0.35f);
            Drop(other);
        }
        else if (slice.Tag == "FinalSlice" && !sliceDone)
        {
            cut = false;
            sliceDone = true;
            Audio.Cutting();
            World.Motions.Pause(GameObject);
            Drop(other);
            CallLater.Run(this, nameof(CuttingDone), 0.1f);
        }
    }

    /// <summary>The slice stops being a trigger and falls.</summary>
    private static void Drop(Collider slice)
    {
        slice.IsTrigger = false;
        slice.GameObject.GetRequiredComponent<Rigidbody>().UseGravity = true;
    }

    /// <summary>The effect colour for a slice's emission colour: each channel as 8 bits (clamped, rounded
    /// half to even), 50 added to r, g and b in integers, all over 255; channels may exceed 1.</summary>
    public static Color4 EffectColor(Color4 emission)
    {
        static int Byte(float c) => (int)Math.Round(Math.Clamp(c, 0f, 1f) * 255f, MidpointRounding.ToEven);
        int r = Byte(emission.R), g = Byte(emission.G), b = Byte(emission.B), a = Byte(emission.A);
        return new Color4((r + 50) / 255f, (g + 50) / 255f, (b + 50) / 255f, a / 255f);
    }

    private void OffParticle() => Effect.SetActive(false);

    private void CuttingDone()
    {
        World.Motions.Pause(GameObject);
        objecttoSwipe = World.Objects.FindWithTag(Selection.SliceableTag);
        if (objecttoSwipe is not null) Motions.MoveTo(objecttoSwipe, swipePos.Position, 1f);
        Motions.MoveToLocal(GameObject, knifePos.GetChild(KnifeChildren.ReturnPlace).LocalPosition, 1f, Motions.Then(GameObject, nameof(setFalse)));
    }

    public void setFalse()
    {
        objecttoSwipe?.SetActive(false);
        GameObject.LocalScale = Vector3.Zero;
        AfterSwipe();
    }

    public void AfterSwipe()
    {
        sliceDone = false;
        GlobalValues.slicedObject++;
        if (GlobalValues.slicedObject >= GlobalValues.sliceableObjects)
        {
            nextBtn.SetActive(true);
            return;
        }
        objecttoSwipe = World.Objects.FindWithTag(Selection.SliceableTag);
        // No sliceable part left to fetch: the station is done all the same, rather than stuck.
        if (objecttoSwipe is null)
        {
            nextBtn.SetActive(true);
            return;
        }
        Motions.MoveTo(objecttoSwipe, objectToSlice.Position, 1f, Motions.Then(GameObject, nameof(knifeActive)));
    }

    public void knifeActive()
    {
        GameObject.LocalScale = Vector3.One;
        cut = true;
    }

    /// <summary>Shows Next straight away, for a level in which nothing needs cutting.</summary>
    public void OfferNext() => nextBtn.SetActive(true);

    public void Next()
    {
        Audio.click();
        nextBtn.SetActive(false);
        loading();
        for (int i = 0; i < 6; i++) box.GetChild(i).SetActive(false);
        GlobalValues.selection = false;
        CallLater.Run(this, nameof(ShowHint), 2f);
        GlideCamera.To(this, cameraPosition, CameraWaypoint.TrayView, 1f);
        cuttingBoard.SetActive(false);
        tray.SetActive(true);
        GameObject.LocalScale = Vector3.Zero;
    }

    public void ShowHint()
    {
        Hint.SetActive(true);
        hint.Text = "Tap to add object";
        CallLater.Run(this, nameof(HideHint), 3f);
    }

    public void HideHint() => Hint.SetActive(false);

    private void loading() =>
        TimedRoutine.Start(this, Game.LoadingFade.Run(loadingPanel, () => al, v => al = v, 1.0f), nameof(loading));

    public void Knife()
    {
        objecttoSwipe = World.Objects.FindWithTag(Selection.SliceableTag);
        if (objecttoSwipe is not null) GameObject.Position = objecttoSwipe.GetChild(0).Position;
    }
}
