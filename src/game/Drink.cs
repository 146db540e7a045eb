using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Game.Audio;
using Grillside.Game.Platform;

namespace Grillside.Game;

/// <summary>
/// The glass. One tap pours: the stream runs and the drink inside grows for 4 s; a second later the
/// director starts serving. The glass's own collider goes off at the tap, so it takes exactly one.
/// </summary>
public sealed class Drink : Component
{
    /// <summary>The drink's full scale, in the model's own units.</summary>
    public static readonly Vector3 FullScale = new(100, 90, 97);

    private static MusicManager Audio => MusicManager.Current;

    private GameObject Liquid => GameObject.GetChild(GlassChildren.DrinkInside);

    private GameObject Stream => GameObject.GetChild(GlassChildren.PourStream);

    // Tap, then 4 s of pouring to complete, then 1 s to AfterComplete, which hands over to the
    // director's serving chain (GameManager.TrayPos).
    protected override void OnTap()
    {
        Audio.Drink();
        Liquid.SetActive(true);
        Stream.SetActive(true);
        Stream.GetRequiredComponent<ParticleSystem>().Play();
        GameObject.GetRequiredComponent<BoxCollider>().Enabled = false;
        Motions.ScaleTo(Liquid, FullScale, 4f, completion: Motions.Then(GameObject, nameof(complete)));
    }

    public void complete()
    {
        Audio.DrinkSource.Pause();
        Stream.GetRequiredComponent<ParticleSystem>().Stop();
        CallLater.Run(this, nameof(AfterComplete), 1f);
    }

    public void AfterComplete() => GameManager.current!.TrayPos();
}
