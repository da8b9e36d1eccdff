/*
 * Runs a controller object and its child model that are allowed to drift apart, and checks how far
 * and in what way. Each frame the decoupler raises OnUpdateMoveLogic, where MoveController turns
 * the generator's prediction into a move, blends in root motion and hands it to the wrapper. The
 * model follows by its own animation through the motion applicator. The tests steer by setting the
 * generator's input, and read the gap between the two objects as Drift.
 */
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Content.Rigs;
using Overvault.Engine.Animation;
using Overvault.Engine.Physics;
using static Overvault.Runtime.KeshAnimationDecoupler;

namespace Overvault.Runtime.Tests;

public class DecouplerTests : WorldTest
{
    private const float LookAhead = 0.3f;

    /// <summary>
    /// The limit is given as a negative number, yet the model may drift 0.3 m: its size is what
    /// counts.
    /// </summary>
    private readonly KeshAnimationDecoupler _decoupler = new() { MaxDecouple = -0.3f };
    private readonly AmbrelControllerWrapper _wrapper = new();
    private readonly KeshTrajectoryGenerator _generator = new()
    {
        CustomInput = true,
        MaxSpeed = 5f,
        FlattenTrajectory = true,
    };
    private readonly SceneObject _root;
    private readonly SceneObject _model;

    public DecouplerTests()
    {
        // Disposed when the constructor ends, after every object and component below has been
        // added.
        using var wiring = World.Assemble();
        World.Floor();
        World.AddSearchManager();
        _root = World.Create("Controller");
        MatchedRunner.AddCapsule(_root);
        _root.Add(_wrapper);
        _root.Add(_decoupler).OnUpdateMoveLogic.Add(MoveController);

        _model = _root.CreateChild("Model");
        RunnerSkeleton.Rig(_model);
        _model.Add(
            new KeshAnimator { AnimData = [RunnerDatabase.Shared], RootMotion = EKeshRootMotion.RootMotionApplicator }
        );
        _model.Add(_generator);
        _model.Add(new KeshDecoupleMotionApplicator { ControllerWrapper = _wrapper });
    }

    /// <summary>
    /// Measured in world space, from the controller to the model.
    /// </summary>
    private Vector3 Drift => _model.Transform.Position - _root.Transform.Position;

    [Theory]
    [InlineData(EDecoupleMode.Decoupled, 0.3f, true)]
    [InlineData(EDecoupleMode.LockRotation, 0.3f, false)]
    [InlineData(EDecoupleMode.LockPosition, 0f, true)]
    [InlineData(EDecoupleMode.LockAll, 0f, false)]
    public void The_model_keeps_to_its_limit_through_turns_and_against_a_wall(
        EDecoupleMode mode,
        float limit,
        bool turns
    )
    {
        World.Block(new Vector3(8f, 0f, 0f), new Vector3(1f, 3f, 100f));
        _decoupler.DecoupleMode = mode;
        float widest = 0f;

        // Sharp turns pull the model to its limit; the last heading is held for 4 s so that the
        // controller reaches the wall on its +X side.
        foreach (float heading in new[] { 0f, 170f, -40f, 90f, 90f })
        {
            _generator.InputVector = Angle.Direction(heading);
            World.Run(
                2f,
                afterEachFrame: () =>
                {
                    widest = MathF.Max(widest, Drift.Length());
                    Assert.Equal(0f, Drift.Y, 1e-4f);
                }
            );
        }

        // Equality, not just an upper bound: the free modes must reach the 0.3 m limit without
        // passing it, and the locked ones must never leave the controller.
        Assert.Equal(limit, widest, 1e-3f);
        // The wall's near face is at 8 - 0.5 = 7.5, and the capsule's radius keeps the root short
        // of it.
        Assert.InRange(_root.Transform.Position.X, 7f, 7.5f);
        // A model free to turn ends up roughly facing its heading of 90°, while a locked one keeps
        // the yaw of 0 it started with.
        Check.NearAngle(turns ? 90f : 0f, _model.Transform.Yaw, turns ? 45f : 0.01f);
    }

    [Fact]
    public void A_move_blends_towards_root_motion_by_the_shortest_turn()
    {
        // A gentle left arc: each frame's turn reads as just under 360°.
        (_decoupler.UseRootMotionBlending, _decoupler.RootMotionPercent) = (true, 0.5f);
        var animator = _model.Get<Animator>();
        float heading = 0f;
        World.Run(2f, afterEachFrame: () => _generator.InputVector = Angle.Direction(heading -= 1f));
        // Waits for a frame whose turn is 0.1° to 5° to the left, read as 355° to 359.9°.
        World.RunUntil(() => animator.DeltaRotation.Yaw() is > 355f and < 359.9f, 1f);
        var (ahead, rootTurn) = (_model.Transform.Forward * 0.1f, Angle.Signed(animator.DeltaRotation.Yaw()));

        // A move along the model's facing comes back unchanged even with blending on; the opposite
        // move below is mixed half and half.
        Assert.Equal((ahead, 1f), _decoupler.CalculateRootMotionBlending(ahead, 1f, hasInput: true));

        var (move, turn) = _decoupler.CalculateRootMotionBlending(-ahead, 1f, hasInput: true);
        Check.Near((animator.DeltaPosition - ahead) / 2f, move);
        // A root turn of 358° counts as -2°, so the midpoint with 1° is -0.5°. Averaging the raw
        // reading would give 179.5°, nearly a half turn.
        Assert.Equal((1f + rootTurn) / 2f, turn, 0.01f);

        _decoupler.RootMotionOnNoInput = true;
        // Without input the animation's whole displacement replaces the move, but the turn passed
        // in stays.
        Assert.Equal((animator.DeltaPosition, 1f), _decoupler.CalculateRootMotionBlending(ahead, 1f, hasInput: false));
    }

    [Fact]
    public void A_second_fall_takes_as_long_as_the_first()
    {
        World.Run(0.2f);
        // Fall speed left over from the first drop would shorten the second, so the two may differ
        // by only a frame and a half.
        Assert.Equal(Fall(), Fall(), 1.5f * Stepping.Frame);

        float Fall()
        {
            _wrapper.Move(Vector3.UnitY * 5f);
            float time = World.RunUntil(() => _root.Transform.Position.Y < 0.1f, 2f);
            // Falling 5 m takes the square root of 2 × 5 / g, about 1.01 s at 9.81 m/s². Gravity.Y
            // is negative, hence the minus sign.
            Assert.Equal(MathF.Sqrt(-10f / World.Physics.Gravity.Y), time, 0.05f);
            World.Run(0.2f);
            return time;
        }
    }

    [Fact]
    public void Without_a_model_it_switches_itself_off()
    {
        var lone = World.Create("Lone").Add<KeshAnimationDecoupler>();
        World.Step();
        // Called by hand so that the missing model is met in the first phase.
        lone.UpdatePhase1(Stepping.Frame);

        Logged.Expect("Cannot find child component with KeshAnimator");
        Assert.False(lone.Enabled);
    }

    private void MoveController(float deltaTime)
    {
        // Scales the motion predicted over the look-ahead to one frame: 1.5 m in 0.3 s becomes 0.1
        // m for a 0.02 s frame.
        var desired = _generator.ExtractMotion(LookAhead).Position * (deltaTime / LookAhead);
        var (move, _) = _decoupler.CalculateRootMotionBlending(desired, 0f, _generator.HasMovementInput());
        // In the air only the vertical part is replaced by gravity's, so the character keeps its
        // horizontal motion while it falls.
        _wrapper.Move(_wrapper.IsGrounded ? move : move with { Y = _decoupler.CalculateGravityMoveDelta(deltaTime) });
    }
}
