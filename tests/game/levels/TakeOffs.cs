using Overvault.Character;
using Overvault.Content;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;

namespace Overvault.Game.Tests.Levels;

/// <summary>Jumps as a new player does who is told where to: a run at the paint, and a press as the feet reach it.</summary>
internal static class TakeOffs
{
    private const float RunUp = 7f;

    /// <summary>Pushes the stick so that the runner heads along a direction in the world.</summary>
    public static void PushStick(World world, Vector3 towards) => Autopilot.PushStick(world, towards);

    /// <summary>How far back the floor of a take-off goes clear, up to a good run-up.</summary>
    public static float RunUpTo(World world, Vector3 point, Vector3 back)
    {
        const float Step = 0.25f;
        float length = 0f;
        var knee = Vector3.UnitY * 0.5f;
        while (
            length < RunUp
            && !world.Physics.CastRay(point + back * length + knee, back, out _, Step + 0.3f, Layers.Solid)
            && world.Physics.CastRay(
                point + back * (length + Step + 0.3f) + Vector3.UnitY,
                -Vector3.UnitY,
                out var floor,
                1.3f,
                Layers.Solid
            )
            && floor.Distance > 0.7f
        )
            length += Step;
        return length;
    }

    /// <summary>A fall may have asked for an interstitial, which holds the game until it is closed.</summary>
    /// <summary>
    /// Stands the runner at a place, with every key and stick let go, no advertisement over the game and the camera behind,
    /// and lets it settle there.
    /// </summary>
    public static void StandRunnerAt(World world, Placement placement)
    {
        world.Input.Devices.ReleaseAll();
        CloseAnyAdvertisement(world);
        var player = GameManager.instance!.CurrentPlayer;
        player.Transform.Placement = placement;
        player.SetCameraRotation();
        world.Run(0.3f);
    }

    public static void CloseAnyAdvertisement(World world)
    {
        if (!world.IsSuspended)
            return;
        world.RunUntil(() => world.ShowsControl("CLOSE"), limit: 6f);
        world.Click("CLOSE");
        world.Run(0.3f);
    }

    /// <summary>The paint on the way up to a jump of a course: in line with it, on its floor and not far behind it.</summary>
    public static IEnumerable<TakeOffMark> MarksOf(World world, Leg leg)
    {
        var ahead = Angle.Direction(leg.Heading);
        return world
            .FindAll<TakeOffMark>(includeInactive: true)
            .Where(mark =>
                Vector3.Dot(mark.Ahead, ahead) > 0.95f
                && MathF.Abs(mark.Near.Y - leg.From.Y) < 0.5f
                && Vector3.Dot(mark.Near - leg.From, ahead) is > -9f and < 0.5f
                && Vector3.Cross(ahead, (mark.Near - leg.From).Flat()).Length() < 2.5f
            );
    }

    /// <summary>
    /// Runs from behind a point on the line of a jump, or from where the runner is stood, presses jump there, and says
    /// where the runner came down, or null when it fell below both ends.
    /// </summary>
    public static Vector3? JumpFrom(World world, Leg leg, Vector3 press, bool sprint, Placement? from = null)
    {
        var game = GameManager.instance!;
        var player = game.CurrentPlayer;
        var ahead = Angle.Direction(leg.Heading);
        var line = press with { Y = leg.From.Y };
        var devices = world.Input.Devices;
        float floor = MathF.Min(leg.From.Y, leg.To.Y) - 1.2f;

        StandRunnerAt(world, from ?? new Placement(line - ahead * RunUpTo(world, line, -ahead), leg.Heading));

        var wrapper = player.Owner.Get<OstelCharacterControllerWrapper>();
        var character = player.Owner.Get<OstelCharacter>();
        bool pressed = false;
        bool left = false;
        for (float time = 0f; time < 6f && player.Transform.Position.Y > floor; time += Stepping.Frame)
        {
            var position = player.Transform.Position;
            float along = Vector3.Dot(position - line, ahead);
            PushStick(world, line + ahead * (along + 3f) - position);
            devices.Set(Key.LeftShift, sprint);
            if (!pressed && along >= 0f)
            {
                devices.Tap(Key.Space);
                pressed = true;
            }
            world.Step();
            left |= pressed && !character.IsInControl;
            if (left && character.IsInControl && wrapper.IsGrounded)
                break;
        }
        devices.ReleaseAll();
        if (player.Transform.Position.Y > floor)
            return player.Transform.Position;

        // Every second fall asks for an interstitial, after a notice.
        for (float time = 0f; time < 4f && !world.IsSuspended; time += Stepping.Frame)
            world.Step();
        CloseAnyAdvertisement(world);
        return null;
    }
}
