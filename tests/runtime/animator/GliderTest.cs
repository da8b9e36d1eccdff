using Overvault.Data;

namespace Overvault.Runtime.Tests;

/// <summary>A test of one animator on the <see cref="GlidingDatabase"/>, whose root motion moves its own object.</summary>
public abstract class GliderTest : WorldTest
{
    protected static readonly KeshAnimData Gliding = GlidingDatabase.Create();

    protected KeshAnimator Glider { get; private set; } = null!;
    protected KeshTrajectoryGenerator Generator => Glider.Owner.Get<KeshTrajectoryGenerator>();
    protected Transform Root => Glider.Transform;
    protected string Clip => Glider.GetChosenClip()!.Name;
    protected float Speed => Glider.AmbrelAnimator!.Velocity.Length();

    /// <summary>The clips that were transitioned to, in order.</summary>
    protected List<string> Transitions { get; } = [];

    /// <summary>Spawns an animator, which becomes <see cref="Glider"/>, and steps the frame in which it starts.</summary>
    protected KeshAnimator Spawn(
        KeshAnimator? animator = null,
        Placement? at = null,
        Action<SceneObject>? prepare = null
    )
    {
        using (World.Assemble())
        {
            if (World.Find<KeshSearchManager>() is null)
                World
                    .Create("Manager")
                    .Add(new KeshSearchManager { m_maxSearchesPerFrame = 1, m_maxAllowableDelay = 5f });
            var model = World.Create("Glider");
            model.Transform.Placement = at ?? Placement.Identity;
            Mannequin.Dress(model);
            Glider = animator = model.Add(animator ?? new KeshAnimator());
            if (animator.AnimData is [])
                animator.AnimData = [Gliding];
            animator.OnPoseChange.Add(change =>
                Transitions.Add(
                    animator.CurrentAnimData!.Clips[animator.CurrentAnimData.Poses[change.PoseId].PrimaryClipId].Name
                )
            );
            model.Add(new KeshTrajectoryGenerator { CustomInput = true, PositionBias = 40f });
            prepare?.Invoke(model);
        }
        World.Step();
        return animator;
    }

    protected void RunAhead(float seconds = 1.5f)
    {
        Generator.InputVector = Root.Forward;
        World.Run(seconds);
    }

    protected static int PoseOf(string clip, float time = 0f) => PoseOf(Gliding, clip, time);

    protected static int PoseOf(KeshAnimData database, string clip, float time = 0f) =>
        database
            .Poses.Where(pose => database.Clips[pose.PrimaryClipId].Name == clip)
            .MinBy(pose => MathF.Abs(pose.Time - time))
            .PoseId;

    /// <summary>A request that matches nothing, and so starts from the first wind-up pose.</summary>
    protected static KeshEventDefinition Definition(string name, params EventContact[] contacts)
    {
        var definition = Asset.Create<KeshEventDefinition>(name);
        (definition.EventName, definition.EventContacts, definition.ExitWithMotion) = (name, [.. contacts], false);
        (definition.MatchPose, definition.MatchTrajectory) = (false, false);
        definition.ValidateEventId(Gliding);
        return definition;
    }

    /// <summary>Plays on, and asserts that the root never moves faster than this, in m/s.</summary>
    protected void RunWithoutJump(float seconds, float topSpeed, float frame = Stepping.Frame)
    {
        var last = Root.Position;
        World.Run(
            seconds,
            frame,
            () =>
            {
                Check.Near(last, Root.Position, topSpeed * frame + 1e-3f);
                last = Root.Position;
            }
        );
    }
}
