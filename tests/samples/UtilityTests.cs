/*
 * Tests small scene utilities by their visible effects: a crowd spawner with its frame-rate
 * display, see-through walls, a model swapper and a footstep player. Most tests open a sample
 * scene, drive it with keys, clicks and simulated frames of a chosen length, and then read public
 * state from the components or the world. The last one opens no scene and puts such components on
 * an empty object instead.
 */
using Overvault.Content.Props;
using Overvault.Engine.Animation;
using Overvault.Engine.Audio;
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Runtime;

namespace Overvault.Samples.Tests;

public class UtilityTests : SampleTest
{
    private StressTestSpawner Spawner => The<StressTestSpawner>();

    [Fact]
    public void A_new_grid_replaces_one_that_is_still_filling()
    {
        Open("StressTest");
        // A full grid here has 100 actors, so 10 to 20 mean that filling is still under way.
        Assert.InRange(Spawner.Actors.Count, 10, 20);
        (Spawner.RowsInputField!.Text, Spawner.ColumnsInputField!.Text) = ("2", "");
        World.Tap(Key.Space);
        World.Run(1f);
        // The empty column field leaves the count at 10. Counting animators in the whole world
        // also catches any that the first grid left behind or went on adding.
        Assert.Equal(2 * 10, World.FindAll<KeshAnimator>().Count);

        (Spawner.Cols, Spawner.Spacing, Spawner.OffsetUpdates) = (3, 1f, false);
        Spawner.Spawn();
        Check.Near(new(11.3f, 0f, 15.5f), Spawner.Actors[0].Transform.Position);
        // With three columns, actor 5 is in row 1, column 2 (5 = 1 * 3 + 2), so it stands one
        // spacing along X and two along Z from actor 0.
        Check.Near(new(12.3f, 0f, 17.5f), Spawner.Actors[5].Transform.Position);

        World.Click("Search interval");
        Assert.True(World.ShowsText("0.250"));
        Assert.All(Spawner.Actors, actor => Assert.Equal(0.25f, actor.UpdateInterval, 0.001f));
    }

    [Fact]
    public void The_crowd_keeps_running_in_its_place()
    {
        Open("StressTest");
        World.Run(12f);
        Assert.Equal(100, Spawner.Actors.Count);
        Assert.All(Spawner.Actors, actor => Assert.False(actor.IsIdle));
        Assert.All(Spawner.Actors, actor => Check.Near(StressTestSpawner.GridCentre, actor.Transform.Position, 20f));
    }

    [Fact]
    public void The_average_covers_sixty_frames_and_passes_over_those_of_no_length()
    {
        Open("StressTest");
        World.Tap(Key.C);
        World.Step(0f);
        World.Run(30f / 100f, frame: 1f / 100f);
        World.Run(30f / 4f, frame: 1f / 4f);
        // The average is the mean of the frames' rates: (30 * 100 + 30 * 4) / 60 = 52. Dividing
        // sixty frames by their 7.8 s would give about 8.
        Assert.Equal(("4", "52"), (Spawner.FPS!.Text, Spawner.AveFPS!.Text));
    }

    [Fact]
    public void A_wall_stays_glass_for_as_long_as_it_hides_the_runner()
    {
        Open("SeeThrough");
        List<MeshView> Glass() => World.FindAll<MeshView>().FindAll(view => view.Material == Materials.Glass);

        World.Tap(Key.P);
        var wall = Assert.Single(Glass());
        // Looking after each frame catches a flicker back to brick that a look at the end would
        // miss.
        World.Run(3f, afterEachFrame: () => Assert.Equal(Materials.Glass, wall.Material));

        Press(Key.D);
        World.Run(2f);
        Assert.Equal(Materials.Brick, wall.Material);
    }

    [Fact]
    public void Each_swap_shows_one_model_and_the_animator_moves_its_bones()
    {
        Open("Gallery");
        var swap = The<SwapModel>();
        foreach (int next in new[] { 1, 2, 3, 0 })
        {
            World.Tap(Key.Q);
            var shown = Assert.Single(swap.Transform.Children, child => child.Owner.IsActive);
            var foot = swap.Owner.Get<Animator>().Bone(HumanBone.LeftFoot)!;
            Assert.Equal(swap.modelInfos[next].objectsToEnable[0], shown.Owner);
            // The bone is looked up again after each swap, and one from a hidden model would mean
            // that the animator still drives the old skeleton.
            Assert.True(foot.IsWithin(shown));
        }
    }

    [Fact]
    public void Footsteps_go_round_one_shuffled_order()
    {
        Open("Gallery");
        var audio = The<PlayRandomAudio>();
        Assert.Equal(audio.clips.ToHashSet(), audio.scrambledClips.ToHashSet());

        int start = audio.currIndex;
        // The index moves on as a clip starts, so the newest voice must hold the clip at the index
        // just left. One step more than there are clips comes round to the start: four clips from
        // index 2 give 2, 3, 0, 1, 2.
        for (int step = 0; step <= audio.clips.Length; step++)
        {
            int index = (start + step) % audio.clips.Length;
            World.RunUntil(() => audio.currIndex != index, 0.5f);
            Assert.Equal(audio.scrambledClips[index], World.Audio.Voices[^1].Clip);
        }
    }

    [Fact]
    public void Utilities_with_nothing_to_work_on_do_nothing()
    {
        var bare = World.Create("Bare");
        bare.Add<Animator>();
        bare.Add<SwapModel>();
        bare.Add<MaterialChanger>();
        bare.Add<StressTestSpawner>().Spawn();
        var audio = bare.Add(new PlayRandomAudio { audioSource = bare.Add<AudioSource>() });
        World.Tap(Key.Q);
        audio.PlayNext();
        Logged.Expect("targetLocation is null in MaterialChanger script.");
    }
}
