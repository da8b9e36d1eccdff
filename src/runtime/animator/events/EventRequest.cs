namespace Overvault.Runtime;

/// <summary>What is asked of an event's start, beyond its definition.</summary>
/// <param name="Definition">The event, its contacts and how to match and warp to them.</param>
/// <param name="RequiredTags">The tags that the start pose must have, if the definition matches tags.</param>
/// <param name="Clip">The only clip to consider, if any.</param>
/// <param name="IsPlain">A deprecated start, which ignores pose favour and snaps the root itself, not the receiver.</param>
internal readonly record struct EventRequest(
    KeshEventDefinition Definition,
    ETags RequiredTags,
    AnimationClip? Clip = null,
    bool IsPlain = false
);
