/*
 * Sets two plinths side by side before a fixed camera and fills each with the models in
 * Runners.All. AddPlinth gives back an empty object on top of the plinth, and AddCycle and AddSwap
 * hang their models under it. On the first, each model has its own rig, controller and clip; on
 * the second, one animator on the parent serves all the models. In both, a single model starts
 * active.
 */
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Content.Sounds;
using Overvault.Engine.Audio;

namespace Overvault.Samples;

/// <summary>Two plinths: on one, runners take turns to repeat a clip; on the other, one who runs on the spot changes models.</summary>
public static class GalleryScene
{
    private const float PlinthHeight = 0.3f;
    /// <summary>
    /// Half a turn, 180, would face straight back along -Z, where the camera stands; the further 15
    /// shows the figure at a slight angle.
    /// </summary>
    private const float FacingTheCamera = 195f;

    public static void Build(World world)
    {
        var stage = world.AddStage();
        AddCycle(AddPlinth(stage, -0.9f, "CYCLE"));
        AddSwap(AddPlinth(stage, 1.3f, "SWAP"));
        world.AddFixedCamera(new(0f, 1.7f, -6f), new(0f, 1.2f, 0f), 34f);
        world.AddLegend(
            "Gallery",
            "Clips that replay in turn, and four models on one animator, with shuffled steps.",
            ("R", "Begin the cycle again"),
            ("Q", "Swap the model")
        );
    }

    private static SceneObject AddPlinth(SceneObject stage, float x, string name)
    {
        const float Side = 1.5f;
        return stage
            .Solid(Vector3.UnitX * x, new(Side, PlinthHeight, Side), Materials.Paint.In(Palette.Navy))
            .Sign(new(0f, PlinthHeight / 2f, -Side / 2f), 0f, art => art.Coat(Palette.Chalk).Text(name, 0f, 0f, 0.14f))
            .World.Create(name, new(x, PlinthHeight, 0f), FacingTheCamera);
    }

    private static void AddCycle(SceneObject plinth)
    {
        plinth.Add(new ObjectCycler { objects = [.. Runners.All.Select(Performer)] });

        SceneObject Performer(Runner runner, int index)
        {
            // Emote numbers begin at 1 while the index begins at 0, so the first runner gets emote
            // 1.
            var clip = RunnerClips.Get(Emotes.NameOf(index + 1));
            var model = plinth.CreateChild(runner.Name);
            RunnerSkeleton.Rig(model).Controller = clip.ToController();
            runner.Dress(model);
            model.Add(new AnimatorStateSetter { stateToPlay = clip, resetOnComplete = true });
            model.SetActive(index == 0);
            return model;
        }
    }

    private static void AddSwap(SceneObject plinth)
    {
        var run = RunnerClips.Get(RacerClips.Run).ToController();
        plinth.Add(
            new Animator
            {
                Avatar = RunnerSkeleton.Avatar,
                Controller = run,
                ApplyRootMotion = false,
            }
        );
        // The list is reversed before it is indexed, so the model that starts active is the last
        // in Runners.All.
        plinth.Add(new SwapModel { modelInfos = [.. Runners.All.Reverse().Select(Model)] });

        // The inner Add runs while the argument is being built, so the audio source is on the
        // plinth before the player that uses it.
        var steps = plinth.Add(
            new PlayRandomAudio { clips = [.. SoundEffects.Steps], audioSource = plinth.Add<AudioSource>() }
        );
        plinth.Add(new MessageRelay(Footfalls.SoundEventName, steps.PlayNext));

        // Each model has bones of its own, and the animator finds those that are active.
        SwapModel.ModelInfo Model(Runner runner, int index)
        {
            var model = plinth.CreateChild(runner.Name);
            RunnerSkeleton.Avatar.CreateBones(model);
            runner.Dress(model);
            model.SetActive(index == 0);
            return new(RunnerSkeleton.Avatar, model);
        }
    }
}
