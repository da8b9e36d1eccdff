using Overvault.Content.Rigs;
using Overvault.Engine.Animation;

namespace Overvault.Content.Tests;

/// <summary>What was seen of one approach, frame by frame from the press until the move ended. Lengths are metres.</summary>
public sealed class Attempt(Approach approach, PlayerRig rig)
{
    private readonly Dictionary<HumanBone, Vector3> _planted = [];
    private Vector3 _position = rig.Root.Transform.Position;

    public Approach Approach => approach;

    /// <summary>The event that the press started, and its clip.</summary>
    public string? Event { get; private set; }
    public string? Clip { get; private set; }
    public float Seconds { get; private set; }

    /// <summary>The furthest that a planted wrist was from the edge, or from where it was put down.</summary>
    public float HandError { get; private set; }
    public bool HasGripped => _planted.Count > 0;

    /// <summary>The nearest that the middle of the hips or of the head came to the box.</summary>
    public float Clearance { get; private set; } = float.MaxValue;

    /// <summary>The furthest that the root was put aside at a contact, to make up what warping had left.</summary>
    public float Snap { get; private set; }

    /// <summary>The least level speed, in metres a second.</summary>
    public float Slowest { get; private set; } = float.MaxValue;

    /// <summary>The root's greatest speed over one frame, in metres a second.</summary>
    public float Fastest { get; private set; }

    /// <summary>Ended on the far side or on top, on the ground and in control.</summary>
    public bool IsOver { get; set; }

    public void NoteContact(int index) =>
        Snap = MathF.Max(Snap, Vector3.Distance(_position, rig.Root.Transform.Position));

    public void NoteFrame()
    {
        if (Event is null && rig.Animator.IsEventPlaying)
        {
            Event = rig.Animator.CurrentAnimData!.EventNames[rig.Animator.CurrentEvent.EventId];
            Clip = rig.Animator.GetChosenClip()!.Name;
        }
        Seconds += 1f / approach.Rate;
        NoteHand(HumanBone.LeftHand, rig.Ik.IKWeight_LeftHand);
        NoteHand(HumanBone.RightHand, rig.Ik.IKWeight_RightHand);
        foreach (var bone in (HumanBone[])[HumanBone.Hips, HumanBone.Head])
            Clearance = MathF.Min(Clearance, approach.Clearance(PositionOf(bone)));

        var step = rig.Root.Transform.Position - _position;
        Fastest = MathF.Max(Fastest, step.Length() * approach.Rate);
        Slowest = MathF.Min(Slowest, step.Flat().Length() * approach.Rate);
        _position += step;
    }

    public override string ToString() =>
        $"{approach.Height:F2} x {approach.Depth:F2} {approach.Pace} from {approach.Distance:F2} m, {approach.Yaw:F0} degrees, "
        + $"{approach.Rate} Hz: {Clip} {(IsOver ? "over" : "NOT OVER")} in {Seconds:F2} s, hands {HandError:F3}, "
        + $"clearance {Clearance:F2}, snap {Snap:F3}, {Slowest:F1} to {Fastest:F1} m/s";

    private void NoteHand(HumanBone hand, float weight)
    {
        if (weight < 1f)
            return;
        var wrist = PositionOf(hand);
        var grip = rig.Ik.leftHandIKOffsetLedge;
        _planted.TryAdd(hand, new Vector3(wrist.X, approach.Height + grip.Y, grip.Z));
        HandError = MathF.Max(HandError, Vector3.Distance(wrist, _planted[hand]));
    }

    private Vector3 PositionOf(HumanBone bone) => rig.Animator.AmbrelAnimator!.Bone(bone)!.Position;
}
