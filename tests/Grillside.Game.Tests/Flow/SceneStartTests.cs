/*
 * Checks what a scene start leaves behind: the static counters and flags, the audio manager, the
 * button sprites and mute state taken from stored preferences, the ads tile, the character
 * arrangement and the looping cars. Each test starts its own Kitchen, with a seed or a filled
 * preference store where the outcome depends on one, and reads the result through the director,
 * the audio manager and the static GlobalValues. Preferences have to be filled before the start,
 * while counters are changed after it and followed by a reload.
 */
using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Preferences;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Flow;

public class SceneStartTests
{
    [Fact]
    public void A_fresh_process_creates_one_audio_manager_and_reloads_create_none()
    {
        var k = Kitchen.Start();
        Assert.Equal(1, k.AudioManagers);
        Assert.True(GlobalValues.musicCreated);
        var first = k.Audio;
        Assert.True(first.backgroundSource.IsPlaying); // the tune starts with the manager and loops
        var firstDirector = k.Director;
        // The audio manager has to survive both reloads as the same instance, while the director
        // belongs to the scene: the old one is destroyed and a new one takes its place.
        k.Reload();
        k.Reload();
        Assert.Equal(1, k.AudioManagers);
        Assert.Same(first, k.Audio);
        Assert.NotSame(firstDirector, k.Director);
        Assert.True(firstDirector.IsDestroyed);
    }

    [Fact]
    public void Scene_start_zeroes_the_counters_but_leaves_skewer_place_and_picking_flag()
    {
        var k = Kitchen.Start();
        // Non-zero values and a raised flag make a reset visible after the reload; left at 0 or
        // false, a kept value and a cleared one would look the same.
        GlobalValues.selectedObjects = 3;
        GlobalValues.sliceableObjects = 2;
        GlobalValues.slicedObject = 2;
        GlobalValues.CompPlaced = 4;
        GlobalValues.selection = true;
        k.Reload();
        Assert.Equal((0, 0, 0), (GlobalValues.selectedObjects, GlobalValues.sliceableObjects, GlobalValues.slicedObject));
        Assert.Equal(4, GlobalValues.CompPlaced);
        Assert.True(GlobalValues.selection);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, true)]
    public void Stored_switches_show_on_the_buttons_and_only_music_is_applied_at_start(int sound, int music, bool musicMuted)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("Sound", sound);
        prefs.SetInt("Music", music);
        var k = Kitchen.Start(preferences: prefs);
        var d = k.Director;
        // The stored number is the index into the sprite array that both buttons share, so sound 0
        // with music 1 shows sound[0] on one button and sound[1] on the other.
        Assert.Same(d.sound[sound], k.SpriteOf(d.SoundBtn));
        Assert.Same(d.sound[music], k.SpriteOf(d.MusicBtn));
        Assert.Equal(musicMuted, k.Audio.backgroundSource.Mute);
        Assert.False(k.Audio.clickSource.Mute); // start-up never mutes the effects; the gate silences them
    }

    [Fact]
    public void The_tile_is_hidden_at_start_when_ads_are_removed()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("removeAds", 1);
        Assert.False(Kitchen.Start(preferences: prefs).Director.ourAds.ActiveSelf);
        Assert.True(Kitchen.Start().Director.ourAds.ActiveSelf);
    }

    [Fact]
    public void Both_character_arrangements_place_the_characters_as_drawn()
    {
        var seen = new HashSet<int>();
        // The seed decides the arrangement, so seeds are tried until both have been seen, 39 at
        // the most.
        for (int seed = 1; seed < 40 && seen.Count < 2; seed++)
        {
            var k = Kitchen.Start(seed);
            var d = k.Director;
            var spots = d.characterPos;
            int seq = GlobalValues.characterSequence;
            seen.Add(seq);
            // Sequence 0 swaps the outer two characters, so character 0 stands on spot 2 and
            // character 2 on spot 0; otherwise each stands on the spot of its own index.
            if (seq == 0)
            {
                Assert.Equal(spots.GetChild(2).Position, d.character[0].Position);
                Assert.Equal(spots.GetChild(0).Position, d.character[2].Position);
            }
            else
            {
                Assert.Equal(spots.GetChild(0).Position, d.character[0].Position);
                Assert.Equal(spots.GetChild(2).Position, d.character[2].Position);
            }
        }
        // Fails when the seeds gave only one arrangement, which would leave a branch above
        // unchecked.
        Assert.Equal([0, 1], seen.Order());
    }

    [Fact]
    public void The_four_cars_drive_to_their_targets_and_start_again()
    {
        var k = Kitchen.Start();
        var d = k.Director;
        var cars = new[] { d.car0, d.car1, d.car2, d.car3 };
        var starts = cars.Select(c => c.LocalPosition).ToArray();
        double start = k.Host.Now;
        // Where each car stands: the first two take 8 s from their start to their target, the other two 9 s,
        // and each starts again from its start when it arrives.
        void AssertOnTheirWay()
        {
            double elapsed = k.Host.Now - start;
            for (int i = 0; i < 4; i++)
            {
                // Local positions can be compared only under a common parent.
                Assert.Same(cars[i].Parent, d.carPos[i].Parent);
                float seconds = i < 2 ? 8f : 9f;
                // The remainder restarts the drive: at 12.5 s the first two cars are 4.5 s into
                // their second run (4.5 / 8 = 0.5625), the others 3.5 s (3.5 / 9 = 0.39).
                float along = (float)(elapsed % seconds / seconds);
                // The distance a car covers in one frame at 60 frames a second; the check allows
                // two of them.
                float oneFrame = Vector3.Distance(starts[i], d.carPos[i].LocalPosition) / seconds / 60f;
                Approx.Equal(Vector3.Lerp(starts[i], d.carPos[i].LocalPosition, along), cars[i].LocalPosition, 2 * oneFrame);
            }
        }
        k.Step(4);
        AssertOnTheirWay();
        k.Step(8.5);
        AssertOnTheirWay();
    }
}
