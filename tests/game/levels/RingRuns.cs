using Overvault.Character;
using Overvault.Engine.Input;
using Overvault.Engine.Navigation;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;

namespace Overvault.Game.Tests.Levels;

/// <summary>
/// Runs at a checkpoint as a player who follows the way does: keeping to one side of it, or heading on for the way's
/// next stretch before the ring, and says whether the runner's body met the ring's trigger on the way.
/// </summary>
internal static class RingRuns
{
    private const float RunUp = 8f;
    private const float BodyRadius = 0.3f;
    private const float BodyHeight = 1.8f;

    /// <summary>The ways a player comes at a ring: metres to the right of the line, or cutting on to the next stretch.</summary>
    public static readonly (string Name, float Aside, bool CutsCorner)[] Ways =
    [
        ("on the line", 0f, false),
        ("to its left", -1.8f, false),
        ("to its right", 1.8f, false),
        ("cutting the corner", 0f, true),
    ];

    public static bool Passes(World world, BoxCollider ring, Leg approach, Leg? next, float aside, bool cutsCorner)
    {
        var player = GameManager.instance!.CurrentPlayer;
        var ahead = Angle.Direction(approach.Heading);
        var right = Vector3.Cross(Vector3.UnitY, ahead);
        var on = next ?? approach with { From = approach.To, To = approach.To + ahead * 4f };
        var onAhead = Angle.Direction(on.Heading);
        var onRight = Vector3.Cross(Vector3.UnitY, onAhead);
        float runUp = MathF.Min(RunUp, (approach.To - approach.From).Flat().Length());
        runUp = MathF.Min(runUp, TakeOffs.RunUpTo(world, approach.To + right * aside, -ahead));
        var start = approach.To - ahead * runUp + right * aside;

        // Someone who cuts the corner heads for a point well along the next stretch as soon as it is in view.
        var beyond = on.From + onAhead * MathF.Min(6f, (on.To - on.From).Flat().Length());
        var ringAhead = ring.Transform.Rotation * Vector3.UnitZ;
        TakeOffs.StandRunnerAt(world, new Placement(start, approach.Heading));

        bool met = false;
        for (float time = 0f; time < 6f && !met; time += Stepping.Frame)
        {
            var position = player.Transform.Position;
            if (Vector3.Dot(position - ring.Transform.Position, ringAhead) > GoneBy(ring))
                break;
            bool turned = Vector3.Dot(position - approach.To, ahead) > -MathF.Abs(aside);
            var target =
                cutsCorner ? beyond
                : turned ? on.From + onRight * aside + onAhead * (Vector3.Dot(position - on.From, onAhead) + 3f)
                : approach.To + right * aside + ahead * (Vector3.Dot(position - approach.To, ahead) + 3f);
            TakeOffs.PushStick(world, target - position);
            world.Step();
            met = Meets(ring, player.Transform.Position);
        }
        world.Input.Devices.ReleaseAll();
        return met;
    }

    /// <summary>
    /// Runs from the obstacle before a ring to the one after it by the shortest way over the ground, close round the
    /// corners, as a new player heads for where he has to go next, and says whether the body met the ring. Null where
    /// the shortest way is not one over the ground of the two ends, or where the runner was held up before the ring.
    /// </summary>
    public static bool? PassesOnTheShortestWay(
        World world,
        BoxCollider ring,
        Vector3 from,
        Vector3 to,
        out Vector3 ended
    )
    {
        const float Reached = 0.8f;
        var player = GameManager.instance!.CurrentPlayer;
        var corners = new List<Vector3>();
        ended = from;
        if (
            MathF.Abs(to.Y - from.Y) > 0.3f
            || !world.Navigation.FindPath(from, to, corners)
            || corners.Any(corner => MathF.Abs(corner.Y - from.Y) > 0.3f)
        )
            return null;
        TakeOffs.StandRunnerAt(world, new Placement(from, (corners[1] - from).Yaw()));

        var ringAhead = ring.Transform.Rotation * Vector3.UnitZ;
        int aim = 1;
        bool met = false;
        for (float time = 0f; time < 12f && !met; time += Stepping.Frame)
        {
            var position = player.Transform.Position;
            if (Vector3.Dot(position - ring.Transform.Position, ringAhead) > GoneBy(ring))
                break;
            while (aim < corners.Count - 1 && (corners[aim] - position).Flat().Length() < Reached)
                aim++;
            TakeOffs.PushStick(world, corners[aim] - position);
            world.Step();
            met = Meets(ring, player.Transform.Position);
        }
        world.Input.Devices.ReleaseAll();
        ended = player.Transform.Position;
        return met ? true
            : Vector3.Dot(ended - ring.Transform.Position, ringAhead) > 0f ? false
            : null;
    }

    /// <summary>
    /// Runs through points in turn, pressing jump on reaching the one given, and says how far to the side of a ring's
    /// middle the runner crossed its line, or null where he never did.
    /// </summary>
    public static float? CrossingAside(World world, BoxCollider ring, Vector3[] points, int pressAt)
    {
        var player = GameManager.instance!.CurrentPlayer;
        var character = player.Owner.Get<OstelCharacter>();
        var (middle, ahead) = (ring.Transform.Position, ring.Transform.Rotation * Vector3.UnitZ);
        TakeOffs.StandRunnerAt(world, new Placement(points[0], (points[1] - points[0]).Yaw()));
        int aim = 1;
        float? aside = null;
        for (float time = 0f; time < 12f && aside is null; time += Stepping.Frame)
        {
            var position = player.Transform.Position;
            var leg = (points[aim] - points[aim - 1]).Flat();
            if (character.IsInControl && Vector3.Dot((points[aim] - position).Flat(), leg) < 0.3f * leg.Length())
            {
                if (aim == pressAt)
                    world.Input.Devices.Tap(Key.Space);
                aim = Math.Min(aim + 1, points.Length - 1);
            }
            var way = (points[aim] - position).Flat();
            TakeOffs.PushStick(world, way.Length() > 1f ? way : leg);
            world.Step();
            var now = player.Transform.Position - middle;
            if (Vector3.Dot(position - middle, ahead) < 0f && Vector3.Dot(now, ahead) >= 0f)
                aside = Vector3.Cross(ahead, now.Flat()).Length();
        }
        world.Input.Devices.ReleaseAll();
        return aside;
    }

    /// <summary>The trigger of a ring; where two levels stand a ring in one place, the one that faces the same way.</summary>
    public static BoxCollider RingAt(World world, Placement placed) =>
        world
            .FindAll<CheckPoints>(includeInactive: true)
            .Select(checkpoint => checkpoint.Owner.Get<BoxCollider>())
            .MinBy(ring =>
                Vector3.Distance(ring.Transform.Position, placed.Position)
                - Vector3.Dot(ring.Transform.Rotation * Vector3.UnitZ, placed.Rotation * Vector3.UnitZ)
            )!;

    /// <summary>How far past a ring, along the way, a runner who has not met its trigger has gone by it.</summary>
    public static float GoneBy(BoxCollider ring) => ring.Centre.Z + ring.Size.Z / 2f + 1.4f;

    // As the trigger sees the runner's capsule: a box against a body of its radius and height that stands on its feet.
    public static bool Meets(BoxCollider ring, Vector3 feet)
    {
        var frame = ring.Transform;
        var local = frame.Rotation.Inverse() * (feet - frame.Position) - ring.Centre;
        var half = ring.Size / 2f;
        return MathF.Abs(local.X) <= half.X + BodyRadius
            && MathF.Abs(local.Z) <= half.Z + BodyRadius
            && local.Y <= half.Y
            && local.Y + BodyHeight >= -half.Y;
    }
}
