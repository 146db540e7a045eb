using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;
using Grillside.Game.Audio;
using Grillside.Game.Platform;

namespace Grillside.Game.Stations;

/// <summary>
/// One piece on the tray. A tap sends the hand to fetch it: the piece vanishes from its slot, the
/// hand lifts and carries it to the skewer, and a copy slides onto the skewer at the next place.
/// The sixth piece puts the skewer on the burner, turning, and starts the grilling.
/// </summary>
public sealed class CompSelection : Component
{
    public GameObject[] CompPrefabs = [];
    public GameObject hand = null!;
    public GameObject seekhFinalPos = null!;
    public GameObject? comp;
    public GameObject compPos = null!;
    public GameObject seekh = null!;
    public GameObject OnBurner = null!;
    public GameObject cameraPosition = null!;
    private int selectedComp;

    private static MusicManager Audio => MusicManager.Current;

    private GameObject Slot => GameObject.Parent!;

    private GameObject TrayContainer => Slot.Parent!;

    // A tap: the hand lifts (0.5 s) · Movement: it carries the piece to the skewer (0.8 s) · compMove:
    // the copy slides to its place (1.3 s) · OnComponentAdded. After the sixth: the skewer turns on the
    // burner and the grilling starts · 2 CameraMovement: the camera is set at the burner view.
    protected override void OnTap()
    {
        Audio.click();
        selectedComp = Slot.SiblingIndex;
        hand.SetActive(true);
        hand.Position = Slot.Position + new Vector3(1, 0, 2);
        hand.GetChild(selectedComp).SetActive(true);
        Motions.MoveTo(hand, hand.Position + new Vector3(0, 1, 0), 0.5f, Motions.Then(GameObject, nameof(Movement)));
        TrayContainer.GetRequiredComponent<BoxCollider>().Enabled = true;
        GameObject.LocalScale = Vector3.Zero;
    }

    private void Movement() =>
        Motions.MoveTo(hand, seekhFinalPos.Position + new Vector3(1, 0, 2), 0.8f, Motions.Then(GameObject, nameof(compMove)));

    private void compMove()
    {
        hand.GetChild(selectedComp).SetActive(false);
        comp = World.Clone(CompPrefabs[selectedComp]);
        comp.SetParent(seekh, keepWorldPose: true);
        var place = compPos.GetChild(GlobalValues.CompPlaced);
        Motions.MoveTo(hand, place.Position + new Vector3(0.35f, -0.85f, 3.5f), 1.3f);
        Motions.MoveTo(comp, place.Position, 1.3f, Motions.Then(GameObject, nameof(OnComponentAdded)));
    }

    public void OnComponentAdded()
    {
        hand.SetActive(false);
        if (GlobalValues.CompPlaced == 5)
        {
            GlobalValues.CompPlaced = 0;
            seekh.Position = OnBurner.Position;
            seekh.Rotation = OnBurner.Rotation;
            seekh.GetChild(SkewerChildren.Rest).SetActive(false);
            GameManager.current!.Loading();
            RotateAdd();
            CallLater.Run(this, nameof(CameraMovement), 2f);
            return;
        }
        GlobalValues.CompPlaced++;
        TrayContainer.GetRequiredComponent<BoxCollider>().Enabled = false;
    }

    private void RotateAdd()
    {
        Audio.Fire();
        World.Motions.Request(MotionRequest.RotateBy(seekh, new Vector3(0, 0, 360), 3f) with { Loop = LoopMode.Restart });
        GameManager.current!.Cooking();
    }

    private void CameraMovement() => GlideCamera.PlaceAt(this, cameraPosition, CameraWaypoint.BurnerView);
}
