namespace Overvault.Authoring;

/// <summary>Fills an animation's footstep tracks with the times at which each foot is slow and near its lowest.</summary>
public sealed class KeshFootstepDetector
{
    private const float Step = KeshPreProcessor.SixtyHz;

    /// <summary>Replaces the ranges of both tracks, or neither. A step that is still open at the clip's end is dropped.</summary>
    /// <param name="keshAnim">The animation whose target clip is played and whose tracks are filled.</param>
    /// <param name="targetModel">The model to play it on, in place of that of the settings or the module.</param>
    /// <param name="preProcessData">Gives the kind of rig and the model.</param>
    /// <param name="animModule">Does so when there are no settings.</param>
    /// <param name="groundingThreshold">The most that a grounded foot is above its lowest, in metres.</param>
    /// <param name="minSpacing">Steps of one foot with less time between them are merged, in seconds.</param>
    /// <param name="minDuration">Merged steps that are shorter are dropped, in seconds.</param>
    /// <param name="maxFootSpeed">The speed below which a foot is grounded, in metres a second.</param>
    public void DetectFootsteps(
        IKeshAnim? keshAnim,
        Template? targetModel,
        KeshPreProcessData? preProcessData,
        AnimationModule? animModule,
        float groundingThreshold,
        float minSpacing,
        float minDuration,
        float maxFootSpeed
    )
    {
        if (keshAnim?.TargetClip is not { } clip || preProcessData is null && animModule is null)
            return;

        var (ownModel, isGeneric) = preProcessData is null
            ? (animModule!.Prefab, animModule.GetBonesByName)
            : (preProcessData.Prefab, preProcessData.GetBonesByName);
        if (TraceFeet(clip, targetModel ?? ownModel, isGeneric) is not { } paths)
            return;

        foreach (var (path, track) in paths.Zip(keshAnim.GenericTagTracks ?? []))
        {
            track?.RemoveAllTags();
            foreach (var step in Merged(GroundedRanges(path, groundingThreshold, maxFootSpeed), minSpacing))
            {
                if (step.Y - step.X + KeshPreProcessor.TimeTolerance >= minDuration)
                    track?.AddTag(step.X, step.Y);
            }
        }
    }

    /// <summary>Where the left foot and the right are at every step, root motion included. Logs why if it cannot tell.</summary>
    private static List<Vector3>[]? TraceFeet(AnimationClip clip, Template? model, bool isGeneric)
    {
        if (model is null)
        {
            Log.Error(
                "Kesh Footstep Detection - The KeshAnim you are trying to detect footsteps for has no targetmodel. This "
                    + "could occur if your target model is not set on the pre-processor, or your animation moduledoesn't "
                    + "have a VozedeRuvaz Config referenced."
            );
            return null;
        }
        if (isGeneric)
        {
            Log.Warning("Automatic detection of footsteps is not currently supported for generic rigs");
            return null;
        }

        using var stage = new SamplingStage(model);
        var left = stage.Bone(HumanBone.LeftToes) ?? stage.Bone(HumanBone.LeftFoot);
        var right = stage.Bone(HumanBone.RightToes) ?? stage.Bone(HumanBone.RightFoot);
        if (left is null || right is null)
        {
            Log.Error("Could not find toe or foot joint on humanoid body rig. Aborting automatic footstep detection");
            return null;
        }

        List<Vector3>[] paths =
        [
            [],
            [],
        ];
        stage.Play(clip);
        for (int i = 0; i * Step <= clip.Length; i++)
        {
            paths[GenericTrack.LeftFoot].Add(left.Position);
            paths[GenericTrack.RightFoot].Add(right.Position);
            stage.Advance(Step);
        }
        return paths;
    }

    private static IEnumerable<Vector2> GroundedRanges(List<Vector3> path, float maxHeight, float maxSpeed)
    {
        float lowest = path.Min(position => position.Y);
        float? start = null;
        for (int i = 0; i < path.Count; i++)
        {
            float speed = Vector3.Distance(path[i], path[Math.Max(i - 1, 0)]) / Step;
            if (speed < maxSpeed && path[i].Y - lowest < maxHeight)
            {
                start ??= i * Step;
            }
            else if (start is { } from)
            {
                yield return new Vector2(from, i * Step);
                start = null;
            }
        }
    }

    private static List<Vector2> Merged(IEnumerable<Vector2> ranges, float minSpacing)
    {
        var merged = new List<Vector2>();
        foreach (var range in ranges)
        {
            if (merged.Count > 0 && range.X - merged[^1].Y < minSpacing)
                merged[^1] = merged[^1] with { Y = range.Y };
            else
                merged.Add(range);
        }
        return merged;
    }
}
