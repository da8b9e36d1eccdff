using Overvault.Character;
using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;

namespace Overvault.Game.Tests.Levels;

/// <summary>
/// Finds the plain parapets and railings that guard a fall, and runs at them and along them pressing jump as an eager new
/// player does.
/// </summary>
internal static class ParapetRuns
{
    private const float RunUp = 5f;

    /// <summary>A parapet's middle at the foot of its inner face, the way out over it, and its length.</summary>
    public readonly record struct Guard(Vector3 Foot, Vector3 Outward, float Length)
    {
        /// <summary>Whether a runner who ended at a place went over the parapet, between its ends, or fell there.</summary>
        public bool IsCrossedAt(Vector3 ended) =>
            MathF.Abs(Vector3.Dot(ended - Foot, Vector3.Cross(Vector3.UnitY, Outward))) < Length / 2f
            && (Vector3.Dot(ended - Foot, Outward) > 0f || ended.Y < Foot.Y - 0.5f);
    }

    /// <summary>
    /// Every level wall of parapet height, as thin as a parapet or a railing, with a floor on one side and, on the other,
    /// nothing to land on or a place that costs a life.
    /// </summary>
    public static List<Guard> GuardsOfFalls(World world, IReadOnlyList<Bounds> hazards)
    {
        var guards = new List<Guard>();
        foreach (var wall in world.FindAll<BoxCollider>().Where(wall => !wall.IsTrigger))
        {
            var (size, frame) = (wall.Size, wall.Transform);
            var across = size.X < size.Z ? Vector3.UnitX : Vector3.UnitZ;
            float thickness = MathF.Min(size.X, size.Z);
            bool level = Vector3.Dot(frame.Rotation * Vector3.UnitY, Vector3.UnitY) > 0.999f;
            bool thin = thickness is >= 0.3f and <= 0.5f || MathF.Abs(thickness - Obstacles.FenceDepth) < 0.01f;
            if (!level || !thin || MathF.Abs(size.Y - Obstacles.Low) > 0.01f)
                continue;
            float length = MathF.Max(size.X, size.Z);
            if (length < 2f)
                continue;
            var middle = frame.Position + frame.Rotation * wall.Centre;
            var top = middle + Vector3.UnitY * size.Y / 2f;
            var way = Vector3.Normalize((frame.Rotation * across).Flat());
            foreach (var outward in new[] { way, -way })
            {
                var inside = top - outward * 1.5f;
                var outside = top + outward * 1.5f;
                bool floored =
                    world.Physics.CastRay(inside, -Vector3.UnitY, out var floor, 1.3f, Layers.Solid)
                    && floor.Distance > 0.8f;
                bool lands = world.Physics.CastRay(outside, -Vector3.UnitY, out var below, 150f, Layers.Solid);
                if (floored && (!lands || hazards.Any(new Bounds(below.Point, outside).Overlaps)))
                    guards.Add(new Guard(floor.Point + outward * (1.5f - thickness / 2f), outward, length));
            }
        }
        return guards;
    }

    /// <summary>
    /// Runs at the parapet, at an angle to its line of <paramref name="angle"/> degrees (90 is straight at it, a small one
    /// is along it to the right of the way out), presses jump a stride before it, and says where the runner ended up; null
    /// where something stands too close in front of it for a run.
    /// </summary>
    public static Vector3? JumpAt(World world, Guard guard, float angle = 90f, bool sprint = false)
    {
        const float LeastRun = 1.5f;
        var player = GameManager.instance!.CurrentPlayer;
        var devices = world.Input.Devices;
        var heading = Angle.Direction(guard.Outward.Yaw() + 90f - angle);
        float wanted = MathF.Min(RunUp / MathF.Sin(angle * Angle.ToRadians), 2f * RunUp);
        var press = guard.Foot - guard.Outward * 0.5f;
        float run = MathF.Min(wanted, TakeOffs.RunUpTo(world, press, -heading));
        if (run < MathF.Min(wanted, LeastRun))
            return null;
        TakeOffs.StandRunnerAt(world, new Placement(press - heading * run, heading.Yaw()));

        var character = player.Owner.Get<OstelCharacter>();
        bool pressed = false;
        bool left = false;
        for (float time = 0f; time < 4f; time += Stepping.Frame)
        {
            var position = player.Transform.Position;
            // Along the parapet, a runner who is down again and running is behind it; on, he would reach its end.
            bool landed = left && character.IsInControl && character.controllerWrapper.IsGrounded;
            if (position.Y < guard.Foot.Y - 1.5f || (angle < 90f && landed))
                break;
            TakeOffs.PushStick(world, heading);
            devices.Set(Key.LeftShift, sprint);
            if (!pressed && Vector3.Dot(guard.Foot - position, guard.Outward) < 0.8f)
            {
                devices.Tap(Key.Space);
                pressed = true;
            }
            world.Step();
            left |= pressed && !character.controllerWrapper.IsGrounded;
        }
        devices.ReleaseAll();
        return player.Transform.Position;
    }
}
