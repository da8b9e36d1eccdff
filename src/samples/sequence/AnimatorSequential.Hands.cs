namespace Overvault.Samples;

// The hands go to the obstacle's edge as the character comes level with a goal, and leave it as the character goes on.
public sealed partial class AnimatorSequential : IIkPassReceiver
{
    // Metres from the goal at which the hands begin to reach.
    private const float Reach = 1f;

    public float goalZ;
    public Vector3 handGoalPos;
    public bool doingIK;
    public AnimationClipDemoInfo? currentClip;

    // Every pass begins with no weight on either hand.
    public void OnIkPass(int layer)
    {
        if (!doingIK || currentClip is not { } info)
            return;

        float distance = MathF.Abs(goalZ - Transform.Position.Z);
        Log.Info($"Doing IK goalZ( {goalZ} ), dist( {distance} )");
        if (distance >= Reach)
            return;

        Log.Info($"Setting IK: {Reach - distance}");
        float weight = distance < info.fullIKThreshDist ? 1f : Reach - distance;
        if (info.doLeftHandIK)
            PlaceHand(Limb.LeftHand, info.leftHandIKOffset, weight);
        if (info.doRightHandIK)
            PlaceHand(Limb.RightHand, info.rightHandIKOffset, weight);
    }

    private void PlaceHand(Limb hand, Vector3 offset, float weight)
    {
        animator.SetIkPositionWeight(hand, weight);
        animator.SetIkPosition(hand, handGoalPos + offset);
    }

    private void AimHands(AnimationClipDemoInfo info)
    {
        if (obstacleObject?.Transform is not { } box)
            return;

        bool atEdge = info.playerZForMaxIKWeight == AnimationClipDemoInfo.AtFrontEdge;
        goalZ = Transform.Position.Z + (atEdge ? info.obstacleFrontEdge.Z : info.playerZForMaxIKWeight);
        var corner = new Vector3(0f, 1f, info.IKTarget == IKTargetLocation.Front ? -1f : 1f);
        handGoalPos = box.Position + corner * box.LocalScale / 2f;
        (currentClip, doingIK) = (info, true);
    }
}
