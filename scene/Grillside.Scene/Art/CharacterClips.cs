using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// The customer's animation clips, with tracks addressed from the character's root (so they differ
/// when the rig has the extra "Model" wrapper): "Idle", "Pick", "Hit", "Happy", "Happy1".
/// </summary>
public static class CharacterClips
{
    public static IReadOnlyDictionary<string, AnimationClip> For(bool extraWrapper)
    {
        var clips = new[] { Idle(), Pick(), Hit(), Happy(), Happy1() }.Select(c => c.Build(extraWrapper));
        return clips.ToDictionary(c => c.Name);
    }

    /// <summary>2 s loop: breathing and a gentle side sway.</summary>
    private static ClipBuilder Idle() => new ClipBuilder("Idle", 2f, true)
        .Key(0f, CharacterPoses.Exhale)
        .Key(1f, CharacterPoses.Breathe)
        .Key(2f, CharacterPoses.Exhale);

    /// <summary>1.5 s, once: lean in, take the tray at counter height, lift it and hold it (ends in the hold pose).</summary>
    private static ClipBuilder Pick() => new ClipBuilder("Pick", 1.5f, false)
        .Key(0f, CharacterPoses.Exhale)
        .Key(0.45f, CharacterPoses.Reach)
        .Key(0.7f, CharacterPoses.Grab)
        .Key(1.15f, CharacterPoses.Hold)
        .Key(1.5f, CharacterPoses.Hold);

    /// <summary>2.6 s, once: two bites with head bobs and chewing between; ends in the hold pose.</summary>
    private static ClipBuilder Hit() => new ClipBuilder("Hit", 2.6f, false)
        .Key(0f, CharacterPoses.Hold)
        .Key(0.45f, CharacterPoses.Bite)
        .Key(0.6f, CharacterPoses.Chomp)
        .Key(0.8f, CharacterPoses.Bite)
        .Key(1.1f, CharacterPoses.Chew)
        .Key(1.5f, CharacterPoses.Bite)
        .Key(1.65f, CharacterPoses.Chomp)
        .Key(1.85f, CharacterPoses.Bite)
        .Key(2.25f, CharacterPoses.Chew)
        .Key(2.6f, CharacterPoses.Hold);

    /// <summary>2 s loop: crouch, jump with both arms up, land, wave the arms and settle.</summary>
    private static ClipBuilder Happy() => new ClipBuilder("Happy", 2f, true)
        .Key(0f, CharacterPoses.Stand)
        .Key(0.3f, CharacterPoses.Crouch)
        .Key(0.65f, CharacterPoses.Air)
        .Key(0.95f, CharacterPoses.Land)
        .Key(1.3f, CharacterPoses.Cheer)
        .Key(1.6f, CharacterPoses.CheerWave)
        .Key(2f, CharacterPoses.Stand);

    /// <summary>2.4 s loop: two fist pumps, a hop-spin with arms out, two claps.</summary>
    private static ClipBuilder Happy1() => new ClipBuilder("Happy1", 2.4f, true)
        .Key(0f, CharacterPoses.Stand)
        .Key(0.25f, CharacterCheerPoses.PumpUp)
        .Key(0.45f, CharacterCheerPoses.PumpDown)
        .Key(0.65f, CharacterCheerPoses.PumpUp)
        .Key(0.85f, CharacterCheerPoses.PumpDown)
        .Key(1.05f, CharacterCheerPoses.Spin(0, 0))
        .Key(1.35f, CharacterCheerPoses.Spin(180, 1.8f))
        .Key(1.65f, CharacterCheerPoses.Spin(360, 0))
        .Key(1.85f, CharacterCheerPoses.Clap(true))
        .Key(2.0f, CharacterCheerPoses.Clap(false))
        .Key(2.15f, CharacterCheerPoses.Clap(true))
        .Key(2.4f, CharacterPoses.Stand.With(Bone.Armature, 0, 360, 0));
}
