/*
 * Builds two pictures of the customer rigs from one private Build method: a wide grid with a row
 * per look and a column per sample, and a close view of the first two samples only. Each cell gets
 * its own rig, which is posed first and then copied into the stage as meshes and matrices, so the
 * pose must be set before AddObject reads it.
 */
using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Hosting;
using Grillside.Scene.Art;

namespace Grillside.ArtPreview;

/// <summary>Both customers at rest and sampled in each clip; the hold pose carries a tray on the right hand.</summary>
internal static class CharacterStage
{
    /// <summary>
    /// Order and captions both matter: the close view takes the first two entries, and the tray
    /// check compares caption text. An empty clip name leaves the rig in its built pose.
    /// </summary>
    private static readonly (string Clip, float Time, string Caption)[] Samples =
    [
        ("", 0f, "rest"), ("Idle", 1f, "Idle"), ("Pick", 0.7f, "Pick mid"), ("Pick", 1.5f, "Pick end"),
        ("Hit", 0.6f, "Hit bite"), ("Hit", 1.3f, "Hit mid"), ("Happy", 0.65f, "Happy air"), ("Happy1", 0.25f, "Happy1 pump"), ("Happy1", 1.35f, "Happy1 spin"),
    ];

    public static Stage Build() => Build(false);

    public static Stage BuildFront() => Build(true);

    private static Stage Build(bool close)
    {
        var s = close
            ? new Stage { Eye = new Vector3(0, 24, 52), Target = new Vector3(0, 17, 0), FovY = 40 }
            : new Stage { Eye = new Vector3(0, 48, 120), Target = new Vector3(0, 10, -22), FovY = 42 };
        var world = new World(new WorldOptions());
        s.Add(RoadMeshes.Grass(), Vector3.Zero);
        var looks = new[] { CharacterLook.Customer1, CharacterLook.Customer2 };
        var samples = close ? Samples.Take(2).ToArray() : Samples;
        for (int row = 0; row < looks.Length; row++)
        {
            // The flag must match the one given to CharacterRig.Build below, because tracks find
            // bones by child index and the wrapped rig has one more level at the top.
            var clips = CharacterClips.For(row == 1);
            for (int i = 0; i < samples.Length; i++)
            {
                var (clip, time, caption) = samples[i];
                float spacing = close ? 22f : 20f;
                // Close view: both looks share one line at x -33, -11, 11 and 33. Wide view: nine
                // samples run from x -80 to 80, with the second look 40 units further back.
                var at = close ? new Vector3((row * 2 + i - 1.5f) * spacing, 0, 0) : new Vector3((i - (samples.Length - 1) / 2f) * spacing, 0, -row * 40f);
                var rig = CharacterRig.Build(world, null, $"c{row}{i}", looks[row], row == 1);
                if (clip.Length > 0) clips[clip].Pose(rig, time);
                if (caption == "Pick end" || caption == "Hit mid" || caption == "Hit bite")
                {
                    var hand = rig.ChildAtPath(CharacterRig.RightHandPath(row == 1))!;
                    // Row-vector order, first step on the left: shrink the tray, offset it in hand
                    // space, follow the posed hand, then repeat the rig's own turn and position.
                    // The turn is a fixed 0.6 because the close view's two samples never reach
                    // this branch.
                    s.Add(KitchenMeshes.Tray(), Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(1.5f, 1.0f, 1.5f) * hand.LocalToWorld * Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(at));
                }
                s.AddObject(rig, Matrix4x4.CreateRotationY(close ? 0 : 0.6f) * Matrix4x4.CreateTranslation(at));
                if (row == 0 && !close) s.Label(caption, at + new Vector3(0, -1, 9));
            }
        }
        return s;
    }
}
