using System.Runtime.CompilerServices;

namespace Overvault.Engine.Animation;

/// <summary>
/// Reads one step out of a graph that has advanced: the pose, the root motion, the events passed and the layers that want
/// an IK pass. Each node is handed the pose that lies beneath it, so whatever it leaves unsaid shows through.
/// </summary>
[SkipLocalsInit]
internal ref struct GraphSampler(PlayableGraph graph, Animator animator, List<Message> events)
{
    private const int NoLayer = -1;

    // The port of the outermost layer mixer that the walk is under.
    private int _layer = NoLayer;

    // Under an additive port, poses are differences.
    private bool _additive;

    // The share of the whole blend that the node being sampled carries.
    private float _share = 1f;

    /// <summary>One bit for each layer.</summary>
    public ulong IkLayers { get; private set; }

    /// <summary>The share of the blend that its heaviest clip under the foot-IK switch carries, or 0 if none has weight.</summary>
    public float FootIkShare { get; private set; }

    /// <summary>False when no clip with any weight lies below the node; the pose is then untouched.</summary>
    public bool Sample(int index, ref Pose pose, out RootMotion motion)
    {
        ref readonly var node = ref graph.NodeAt(index);
        motion = default;
        return node.Kind switch
        {
            PlayableKind.Clip => SampleClip(node, ref pose, ref motion),
            PlayableKind.LayerMixer => Stack(graph.PortsOf(index), ref pose, ref motion),
            PlayableKind.AnimationScript => RunJob(
                (IAnimationJob)node.Behaviour!,
                graph.PortsOf(index),
                ref pose,
                ref motion
            ),
            _ => Mix(graph.PortsOf(index), ref pose, ref motion),
        };
    }

    private bool SampleClip(in PlayableNode node, ref Pose pose, ref RootMotion motion)
    {
        if (node.Clip is not { } clip)
            return false;

        clip.Sample(node.Time, ref pose);
        if (_additive)
            PoseBlend.Subtract(ref pose, clip.FirstPose);
        if (node.ApplyFootIk)
            FootIkShare = MathF.Max(FootIkShare, _share);
        else
            pose.LeftContact = pose.RightContact = 0f;
        if (node.ApplyPlayableIk)
            IkLayers |= 1ul << Math.Max(_layer, 0);
        clip.CollectEvents(node.PreviousTime, node.Time, events);
        motion = clip.MotionBetween(node.PreviousTime, node.Time);
        return true;
    }

    // A running average: each input takes its share of the weight so far, so one scratch pose serves any number of them.
    private bool Mix(ReadOnlySpan<Port> ports, ref Pose pose, ref RootMotion motion)
    {
        var (beneath, outerShare, heard) = (pose, _share, 0f);
        foreach (ref readonly var port in ports)
            heard += port.IsHeard ? port.Weight : 0f;

        float total = 0f;
        foreach (ref readonly var port in ports)
        {
            if (!port.IsHeard)
                continue;
            _share = outerShare * port.Weight / heard;
            if (total == 0f)
            {
                total = Sample(port.Child, ref pose, out motion) ? port.Weight : 0f;
                continue;
            }

            var input = beneath;
            if (!Sample(port.Child, ref input, out var inputMotion))
                continue;
            total += port.Weight;
            float share = port.Weight / total;
            PoseBlend.Lerp(pose, input, share, ref pose);
            motion = motion * (1f - share) + inputMotion * share;
        }
        _share = outerShare;
        return total > 0f;
    }

    private bool Stack(ReadOnlySpan<Port> ports, ref Pose pose, ref RootMotion motion)
    {
        int outerLayer = _layer;
        bool posed = false;
        for (int i = 0; i < ports.Length; i++)
        {
            if (!ports[i].IsHeard)
                continue;
            _layer = outerLayer == NoLayer ? i : outerLayer;
            posed |= Lay(ports[i], ref pose, out var layerMotion);
            if (i == 0)
                motion = layerMotion;
        }
        _layer = outerLayer;
        return posed;
    }

    private bool Lay(in Port port, ref Pose pose, out RootMotion motion)
    {
        if (port is { IsAdditive: false, Weight: >= 1f, Mask: AvatarMask.AllBones })
            return Sample(port.Child, ref pose, out motion);

        var (wasAdditive, outerShare) = (_additive, _share);
        (_additive, _share) = (_additive | port.IsAdditive, _share * MathF.Min(port.Weight, 1f));
        var layer = port.IsAdditive ? Pose.Identity : pose;
        bool posed = Sample(port.Child, ref layer, out motion);
        (_additive, _share) = (wasAdditive, outerShare);

        if (posed && port.IsAdditive)
            PoseBlend.Add(ref pose, layer, port.Weight, port.Mask);
        else if (posed)
            PoseBlend.Cover(ref pose, layer, MathF.Min(port.Weight, 1f), port.Mask);
        return posed;
    }

    private bool RunJob(IAnimationJob job, ReadOnlySpan<Port> ports, ref Pose pose, ref RootMotion motion)
    {
        if (!Mix(ports, ref pose, ref motion) && ports.Length > 0)
            return false;

        var (inputPose, inputMotion) = (pose, motion);
        var input = new AnimationStream(animator, ref inputPose, ref inputMotion);
        var output = new AnimationStream(animator, ref pose, ref motion);
        job.ProcessRootMotion(input, output);
        job.ProcessAnimation(input, output);
        return true;
    }
}
