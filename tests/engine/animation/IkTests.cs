using Overvault.Engine.Animation;

namespace Overvault.Engine.Tests.Animation;

public class IkTests : AnimationTest
{
    [Theory]
    [InlineData(Limb.LeftHand, 0.55f)]
    [InlineData(Limb.RightHand, 0.55f)]
    [InlineData(Limb.LeftFoot, 0.86f)]
    [InlineData(Limb.RightFoot, 0.86f)]
    public void A_reachable_goal_is_met_from_where_the_root_ends_the_frame(Limb limb, float length)
    {
        var (goal, random) = (Vector3.Zero, new Random(5));
        var (upper, _, end) = limb.Chain();
        var lateMove = new Vector3(0.08f, 0f, 0f);
        Play(Mannequin.Bent(15f, speed: 5f));
        Animator.Owner.Add(
            new Listener
            {
                IkPass = _ =>
                {
                    var direction =
                        Rotation.Euler(360f * random.NextSingle(), 360f * random.NextSingle(), 0f) * Vector3.UnitZ;
                    goal =
                        PositionOf(upper) + lateMove + direction * length * float.Lerp(0.2f, 1f, random.NextSingle());
                    Aim(limb, goal);
                },
                LateUpdate = () => Root.Position += lateMove,
            }
        );

        World.Run(3f, afterEachFrame: () => Check.Near(goal, PositionOf(end), 0.001f));
    }

    [Fact]
    public void A_goal_that_leaves_reach_straightens_the_leg_and_the_knee_never_flips()
    {
        var goal = Vector3.Zero;
        Play(Mannequin.Glide(0f));
        Animator.Owner.Add(new Listener { IkPass = _ => Aim(Limb.LeftFoot, goal) });
        var hip = PositionOf(HumanBone.LeftUpperLeg);

        for (float depth = 0.4f; depth < 1.5f; depth += 0.005f)
        {
            goal = hip - Vector3.UnitY * depth;
            World.Step();
            Assert.True(PositionOf(HumanBone.LeftLowerLeg).Z > 0f);
        }
        Check.Near(hip - Vector3.UnitY * 0.86f, PositionOf(HumanBone.LeftFoot), 0.001f);
    }

    [Fact]
    public void Each_layer_gets_a_pass_that_sees_unbent_bones_and_no_goal()
    {
        var rest = PositionOf(HumanBone.LeftHand);
        var (passes, reach) = (new List<int>(), new Vector3(0f, 0.3f, 0.2f));
        var clip = Mannequin.Glide(0f);
        Play(Fill(Graph.CreateLayerMixer(), (clip, 1f), (clip, 0f), (clip, 0.5f)));
        var listener = Animator.Owner.Add(
            new Listener
            {
                IkPass = layer =>
                {
                    passes.Add(layer);
                    Check.Near(rest, PositionOf(HumanBone.LeftHand));
                    Assert.Equal(0f, Animator.IkPositionWeight(Limb.LeftHand));
                    if (layer == 0)
                        Aim(Limb.LeftHand, rest + reach, 0.5f);
                },
            }
        );

        World.Run(2 * Stepping.Frame);
        Assert.Equal([0, 2, 0, 2], passes);
        Check.Near(rest + reach / 2f, PositionOf(HumanBone.LeftHand));

        listener.Enabled = false;
        World.Step();
        Check.Near(rest, PositionOf(HumanBone.LeftHand));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)] // As a blend weighs a clip that has the foot down against one that swings it.
    public void A_planted_foot_stays_where_it_landed_until_the_clip_lifts_it(float contact)
    {
        var landed = Plant(Shuffle(speed: 0.4f, liftAt: 0.5f, contact));

        World.Run(0.4f, afterEachFrame: () => Check.Near(landed, PositionOf(HumanBone.LeftFoot), 0.001f));
        Assert.True(PositionOf(HumanBone.RightFoot).Z > 0.15f);

        World.Run(0.6f);
        AssertFootIsFree();
    }

    [Theory]
    [InlineData(0.5f, 0f, true)] // No clip carries the blend, and it sets down a foot that neither plants.
    [InlineData(0.5f, 0.1f, true)] // Both clips lift the foot, but the blend keeps it on the ground.
    [InlineData(0.95f, 0f, false)] // One clip carries the blend, and it plants no foot.
    public void A_blend_that_no_clip_carries_holds_a_foot_wherever_it_is_down(float weight, float liftAt, bool held)
    {
        var mixer = Fill(
            Graph.CreateMixer(),
            (Shuffle(speed: 0.4f, liftAt), weight),
            (Shuffle(speed: 0.4f, liftAt), 1f - weight)
        );
        for (int i = 0; i < mixer.InputCount; i++)
            mixer.Input(i).ApplyFootIk = true;
        Play(mixer);
        AssertLeftFootIsHeld(held);
    }

    [Theory]
    [InlineData(true, false, 1f, false, null, false)] // The layer has the whole figure, and its clip lets feet be.
    [InlineData(true, false, 1f, false, HumanBone.Spine, true)] // It leaves the legs to the blend, which holds them.
    [InlineData(true, false, 1f, false, HumanBone.LeftUpperLeg, false)]
    [InlineData(true, false, 1f, false, HumanBone.RightUpperLeg, true)]
    [InlineData(true, false, 0.5f, false, null, true)] // The blend beneath still carries a share of the foot.
    [InlineData(true, false, 0f, false, null, true)]
    [InlineData(true, false, 1f, true, null, true)] // An additive layer moves the feet, but leaves them to the blend.
    [InlineData(false, true, 1f, false, null, true)] // The layer's clip plants the foot that the blend lets be.
    [InlineData(false, true, 0.5f, true, null, false)]
    public void A_layer_brings_its_own_foot_ik_to_the_feet_that_it_covers(
        bool blendFootIk,
        bool layerFootIk,
        float weight,
        bool additive,
        HumanBone? below,
        bool held
    )
    {
        // No clip of the blend carries most of it, so where the blend alone poses the foot it is held while it is down.
        var blend = Fill(Graph.CreateMixer(), (Shuffle(speed: 0.4f), 0.5f), (Shuffle(speed: 0.4f), 0.5f));
        for (int i = 0; i < blend.InputCount; i++)
            blend.Input(i).ApplyFootIk = blendFootIk;
        var layers = Play(Graph.CreateLayerMixer());
        layers.AddInput(blend, 1f);
        var layer = Graph.CreateClip(Shuffle(speed: 0.4f));
        layer.ApplyFootIk = layerFootIk;
        layers.AddInput(layer, weight);
        layers.SetMask(1, below is { } bone ? AvatarMask.Below("Covered", bone) : null);
        layers.SetAdditive(1, additive);

        AssertLeftFootIsHeld(held);
    }

    [Fact]
    public void A_flat_foot_keeps_its_heading_while_the_root_turns_over_it()
    {
        Plant(Shuffle(speed: 0.1f, turnRate: 40f));
        float heading = HeadingOf(HumanBone.LeftFoot);
        World.Run(0.5f, afterEachFrame: () => Check.NearAngle(heading, HeadingOf(HumanBone.LeftFoot), 0.5f));
    }

    [Fact]
    public void A_foot_that_rolls_over_its_ball_is_left_to_roll()
    {
        var ball = Mannequin.Avatar.ModelPlacement(Mannequin.Avatar.RestPose, HumanBone.LeftToes).Position;
        var clip = AnimationClip.Record(
            "Roll",
            1f,
            false,
            time =>
            {
                var (pose, pitch) = (Crouch(), Rotation.Euler(50f * time, 0f, 0f));
                TwoBoneIk.Reach(
                    Mannequin.Avatar,
                    ref pose,
                    Limb.LeftFoot,
                    ball - pitch * Mannequin.Avatar.OffsetOf(HumanBone.LeftToes),
                    rotation: pitch
                );
                return new ClipFrame(pose, Mannequin.Arc(0.1f, 0f, time));
            }
        );
        Plant(clip);

        World.Run(0.9f, afterEachFrame: () => Check.Near(ball, PositionOf(HumanBone.LeftToes), 0.02f));
    }

    [Fact]
    public void The_lock_gives_way_to_a_teleport_a_goal_and_the_length_of_the_leg()
    {
        float weight = 0f;
        Animator.Owner.Add(
            new Listener { IkPass = _ => Aim(Limb.LeftFoot, Root.Position + Vector3.UnitY * 0.3f, weight) }
        );
        Plant(Shuffle(speed: 0.4f));
        World.Run(0.3f);
        Root.Position += Vector3.UnitX * 5f;
        World.Step();
        AssertFootIsFree();

        // Dragged along, rolled onto its ball, as far behind as the bent leg reaches and no further than the lock holds.
        World.Run(
            4f,
            afterEachFrame: () =>
            {
                Assert.InRange(Root.Position.Z - PositionOf(HumanBone.LeftFoot).Z, -0.01f, 0.45f);
                Assert.InRange(
                    Vector3.Distance(PositionOf(HumanBone.LeftUpperLeg), PositionOf(HumanBone.LeftFoot)),
                    0f,
                    0.85f
                );
            }
        );

        weight = 1f;
        World.Step();
        Check.Near(Root.Position + Vector3.UnitY * 0.3f, PositionOf(HumanBone.LeftFoot), 0.001f);
    }

    [Fact]
    public void A_foot_dragged_out_of_reach_stays_where_it_was_left_when_the_root_comes_back()
    {
        // The root goes a metre forwards over two seconds and back again.
        var clip = AnimationClip.Record(
            "There and back",
            4f,
            false,
            t => new(Crouch(), new Placement(Vector3.UnitZ * 0.5f * MathF.Min(t, 4f - t)))
        );
        Plant(clip);
        World.Run(2f);
        var ball = PositionOf(HumanBone.LeftToes);
        Assert.InRange(ball.Z, 0.5f, 0.8f);

        // The heel comes down as the leg has reach to spare again, about the ball that stays put.
        World.Run(1.5f, afterEachFrame: () => Check.Near(ball, PositionOf(HumanBone.LeftToes), 0.002f));
    }

    [Fact]
    public void Feet_are_not_held_with_the_switch_off_or_in_a_manual_graph()
    {
        var clip = Play(Shuffle(speed: 0.4f));
        World.Run(0.4f);
        AssertFootIsFree();

        Graph.Stop();
        clip.ApplyFootIk = true;
        World.Run(0.4f, afterEachFrame: () => Graph.Evaluate(Stepping.Frame));
        AssertFootIsFree();
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Animator.Owner.Add(new Listener { IkPass = _ => Aim(Limb.LeftHand, Vector3.One) });
        Plant(Shuffle(speed: 0.4f));
        Check.AllocatesNothing(() => World.Run(1f));
    }

    // Knees bent, so that the legs have some reach to spare. Only the left foot is planted.
    private static Pose Crouch()
    {
        var pose = Mannequin.Avatar.RestPose with { HipsPosition = Vector3.UnitY * 0.88f, LeftContact = 1f };
        TwoBoneIk.Reach(Mannequin.Avatar, ref pose, Limb.LeftFoot, new Vector3(-0.1f, 0.08f, 0f));
        return pose;
    }

    private static AnimationClip Shuffle(float speed, float liftAt = 10f, float contact = 1f, float turnRate = 0f) =>
        AnimationClip.Record(
            "Shuffle",
            10f,
            false,
            t => new(Crouch() with { LeftContact = t < liftAt ? contact : 0f }, Mannequin.Arc(speed, turnRate, t))
        );

    private float HeadingOf(HumanBone foot) => (PositionOf(foot + 1) - PositionOf(foot)).Flat().Yaw();

    private Vector3 Plant(AnimationClip clip)
    {
        Play(clip).ApplyFootIk = true;
        World.Step();
        return PositionOf(HumanBone.LeftFoot);
    }

    private void Aim(Limb limb, Vector3 goal, float weight = 1f)
    {
        Animator.SetIkPosition(limb, goal);
        Animator.SetIkPositionWeight(limb, weight);
    }

    // Watches the left foot from where it is set down: held there, or following its animation as the root moves on.
    private void AssertLeftFootIsHeld(bool held)
    {
        World.Step();
        var landed = PositionOf(HumanBone.LeftFoot);
        World.Run(
            0.4f,
            afterEachFrame: () =>
            {
                if (held)
                    Check.Near(landed, PositionOf(HumanBone.LeftFoot), 0.001f);
                else
                    AssertFootIsFree();
            }
        );
    }

    private void AssertFootIsFree() =>
        Check.Near(Root.PointToWorld(new Vector3(-0.1f, 0.08f, 0f)), PositionOf(HumanBone.LeftFoot), 0.001f);
}
