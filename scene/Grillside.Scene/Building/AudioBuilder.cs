using Grillside.Engine.Audio;
using Grillside.Engine.Scene;
using Grillside.Game.Audio;

namespace Grillside.Scene.Building;

/// <summary>The audio manager's template: one child per source, the music looping from creation.</summary>
internal static class AudioBuilder
{
    public static KitchenAudio Build(SceneKit kit)
    {
        var template = kit.World.CreateTemplate("MusicManager");
        var manager = template.AddComponent<MusicManager>();
        AudioSource Source(string name, string clip, bool loop = false, float volume = 1f, bool playOnAwake = false)
        {
            var o = kit.World.CreateObject(name, template);
            var s = o.AddComponent<AudioSource>();
            s.Clip = kit.World.Assets.Clip($"sounds/{clip}.wav");
            s.Loop = loop;
            s.Volume = volume;
            s.PlayOnAwake = playOnAwake;
            return s;
        }
        manager.backgroundSource = Source("backgroundSource", "music", loop: true, volume: 0.55f, playOnAwake: true);
        manager.clickSource = Source("clickSource", "click", volume: 0.8f);
        // The loud effects (the knife's quick cuts, the pour, the fanfare) sit a few dB above the music rather than a dozen:
        // a level stays within ten dB of the menu.
        manager.DrinkSource = Source("DrinkSource", "pour", volume: 0.6f);
        manager.CuttingSource = Source("CuttingSource", "cut", volume: 0.7f);
        manager.FireSource = Source("FireSource", "fire", loop: true, volume: 0.7f);
        manager.Meal = Source("Meal", "meal", volume: 0.5f);
        manager.completion = Source("completion", "complete", volume: 0.6f);
        return new KitchenAudio(template);
    }
}
