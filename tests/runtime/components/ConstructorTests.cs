/*
 * Builds a playable character at run time from a bare model and separate modules, then runs it
 * into a wall to prove that the parts work together. The second test leaves out one requirement at
 * a time and checks the messages and that no animator is added. In both, the constructor does its
 * work on being added to the root, so the capsule must be there beforehand.
 */
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Content.Rigs;
using Overvault.Engine.Animation;
using Overvault.Engine.Physics;

namespace Overvault.Runtime.Tests;

public class ConstructorTests : WorldTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.9f)]
    public void Modules_and_a_bare_model_become_a_runner_that_falls_runs_and_is_stopped_by_a_wall(float centre)
    {
        World.Floor();
        World.Block(new Vector3(0f, 0f, 6.5f), new Vector3(40f, 3f, 1f));
        World.AddSearchManager();
        var root = World.Create("Runner", Vector3.UnitY * 2f);
        root.Add(
            new CapsuleMover
            {
                Height = 1.8f,
                Radius = 0.3f,
                Centre = Vector3.UnitY * centre,
            }
        );

        var constructor = root.Add(
            new RuntimeKeshConstructor
            {
                RuntimePreProcess = true,
                CharacterModel = RunnerSkeleton.Model,
                ConfigModule = RunnerDatabase.CreateConfig(),
                TagNamingModule = RunnerTags.CreateModule(),
                AnimationModules = { LocomotionModules.Upright() },
            }
        );
        // The generator is looked up straight after Add, so the character has to be built by the
        // time Add returns.
        var generator = root.FindBelow<KeshTrajectoryGenerator>()!;
        (generator.CustomInput, generator.InputVector) = (true, Vector3.UnitZ);
        World.Run(4f);

        Assert.False(constructor.Enabled);
        // The wall's near face is at 6.5 - 0.5 = 6, and the capsule's radius of 0.3 stops the root
        // at 5.7.
        Assert.Equal(5.7f, root.Transform.Position.Z, 0.05f);
        // The model must stand on the floor for either centre. The capsule reaches 0.9 below its
        // centre, so with centre 0 the root rests 0.9 up and the model has to hang below it.
        Assert.Equal(0f, root.FindBelow<Animator>()!.Transform.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData("model", "Character Modelis null")]
    [InlineData("capsule", "Could not find a capsule mover")]
    [InlineData("animator", "Could not find animator component")]
    public void What_is_missing_is_named_and_nothing_is_wired(string missing, string message)
    {
        var root = World.Create("Runner");
        if (missing != "capsule")
            MatchedRunner.AddCapsule(root);
        // A template that adds nothing gives a model without an animator.
        var model = missing == "animator" ? new Template("Statue", _ => { }) : RunnerSkeleton.Model;

        var constructor = root.Add(new RuntimeKeshConstructor { CharacterModel = missing == "model" ? null : model });

        Logged.Expect(message);
        Logged.Expect("Failed to setup character correctly");
        Assert.False(constructor.Enabled);
        // The constructor is disabled after success as well, so only the absent KeshAnimator shows
        // that nothing was wired.
        Assert.Null(root.FindBelow<KeshAnimator>());
    }
}
