using Overvault.Content;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;

namespace Overvault.Game.Tests.Levels;

/// <summary>
/// Runs up to a checkpoint as a player does who follows the arrows on the floor rather than the line of the level: from
/// the last obstacle before the ring, over each arrow in turn and on to the first arrow beyond the ring, or, where no
/// arrow marks the turn, straight for that one as soon as it is in view, and says whether the runner's body met the ring's trigger on the way.
/// </summary>
internal static class PaintRuns
{
    /// <summary>Paint that points the way, with the metres along the level's line that it lies beside.</summary>
    public readonly record struct Mark(float Along, Vector3 Point, Vector3 Ahead);

    /// <summary>Where a level's runner is between two obstacles, from one checkpoint to the next.</summary>
    public readonly record struct Stretch(
        float Begin,
        Vector3 From,
        float Heading,
        Vector3 Corner,
        float Ring,
        float End
    );

    /// <summary>The ways a player follows the paint: metres to the right of each arrow, or cutting to the paint beyond.</summary>
    public static readonly (string Name, float Aside, bool Cuts)[] Ways =
    [
        ("over the arrows", 0f, false),
        ("along their left edge", -0.8f, false),
        ("along their right edge", 0.8f, false),
        ("straight for the arrows beyond", 0f, true),
    ];

    private const float Beside = 3f;

    /// <summary>The way marks that lie beside the level's line and point along it, in the order they are come to.</summary>
    public static List<Mark> MarksAlong(World world, Course course) =>
        [
            .. world
                .FindAll<WayMark>(includeInactive: true)
                .Select(mark =>
                    Along(course, mark.Transform.Position, mark.Ahead) is { } along
                        ? new Mark(along, mark.Transform.Position, mark.Ahead)
                        : (Mark?)null
                )
                .OfType<Mark>()
                .OrderBy(mark => mark.Along),
        ];

    /// <summary>For each checkpoint in order, the stretch of running that leads to it.</summary>
    public static IEnumerable<Stretch> Stretches(Course course)
    {
        var legs = course.Legs;
        var placed = course.Checkpoints.ToList();
        float reached = 0f;
        float obstacle = 0f;
        var after = legs[0].From;
        float heading = legs[0].Heading;
        int order = 0;
        for (int index = 0; index < legs.Count; index++)
        {
            var leg = legs[index];
            float length = Length(leg);
            if (leg.Move != Move.Run)
                (obstacle, after, heading) = (reached + length, leg.To, leg.Heading);
            reached += length;
            if (!leg.EndsAtCheckpoint)
                continue;
            var ring = placed[order++].Position;
            float ringAlong =
                index + 1 < legs.Count ? reached + (ring - legs[index + 1].From).Flat().Length() : reached;
            float end = ringAlong;
            for (int on = index + 1; on < legs.Count && legs[on].Move == Move.Run; on++)
                end += Length(legs[on]);
            yield return new Stretch(obstacle, after, heading, leg.To, ringAlong, end);
            (obstacle, after, heading) = (ringAlong, ring, index + 1 < legs.Count ? legs[index + 1].Heading : heading);
        }
    }

    /// <summary>
    /// False where the runner went by the ring without meeting it. Null for a cut where arrows mark the turn, where the
    /// paint beyond is not seen to run clear from the stretch's start, or where the runner, steering blindly, was held
    /// up or fell on the way and never came level with the ring.
    /// </summary>
    public static bool? Passes(
        World world,
        BoxCollider ring,
        Course course,
        Stretch stretch,
        IReadOnlyList<Mark> marks,
        float aside,
        bool cuts,
        out Vector3 ended,
        Action? comingUp = null
    )
    {
        ended = stretch.From;
        var before = marks.Where(mark => mark.Along > stretch.Begin + 0.5f && mark.Along <= stretch.Ring).ToList();
        var beyond = marks.Where(mark => mark.Along > stretch.Ring && mark.Along <= stretch.End).Take(1).ToList();
        var points = new List<Vector3>();
        // Where no arrow stands before the ring, the level's line shows the way to its corner.
        if (!cuts && before.Count == 0)
            points.Add(stretch.Corner);
        if (!cuts)
            points.AddRange(before.Select(mark => mark.Point + Right(mark.Ahead) * aside));
        foreach (var next in beyond)
            points.Add(next.Point + Right(next.Ahead) * aside);
        if (beyond.Count == 0)
            points.Add(PointAt(course, MathF.Min(stretch.Ring + 4f, stretch.End)));
        // Arrows at the turn are followed over the turn; only where none stand does a runner cut for those beyond.
        if (cuts && (before.Count > 0 || !IsOpen(world, stretch.From, points[0])))
            return null;

        var player = GameManager.instance!.CurrentPlayer;
        TakeOffs.StandRunnerAt(world, new Placement(stretch.From, stretch.Heading));

        var ringAhead = ring.Transform.Rotation * Vector3.UnitZ;
        int aim = 0;
        var last = stretch.From;
        bool met = false;
        bool passed = false;
        for (float time = 0f; time < 12f && !met; time += Stepping.Frame)
        {
            var position = player.Transform.Position;
            if (Vector3.Dot(position - ring.Transform.Position, ringAhead) > RingRuns.GoneBy(ring))
                break;

            // One who steers blindly off an edge on the way says nothing of where the ring stands.
            if (position.Y < MathF.Min(stretch.From.Y, ring.Transform.Position.Y) - 1.5f)
            {
                world.Input.Devices.ReleaseAll();
                ended = position;
                return null;
            }
            while (aim < points.Count - 1 && Reached(position, aim > 0 ? points[aim - 1] : last, points[aim]))
                aim++;
            var target = points[aim];
            if (aim == points.Count - 1 && Reached(position, aim > 0 ? points[aim - 1] : last, target))
            {
                var on = (target - (aim > 0 ? points[aim - 1] : last)).Flat();
                target += Vector3.Normalize(on) * 6f;
            }
            TakeOffs.PushStick(world, target - position);
            world.Step();
            if (comingUp is not null && (player.Transform.Position - ring.Transform.Position).Flat().Length() < 5f)
            {
                comingUp();
                comingUp = null;
            }
            met = RingRuns.Meets(ring, player.Transform.Position);
            passed |= Vector3.Dot(player.Transform.Position - ring.Transform.Position, ringAhead) > 0f;
        }
        world.Input.Devices.ReleaseAll();
        ended = player.Transform.Position;
        return met ? true
            : passed ? false
            : null;
    }

    /// <summary>Whether the way that the paint shows is seen to run clear, at a knee's height, from the stretch's start.</summary>
    public static bool IsOpen(World world, Vector3 from, Vector3 to)
    {
        var knee = Vector3.UnitY * 0.6f;
        var way = (to - from).Flat();
        return MathF.Abs(to.Y - from.Y) < 0.3f
            && !world.Physics.CastSphere(from + knee, 0.3f, Vector3.Normalize(way), out _, way.Length(), Layers.Solid);
    }

    private static bool Reached(Vector3 position, Vector3 from, Vector3 to)
    {
        var way = (to - from).Flat();
        return (to - position).Flat().Length() < 0.8f || Vector3.Dot((position - to).Flat(), way) > 0f;
    }

    private static Vector3 Right(Vector3 ahead) => Vector3.Cross(Vector3.UnitY, ahead);

    private static float Length(Leg leg) => (leg.To - leg.From).Flat().Length();

    private static Vector3 PointAt(Course course, float along)
    {
        foreach (var leg in course.Legs)
        {
            float length = Length(leg);
            if (along <= length)
                return Vector3.Lerp(leg.From, leg.To, length > 0f ? along / length : 0f);
            along -= length;
        }
        return course.Finish;
    }

    private static float? Along(Course course, Vector3 point, Vector3 ahead)
    {
        float reached = 0f;
        float? best = null;
        float nearest = Beside;
        foreach (var leg in course.Legs)
        {
            var flat = (leg.To - leg.From).Flat();
            float length = flat.Length();
            if (length > 0.01f && leg.Move == Move.Run)
            {
                var on = flat / length;
                float t = Math.Clamp(Vector3.Dot((point - leg.From).Flat(), on), 0f, length);
                var there = Vector3.Lerp(leg.From, leg.To, t / length);
                float away = (point - there).Flat().Length();
                if (away < nearest && MathF.Abs(point.Y - there.Y) < 0.6f && Vector3.Dot(on, ahead) > 0.5f)
                    (nearest, best) = (away, reached + t);
            }
            reached += length;
        }
        return best;
    }
}
