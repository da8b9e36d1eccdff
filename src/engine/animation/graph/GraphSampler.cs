using System.Runtime.CompilerServices;

namespace Overvault.Engine.Animation;

/// <summary>
/// Reads one step out of a graph that has advanced: the pose with its feet's shares under the foot-IK switch, the root
/// motion, the events passed and the layers that want an IK pass. Each node is handed the pose that lies beneath it, so
/// whatever it leaves unsaid shows through.
/// </summary>
[SkipLocalsInit]
internal ref struct GraphSampler(PlayableGraph graph, Animator animator, List<Message> events)
{
    private const int NoLayer = -1;

    // The port of the outermost layer mixer that the walk is under.
    private int _layer = NoLayer;

    // Under an additive port, poses are differences.
    private bool _additive;

    /// <summary>One bit for each layer.</summary>
    public ulong IkLayers { get; private set; }

    /// <summary>False when no clip with any weight lies below the node; the pose and its feet are then untouched.</summary>
    public bool Sample(int index, ref Pose pose, ref FootIkShares feet, out RootMotion motion)
    {
        ref readonly var node = ref graph.NodeAt(index);
        motion = default;
        return node.Kind switch
        {
            PlayableKind.Clip => SampleClip(node, ref pose, ref feet, ref motion),
            PlayableKind.LayerMixer => Stack(graph.PortsOf(index), ref pose, ref feet, ref motion),
            PlayableKind.AnimationScript => RunJob(
                (IAnimationJob)node.Behaviour!,
                graph.PortsOf(index),
                ref pose,
                ref feet,
                ref motion
            ),
            _ => Mix(graph.PortsOf(index), ref pose, ref feet, ref motion),
        };
    }

    private bool SampleClip(in PlayableNode node, ref Pose pose, ref FootIkShares feet, ref RootMotion motion)
    {
        if (node.Clip is not { } clip)
            return false;

        clip.Sample(node.Time, ref pose);
        if (_additive)
            PoseBlend.Subtract(ref pose, clip.FirstPose);
        if (!node.ApplyFootIk)
            pose.LeftContact = pose.RightContact = 0f;
        feet = FootIkShares.Of(node.ApplyFootIk);
        if (node.ApplyPlayableIk)
            IkLayers |= 1ul << Math.Max(_layer, 0);
        clip.CollectEvents(node.PreviousTime, node.Time, events);
        motion = clip.MotionBetween(node.PreviousTime, node.Time);
        return true;
    }

    // A running average: each input takes its share of the weight so far, so one scratch pose serves any number of them.
    private bool Mix(ReadOnlySpan<Port> ports, ref Pose pose, ref FootIkShares feet, ref RootMotion motion)
    {
        var (beneath, feetBeneath) = (pose, feet);
        float total = 0f;
        foreach (ref readonly var port in ports)
        {
            if (!port.IsHeard)
                continue;
            if (total == 0f)
            {
                total = Sample(port.Child, ref pose, ref feet, out motion) ? port.Weight : 0f;
                continue;
            }

            var (input, inputFeet) = (beneath, feetBeneath);
            if (!Sample(port.Child, ref input, ref inputFeet, out var inputMotion))
                continue;
            total += port.Weight;
            float share = port.Weight / total;
            PoseBlend.Lerp(pose, input, share, ref pose);
            feet = feet.Towards(inputFeet, share);
            motion = motion * (1f - share) + inputMotion * share;
        }
        return total > 0f;
    }

    private bool Stack(ReadOnlySpan<Port> ports, ref Pose pose, ref FootIkShares feet, ref RootMotion motion)
    {
        int outerLayer = _layer;
        bool posed = false;
        for (int i = 0; i < ports.Length; i++)
        {
            if (!ports[i].IsHeard)
                continue;
            _layer = outerLayer == NoLayer ? i : outerLayer;
            posed |= Lay(ports[i], ref pose, ref feet, out var layerMotion);
            if (i == 0)
                motion = layerMotion;
        }
        _layer = outerLayer;
        return posed;
    }

    // A layer that covers a foot brings its own feet's shares with it; one that adds to the pose leaves the feet as they
    // stand beneath, since it moves them without replacing the clips that place them.
    private bool Lay(in Port port, ref Pose pose, ref FootIkShares feet, out RootMotion motion)
    {
        if (port is { IsAdditive: false, Weight: >= 1f, Mask: AvatarMask.AllBones })
            return Sample(port.Child, ref pose, ref feet, out motion);

        bool wasAdditive = _additive;
        _additive |= port.IsAdditive;
        var (layer, layerFeet) = (port.IsAdditive ? Pose.Identity : pose, feet);
        bool posed = Sample(port.Child, ref layer, ref layerFeet, out motion);
        _additive = wasAdditive;

        if (posed && port.IsAdditive)
        {
            PoseBlend.Add(ref pose, layer, port.Weight, port.Mask);
        }
        else if (posed)
        {
            float weight = MathF.Min(port.Weight, 1f);
            PoseBlend.Cover(ref pose, layer, weight, port.Mask);
            feet = feet.Towards(layerFeet, weight, port.Mask);
        }
        return posed;
    }

    private bool RunJob(
        IAnimationJob job,
        ReadOnlySpan<Port> ports,
        ref Pose pose,
        ref FootIkShares feet,
        ref RootMotion motion
    )
    {
        if (!Mix(ports, ref pose, ref feet, ref motion) && ports.Length > 0)
            return false;

        var (inputPose, inputMotion) = (pose, motion);
        var input = new AnimationStream(animator, ref inputPose, ref inputMotion);
        var output = new AnimationStream(animator, ref pose, ref motion);
        job.ProcessRootMotion(input, output);
        job.ProcessAnimation(input, output);
        return true;
    }
}
