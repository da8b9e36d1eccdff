/*
 * Feeds invented root motion to the applicator and checks where the character ends up. Play sends
 * one move per frame; the applicator scales and locks it, and the wrapper carries it out against
 * the floor and a wall. Other tests take parts away: no wrapper, no capsule, or collision switched
 * off. Steps within a test build on the position left by the one before, so their order matters.
 */
using Overvault.Engine.Physics;

namespace Overvault.Runtime.Tests;

public class RootMotionApplicatorTests : WorldTest
{
    private readonly CapsuleMover _mover;
    private readonly AmbrelControllerWrapper _wrapper;
    private readonly KeshRootMotionApplicator _applicator;

    public RootMotionApplicatorTests()
    {
        World.Floor();
        // The near face is at 3.5 - 0.5 = 3, so a blocked character stops at 3 minus its radius.
        World.Block(new Vector3(0f, 0f, 3.5f), new Vector3(20f, 30f, 1f));
        _mover = World.Mover();
        _wrapper = _mover.Owner.Add<AmbrelControllerWrapper>();
        _applicator = _mover.Owner.Add<KeshRootMotionApplicator>();
    }

    private Transform Body => _mover.Transform;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_move_is_made_once_and_falls_at_the_rate_of_gravity(bool applicatorGravity)
    {
        // Whichever way the applicator's own gravity is set, the fall must come out the same,
        // neither missing nor doubled.
        _applicator.EnableGravity = applicatorGravity;
        _applicator.SetPosition(Vector3.UnitY * 20f);
        Play(1f, Vector3.UnitX * 2f);
        // In one second it covers 2 m sideways, once and not twice, and falls by half of g: with
        // 9.81 that is from 20 m to about 15.1 m.
        Check.Near(new Vector3(2f, 20f + World.Physics.Gravity.Y / 2f, 0f), Body.Position, 0.1f);
        // Falling 20 m takes about 2 s, so the 3 s in all are enough to land.
        Play(2f, Vector3.Zero);
        Assert.True(_wrapper.IsGrounded);
    }

    // Replaced, not added to: every frame falls by the same gravity × frame², whatever the animation's rise.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_wrapper_the_applicator_s_own_gravity_replaces_the_rise(bool gravity)
    {
        var bare = World
            .Create("Bare", Vector3.UnitY * 10f)
            .Add(new KeshRootMotionApplicator { EnableGravity = gravity });
        Logged.Expect("Root motion will be applied directly to transform");

        World.Run(
            1f,
            afterEachFrame: () =>
                bare.HandleRootMotion(
                    new Vector3(1f, 1f, 0f) * Stepping.Frame,
                    Quaternion.Identity,
                    Vector3.Zero,
                    Quaternion.Identity,
                    Stepping.Frame
                )
        );
        // Each frame falls by g × frame², and a second has 1 / frame of them, which sums to g ×
        // frame. Without gravity the animation's rise of 1 m/s is kept.
        float rise = gravity ? World.Physics.Gravity.Y * Stepping.Frame : 1f;
        Check.Near(new Vector3(1f, 10f + rise, 0f), bare.Transform.Position, 1e-3f);
    }

    [Fact]
    public void Walls_stop_the_character_unless_collision_or_the_wrapper_is_off()
    {
        Play(1f, Vector3.UnitZ * 5f);
        Assert.Equal(3f - _wrapper.Radius, Body.Position.Z, 0.05f);

        (_wrapper.CollisionEnabled, _wrapper.Enabled) = (false, false);
        // Switching the wrapper back on must not revive the capsule while collision is off.
        _wrapper.Enabled = true;
        Assert.False(_mover.Enabled);
        Play(1f, Vector3.UnitZ * 5f);
        // From just short of the wall, 5 m more leads through it to beyond 7 m.
        Assert.True(Body.Position.Z > 7f);

        (_wrapper.CollisionEnabled, _wrapper.Enabled) = (true, false);
        // Collision is wanted again but the wrapper is off, so the 7 m back must pass through the
        // wall as well.
        Play(1f, Vector3.UnitZ * -7f);
        Assert.True(Body.Position.Z < 1f);
    }

    [Fact]
    public void Writing_collision_takes_the_capsule_out_of_the_world_and_puts_it_back()
    {
        // Each value is written twice in a row, so that repeating a write is checked to change
        // nothing. Select is lazy: the writes happen one by one as Assert.Equal walks the results.
        bool[] written = [false, false, true, true];
        Assert.Equal(
            written,
            written.Select(collide =>
            {
                _wrapper.CollisionEnabled = collide;
                World.Step();
                // The ray starts 3 m to the side at 0.9 m height and must hit this very capsule,
                // not just anything.
                return World.Physics.CastRay(Body.Position + new Vector3(-3f, 0.9f, 0f), Vector3.UnitX, out var hit)
                    && hit.Collider == _mover;
            })
        );
        // The wall must also stop the capsule again, not only the ray find it.
        Play(1f, Vector3.UnitZ * 5f);
        Assert.Equal(3f - _wrapper.Radius, Body.Position.Z, 0.05f);
    }

    [Fact]
    public void Locks_and_scale_shape_the_motion()
    {
        (_applicator.LockRotation, _applicator.SpeedScale, _applicator.AxisLock) = (true, 2f, new Vector3(1f, 1f, 0f));
        // The Z part is locked out and the X part doubled to 2 m, while the 90° turn is dropped.
        Play(1f, new Vector3(1f, 0f, 1f), turnRate: 90f);
        // RotationOnly lets the turn through although LockRotation is still set, and drops the
        // move: the yaw ends at 30°, not 120°, and X stays at 2 m.
        _applicator.RotationOnly = true;
        Play(1f, Vector3.UnitX, turnRate: 30f);
        Check.Near(Vector3.UnitX * 2f, Body.Position.Flat(), 0.01f);
        Check.NearAngle(30f, Body.Yaw);
    }

    [Fact]
    public void The_template_places_the_animation_root_and_not_its_own_object()
    {
        var root = World.Create("Root");
        var model = root.CreateChild("Model");
        model.Add(new KeshAnimator { AnimationRoot = root.Transform });

        model.Add<RootMotionApplicatorTemplate>().SetPositionAndRotation(Vector3.One, Rotation.FromYaw(40f));
        // The model's local placement must stay at identity; it moves only because its parent
        // does.
        Assert.Equal((Vector3.One, Placement.Identity), (root.Transform.Position, model.Transform.LocalPlacement));
        Check.NearAngle(40f, root.Transform.Yaw);
    }

    [Fact]
    public void A_wrapper_without_a_capsule_says_so_and_gets_one()
    {
        var wrapper = World.Create("Bare", new Vector3(5f, 2f, 0f)).Add<AmbrelControllerWrapper>();
        Logged.Expect("There is no capsule mover");

        wrapper.Move(Vector3.UnitZ * 10f);
        // Stopping at the wall instead of travelling the full 10 m shows that the added capsule
        // really collides.
        Assert.Equal(3f - wrapper.Radius, wrapper.Transform.Position.Z, 0.1f);
    }

    /// <summary>
    /// Velocity and turn rate are per second and cut into frames, so a run of one second adds up to
    /// exactly the values passed in.
    /// </summary>
    private void Play(float seconds, Vector3 velocity, float turnRate = 0f) =>
        World.Run(
            seconds,
            afterEachFrame: () =>
                _applicator.HandleRootMotion(
                    velocity * Stepping.Frame,
                    Rotation.FromYaw(turnRate * Stepping.Frame),
                    Vector3.Zero,
                    Quaternion.Identity,
                    Stepping.Frame
                )
        );
}
