using Overvault.Content;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;

namespace Overvault.Game.Tests.Levels;

/// <summary>
/// Leaves a level's way as a new player does who strays: from a point on the way, straight across the open ground
/// towards the water, on the stick or the keys, at a walk, a run or a sprint, and with a jump at the edge.
/// </summary>
internal static class StrayRuns
{
    /// <summary>From where on the way, in which direction over the ground, the metres to where the land ends and the lowest ground on the way there.</summary>
    public readonly record struct Stray(Vector3 From, Vector3 Towards, float ToEdge, float Land);

    /// <summary>How a player holds the controls: the stick's tilt, or W with the camera behind; Shift; a jump at the edge.</summary>
    public readonly record struct Hold(string Name, float Tilt, bool Keys, bool Sprint, bool Jumps, float Speed);

    public static readonly Hold[] Holds =
    [
        new("walking on the stick", 0.4f, Keys: false, Sprint: false, Jumps: false, Speed: 1.6f),
        new("running on the keys", 1f, Keys: true, Sprint: false, Jumps: false, Speed: 5f),
        new("sprinting on the keys", 1f, Keys: true, Sprint: true, Jumps: false, Speed: 8f),
        new("running on the stick and jumping at the edge", 1f, Keys: false, Sprint: false, Jumps: true, Speed: 5f),
        new("sprinting on the keys and jumping at the edge", 1f, Keys: true, Sprint: true, Jumps: true, Speed: 8f),
    ];

    private const float Spacing = 4f;
    private const float Farthest = 24f;
    private const float Step = 0.25f;

    // Deeper than off any platform of the way on to the ground beside it.
    private const float Drop = Content.Props.Obstacles.Medium + 0.5f;

    // Above a bollard, a kerb or a sea wall, which a runner slips round, steps over or jumps, and below the stacks, sheds
    // and cranes' feet that stop him.
    private const float Head = 1.4f;

    /// <summary>
    /// From points along the level's runs, to either side of the way, obliquely ahead and back, each straight line over open
    /// ground that comes to water within a sprint of some seconds.
    /// </summary>
    public static List<Stray> TowardsWater(World world, Course course, IReadOnlyList<Bounds> water)
    {
        var strays = new List<Stray>();
        foreach (var leg in course.Legs.Where(leg => leg.Move == Move.Run && MathF.Abs(leg.To.Y - leg.From.Y) < 0.1f))
        {
            float length = (leg.To - leg.From).Flat().Length();
            for (float along = 1f; along < length; along += Spacing)
            {
                var from = Vector3.Lerp(leg.From, leg.To, along / length);
                foreach (float turn in (ReadOnlySpan<float>)[-135f, -90f, -45f, 45f, 90f, 135f])
                {
                    var towards = Angle.Direction(leg.Heading + turn);
                    if (EdgeAlong(world, from, towards, water) is var (edge, land))
                        strays.Add(new Stray(from, towards, edge, land));
                }
            }
        }
        return strays;
    }

    /// <summary>
    /// Holds the controls towards the water until the runner is stopped, or is wet, and says where it ended up; whether
    /// it fell off the land or into the water is in <paramref name="wet"/>.
    /// </summary>
    public static Vector3 Run(World world, Stray stray, Hold hold, out bool wet)
    {
        const float Settle = 1f;
        var game = GameManager.instance!;
        var player = game.CurrentPlayer;
        var devices = world.Input.Devices;
        TakeOffs.StandRunnerAt(world, new Placement(stray.From, stray.Towards.Yaw()));

        float limit = stray.ToEdge / hold.Speed + 3f;
        bool jumped = false;
        var held = stray.From;
        float still = 0f;
        wet = false;
        for (float time = 0f; time < limit && still < Settle; time += Stepping.Frame)
        {
            var position = player.Transform.Position;
            float gone = Vector3.Dot(position - stray.From, stray.Towards);
            if (hold.Keys)
                devices.Set(Key.W, true);
            else
                TakeOffs.PushStick(world, stray.Towards * hold.Tilt);
            devices.Set(Key.LeftShift, hold.Sprint);
            if (hold.Jumps && !jumped && gone > stray.ToEdge - 1.6f)
            {
                devices.Tap(Key.Space);
                jumped = true;
            }
            world.Step();

            position = player.Transform.Position;
            if (game.inWater || position.Y < stray.Land - 0.5f)
            {
                wet = true;
                break;
            }
            bool moved = Vector3.Distance(position, held) > 0.05f;
            (held, still) = moved ? (position, 0f) : (held, still + Stepping.Frame);
        }
        devices.ReleaseAll();
        return player.Transform.Position;
    }

    /// <summary>The metres along a line over open ground to where the land under it ends over water, or null.</summary>
    private static (float Along, float Land)? EdgeAlong(
        World world,
        Vector3 from,
        Vector3 towards,
        IReadOnlyList<Bounds> water
    )
    {
        float floor = from.Y,
            lowest = from.Y;
        for (float along = Step; along <= Farthest; along += Step)
        {
            var at = from + towards * along;
            var head = (at - towards * Step) with { Y = floor + Head };
            if (world.Physics.CastRay(head, towards, out _, Step, Layers.Solid))
                return null;
            bool lands =
                world.Physics.CastRay(at with { Y = floor + Head }, -Vector3.UnitY, out var below, 30f, Layers.Solid)
                && !water.Any(volume => volume.Contains(below.Point));
            if (!lands)
                return water.Any(volume => volume.Contains(at with { Y = volume.Max.Y }))
                    ? (along - Step / 2f, lowest)
                    : null;
            if (below.Point.Y < floor - Drop)
                return null;
            floor = below.Point.Y;
            lowest = MathF.Min(lowest, floor);
        }
        return null;
    }
}
