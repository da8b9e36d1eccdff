/*
 * Builds what a runner can come upon away from the courses: gold, other runners and a gate. Each
 * gets an object with a trigger from Reach and, on that same object, the component that gives it
 * its purpose. What is seen of the gold and the runners hangs on child objects, so it can move or
 * be hidden while the trigger stays in place. AddEveryRunner makes the models for a character
 * pickup, and their order must stay that of Runners.All because the pickup chooses by index.
 */
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Content.Sounds;
using Overvault.Engine.Animation;
using Overvault.Engine.Graphics;
using Overvault.Game.Gameplay;

namespace Overvault.Game.Screens;

/// <summary>What a site offers off its courses: gold, other runners, and the gate to other environments.</summary>
internal static class PickupBuilder
{
    private static readonly Material s_gold = new("Gold", Colour.Hex(0xFFC528)) { Gloss = 0.9f, Emission = 0.45f };

    /// <summary>
    /// One mesh serves all the coins. The rim and disc are made lying flat and turned by 90 degrees
    /// to stand up. Paint colours the shapes that come after it, so its place in the chain matters.
    /// The diamond is 0.1 deep against the disc's 0.05, which makes it stand out.
    /// </summary>
    private static readonly Mesh s_coin = new MeshBuilder()
        .At(
            new Placement(Vector3.Zero, Rotation.Euler(90f, 0f, 0f)),
            coin =>
                coin.Torus(0.3f, 0.05f, sides: 16, tubeSides: 5)
                    .Paint(Colour.Hex(0xF0D070))
                    .Cylinder(Vector3.UnitY * -0.025f, Vector3.UnitY * 0.025f, 0.3f)
        )
        .Paint(Colour.White)
        .Prism([new(0f, -0.19f), new(-0.13f, 0f), new(0f, 0.19f), new(0.13f, 0f)], 0.1f)
        .Build();

    public static void AddGold(this SceneObject parent, Vector3 place, ParticleEmitter sparkle)
    {
        // The trigger is centred one metre up, so it spans heights from 0.3 to 1.7, with the coin
        // inside at 1.15.
        var piece = parent.CreateChild("Gold", place).Reach(0.7f);
        piece.Add(new CollectCoins { Sound = SoundEffects.Coin, Sparkle = sparkle });
        var coin = piece.CreateChild("Coin", Vector3.UnitY * 1.15f);
        coin.Add(new MeshView(s_coin, s_gold) { CastsShadow = false });
        coin.Add<Hovering>();
    }

    public static void AddCharacterPickup(this SceneObject parent, Vector3 place, int character)
    {
        var pickup = parent.CreateChild("Character pickup", place).Reach(1.1f);
        var shown = pickup.CreateChild("Display").Halo(Beacons.Offer, radius: 1f, height: 1.6f);
        var turntable = shown.CreateChild("Turntable", Vector3.UnitY * 0.02f);
        // A bob of zero leaves only the turning, so the runner's feet stay on the ground.
        turntable.Add(new Hovering { Spin = 25f, Bob = 0f });
        // The index wraps round the list, so callers may simply count on: with four runners, 5
        // gives 1. It must not be negative, as the remainder would then be negative too.
        pickup.Add(
            new SwitchCharacter
            {
                Characters = turntable.AddEveryRunner(RacerClips.Dance),
                Objects = shown,
                CharacterIndex = character % Runners.All.Count,
            }
        );
    }

    public static void AddGate(this SceneObject parent, Placement place)
    {
        const float Radius = 1.9f;
        // Turns shapes made round the vertical axis so that the gate faces along its placement.
        // The centre is 1.65 up and the radius 1.9, so the foot of the opening lies about 0.25
        // below the ground and leaves no sill.
        var upright = new Placement(Vector3.UnitY * 1.65f, Rotation.Euler(90f, 0f, 0f));
        var gate = parent.Point("Gate", place).Owner.Reach(1.3f);
        gate.Add<Switch_Env>();
        gate.Decor(Materials.Iron, mesh => mesh.At(upright, ring => ring.Torus(Radius + 0.17f, 0.19f, 16, 4)));
        gate.Glow(new MeshBuilder().At(upright, ring => ring.Torus(Radius - 0.05f, 0.08f, 32, 5)), Beacons.Offer);
        gate.Glow(
            new MeshBuilder().At(upright, veil => veil.Cylinder(Vector3.UnitY * -0.01f, Vector3.UnitY * 0.01f, Radius)),
            Beacons.Offer.WithAlpha(0.45f)
        );
        // No burst and a steady rate keep the gate alight without end: 16 a second for 1.4 seconds
        // is about 22 sparks at a time. They begin with no velocity, and the acceleration draws
        // them upwards.
        gate.Emit(
            upright.Position,
            Effects.Sparkle with
            {
                Burst = 0,
                Rate = 16f,
                Radius = 1.5f,
                Lifetime = 1.4f,
                Velocity = Vector3.Zero,
                Spread = 0.5f,
                Acceleration = Vector3.UnitY * 0.8f,
                StartSize = 0.3f,
                EndColour = Beacons.Offer,
            }
        );
    }

    /// <summary>One hidden model of each runner, playing a clip on the spot.</summary>
    public static SceneObject[] AddEveryRunner(this SceneObject parent, string clip) =>
        [
            .. Runners.All.Select(runner =>
            {
                // With a single state in its controller, a model has nothing to play but this
                // clip. Root motion is turned off below, or the clip could carry the model off its
                // spot.
                var controller = new AnimatorController();
                controller.AddState(RunnerClips.Get(clip));
                var model = RunnerSkeleton.Model.Spawn(parent);
                model.Get<Animator>().Controller = controller;
                model.Get<Animator>().ApplyRootMotion = false;
                runner.Dress(model);
                model.SetActive(false);
                return model;
            }),
        ];
}
