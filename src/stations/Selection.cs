using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game.Audio;
using Grillside.Game.Platform;

namespace Grillside.Game.Stations;

/// <summary>
/// One ingredient in the box. Once picking is open, a tap lifts its movable part (child 0) and
/// carries it with the hand to a destination marker; the third pick locks the box and glides the
/// camera to the cutting view, where the knife shows.
/// </summary>
public sealed class Selection : Component
{
    public const string NonSliceableTag = "nonSliceable";
    public const string SliceableTag = "Sliceable";

    public UiText Hint = null!;
    public GameObject hint = null!;
    public GameObject? box;
    public GameObject? boxPosition;
    public GameObject dish = null!;
    public GameObject hand = null!;
    public GameObject knife = null!;
    public GameObject cameraPosition = null!;
    public GameObject objectToSlice1st = null!;
    public GameObject objectToSlice = null!;
    private int selectedObject;

    private static readonly Vector3 HandOffset = new(-2f, -1.6f, 4.6f);
    private static readonly Vector3 SliceableHandOffset = new(-1.7f, -1.6f, 4.6f);
    private static readonly Vector3 SliceableHandTarget = new(-1.7f, -1.6f, 4.5f);

    private static MusicManager Audio => MusicManager.Current;

    private GameObject Container => GameObject.Parent!;

    // A pick: the part and the hand travel (1 s) · Hand: the hand hides. The third pick also glides
    // to the cutting view (1.2 s) · Knife: the knife and the hint show · 3 s later HideHint.
    protected override void OnTap()
    {
        if (!GlobalValues.selection) return;
        bool nonSliceable = GameObject.Tag == NonSliceableTag;
        Audio.click();
        var part = GameObject.GetChild(0);
        if (nonSliceable)
        {
            GlobalValues.selectedObjects++;
            ShowDish();
            OwnCollider.Enabled = false;
            Lift(part);
            Carry(part, objectToSlice, HandOffset, HandOffset);
        }
        else
        {
            GlobalValues.selectedObjects++;
            GlobalValues.sliceableObjects++;
            ShowDish();
            part.Tag = SliceableTag;
            Lift(part);
            var destination = GlobalValues.sliceableObjects == 1 ? objectToSlice1st : objectToSlice;
            Carry(part, destination, SliceableHandOffset, SliceableHandTarget);
            OwnCollider.Enabled = false;
        }
        Container.GetRequiredComponent<BoxCollider>().Enabled = true;
        if (GlobalValues.selectedObjects == 3)
        {
            for (int i = 0; i < 6; i++) Container.GetChild(i).GetRequiredComponent<BoxCollider>().Enabled = false;
            CameraMovement();
        }
    }

    private BoxCollider OwnCollider => GameObject.GetRequiredComponent<BoxCollider>();

    private void ShowDish()
    {
        selectedObject = GameObject.SiblingIndex;
        dish.GetChild(selectedObject).SetActive(true);
    }

    private void Lift(GameObject part) => part.Position = GameObject.Position + new Vector3(0, 3, 0);

    /// <summary>The hand starts beside the lifted part and both travel together for 1 s.</summary>
    private void Carry(GameObject part, GameObject destination, Vector3 handStart, Vector3 handEnd)
    {
        hand.SetActive(true);
        hand.Position = part.Position + handStart;
        Motions.MoveTo(hand, destination.Position + handEnd, 1f, Motions.Then(GameObject, nameof(Hand)));
        Motions.MoveTo(part, destination.Position, 1f);
    }

    private void Hand()
    {
        hand.SetActive(false);
        Container.GetRequiredComponent<BoxCollider>().Enabled = false;
    }

    private void CameraMovement() =>
        GlideCamera.To(this, cameraPosition, CameraWaypoint.CuttingView, 1.2f, Motions.Then(GameObject, nameof(Knife)));

    public void Knife()
    {
        hint.SetActive(true);
        Hint.Text = "Hold to cut";
        CallLater.Run(this, nameof(HideHint), 3f);
        knife.SetActive(true);
        // With nothing to cut the knife has no ingredient to finish on: offer the way on at once.
        if (GlobalValues.sliceableObjects == 0) knife.GetComponent<cutting>()?.OfferNext();
    }

    public void HideHint() => hint.SetActive(false);
}
