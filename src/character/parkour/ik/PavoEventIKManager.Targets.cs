/*
 * Works out the world position to which a hand or foot is drawn during a move. GetTargetPosition
 * starts from the animated joint and chooses by surface: the top's height, the ledge's edge or a
 * probe against the wall. The probes fall back on the ability's measured front edge when they
 * miss. The ability and the animator must be set, which OnIkPass checks before it applies a
 * window.
 */
namespace Overvault.Character;

using static PavoAnimationAction;

// Where on the obstacle a wrist or an ankle belongs. Offsets are in metres, in the character's own space.
public partial class PavoEventIKManager
{
    // A probe starts this far above the edge, or behind the limb.
    private const float RunUp = 1f;
    /// <summary>
    /// Includes the run-up, so a wall is found up to about 2 m beyond the limb.
    /// </summary>
    private const float ProbeLength = 3f;

    // A hand beyond the end of the ledge would find the floor, which lies lower than this below the edge.
    private const float MaxLedgeDip = 0.5f;

    public Vector3 leftHandIKOffsetLedge = new(0f, -0.03f, -0.07f);
    public Vector3 rightHandIKOffsetLedge = new(0f, -0.03f, -0.07f);
    public float leftFootIKOffsetWallZ = -0.2f;
    public float rightFootIKOffsetWallZ = -0.2f;
    public float leftFootIKOffsetGroundY = 0.1f;
    public float rightFootIKOffsetGroundY = 0.1f;
    public float leftHandIKOffsetWallZ = -0.2f;
    public float rightHandIKOffsetWallZ = -0.2f;
    public float leftHandIKOffsetGroundY;
    public float rightHandIKOffsetGroundY;

    private Transform Body => parkour!.Transform;
    private Vector3 Edge => parkour!.frontEdge;

    /// <summary>Null for a foot on a ledge, which has no target.</summary>
    private Vector3? GetTargetPosition(PavoAnimationAction action, Limb limb)
    {
        // A model without this bone gets no target, and the limb is left to the clip.
        if (animator!.Bone(limb.Chain().End)?.Position is not { } joint)
            return null;
        // Order matters: both hands together take the edge itself, before the arm that probes for
        // a single hand. On the top only the height changes: an edge at 1.2 m puts a foot's joint
        // at 1.3 m. The last arm also serves None, and keeps the joint's own height.
        return (action.actionSubType2, action.actionSubType) switch
        {
            (ActionSubType2.TARGET_TYPE_GROUND_SURFACE, _) => joint with { Y = Edge.Y + OffsetsOf(limb).GroundY },
            (ActionSubType2.TARGET_TYPE_LEDGE, ActionSubType.IK_HAND_BOTH) => Edge,
            (ActionSubType2.TARGET_TYPE_LEDGE, _) when limb is Limb.LeftHand or Limb.RightHand => RunHandLedge(
                joint,
                limb == Limb.LeftHand
            ),
            (ActionSubType2.TARGET_TYPE_LEDGE, _) => null,
            _ => RunIKWall(joint) with { Y = joint.Y } + ToWorld(Vector3.UnitZ * OffsetsOf(limb).WallZ),
        };
    }

    private (float WallZ, float GroundY) OffsetsOf(Limb limb) =>
        limb switch
        {
            Limb.LeftHand => (leftHandIKOffsetWallZ, leftHandIKOffsetGroundY),
            Limb.RightHand => (rightHandIKOffsetWallZ, rightHandIKOffsetGroundY),
            Limb.LeftFoot => (leftFootIKOffsetWallZ, leftFootIKOffsetGroundY),
            _ => (rightFootIKOffsetWallZ, rightFootIKOffsetGroundY),
        };

    private Vector3 RunHandLedge(Vector3 hand, bool isLeft)
    {
        // The horizontal direction along the ledge. The hand's sideways distance from the body is
        // laid off along it from the edge.
        var along = Vector3.Cross(Vector3.UnitY, parkour!.frontEdgeNormal).Normalized();
        var above = Edge + along * Vector3.Dot(hand - Body.Position, along) + Vector3.UnitY * RunUp;
        // With the edge at 2 m, a hit at 1.6 m is gripped, but one at 1.4 m gives the plain edge,
        // without the hand's offset.
        if (Probe(above, -Vector3.UnitY) is { } grip && grip.Y > Edge.Y - MaxLedgeDip)
            return grip + ToWorld(isLeft ? leftHandIKOffsetLedge : rightHandIKOffsetLedge);
        if (debugMode)
            Log.Info($"Missed Ledge SphereCast({(isLeft ? "LH" : "RH")})", this);
        return Edge;
    }

    private Vector3 RunIKWall(Vector3 limb)
    {
        // Starting behind the limb lets the cast meet the face even where the clip has pushed the
        // limb into the wall.
        if (Probe(limb - Body.Forward * RunUp, Body.Forward) is { } wall)
            return wall;
        if (debugMode)
            Log.Error("RunIKWall: Missed Ledge SphereCast!", this);
        return Edge;
    }

    private Vector3? Probe(Vector3 origin, Vector3 direction) =>
        World.Physics.CastSphere(origin, Probes.Radius, direction, out var hit, ProbeLength, parkour!.layerMask)
            ? hit.Point
            : null;

    /// <summary>
    /// Scaled with the body: at a scale of 2, an offset of 0.07 becomes 0.14 m.
    /// </summary>
    private Vector3 ToWorld(Vector3 offset) => Body.DirectionToWorld(offset * Body.Scale);
}
