using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;

namespace Overvault.Game.Tests.Levels;

/// <summary>Finds the plain parapets that guard a fall, and runs at them pressing jump as an eager new player does.</summary>
internal static class ParapetRuns
{
    private const float RunUp = 5f;

    /// <summary>A parapet's middle at the foot of its inner face, and the way out over it.</summary>
    public readonly record struct Guard(Vector3 Foot, Vector3 Outward);

    /// <summary>
    /// Every wall of parapet height and thickness with a floor on one side and, on the other, nothing to land on or a
    /// place that costs a life.
    /// </summary>
    public static List<Guard> GuardsOfFalls(World world, IReadOnlyList<Bounds> hazards)
    {
        var guards = new List<Guard>();
        foreach (var wall in world.FindAll<BoxCollider>())
        {
            var size = wall.Size;
            if (MathF.Abs(size.Y - Obstacles.Low) > 0.01f || size.Z is < 0.3f or > 0.5f || size.X < 2f)
                continue;
            var frame = wall.Transform;
            var middle = frame.Position + frame.Rotation * wall.Centre;
            var top = middle + Vector3.UnitY * size.Y / 2f;
            var across = Vector3.Normalize((frame.Rotation * Vector3.UnitZ).Flat());
            foreach (var outward in new[] { across, -across })
            {
                var inside = top - outward * 1.5f;
                var outside = top + outward * 1.5f;
                bool floored =
                    world.Physics.CastRay(inside, -Vector3.UnitY, out var floor, 1.3f, Layers.Solid)
                    && floor.Distance > 0.8f;
                bool lands = world.Physics.CastRay(outside, -Vector3.UnitY, out var below, 150f, Layers.Solid);
                if (floored && (!lands || hazards.Any(new Bounds(below.Point, outside).Overlaps)))
                    guards.Add(new Guard(floor.Point + outward * 1.3f, outward));
            }
        }
        return guards;
    }

    /// <summary>
    /// Runs straight at the parapet, presses jump a stride before it, and says where the runner ended up; null where
    /// something stands too close in front of it for a run.
    /// </summary>
    public static Vector3? JumpAt(World world, Guard guard)
    {
        const float LeastRun = 1.5f;
        var player = GameManager.instance!.CurrentPlayer;
        var devices = world.Input.Devices;
        float run = MathF.Min(RunUp, TakeOffs.RunUpTo(world, guard.Foot - guard.Outward * 0.5f, -guard.Outward));
        if (run < LeastRun)
            return null;
        var start = guard.Foot - guard.Outward * (run + 0.5f);
        TakeOffs.StandRunnerAt(world, new Placement(start, guard.Outward.Yaw()));

        bool pressed = false;
        for (float time = 0f; time < 4f; time += Stepping.Frame)
        {
            var position = player.Transform.Position;
            if (position.Y < guard.Foot.Y - 1.5f)
                break;
            TakeOffs.PushStick(world, guard.Outward);
            if (!pressed && Vector3.Dot(guard.Foot - position, guard.Outward) < 0.8f)
            {
                devices.Tap(Key.Space);
                pressed = true;
            }
            world.Step();
        }
        devices.ReleaseAll();
        return player.Transform.Position;
    }
}
