namespace Overvault.Character.Tests;

public class JumpTests : PlayerTest
{
    private readonly List<LandingType> _landings = [];

    public JumpTests() => Character.movement.onLand.Add(type => _landings.Add((LandingType)type));

    public enum Press
    {
        Tapped,
        Held,
        Sprinting,
    }

    [Theory]
    [InlineData(Press.Tapped, 60, 1.16f, 0.87f, 5f, LandingType.Normal)]
    [InlineData(Press.Tapped, 30, 1.16f, 0.87f, 5f, LandingType.Normal)]
    [InlineData(Press.Tapped, 144, 1.16f, 0.87f, 5f, LandingType.Normal)]
    [InlineData(Press.Held, 60, 1.95f, 1.15f, 5f, LandingType.HeavyForwardPathClear)]
    [InlineData(Press.Sprinting, 60, 1.95f, 1.15f, 8f, LandingType.HeavyForwardPathClear)]
    [InlineData(Press.Sprinting, 30, 1.95f, 1.15f, 8f, LandingType.HeavyForwardPathClear)]
    [InlineData(Press.Sprinting, 144, 1.95f, 1.15f, 8f, LandingType.HeavyForwardPathClear)]
    public void A_jump_keeps_to_its_height_air_time_and_speed(
        Press press,
        int rate,
        float apex,
        float airTime,
        float speed,
        LandingType landing
    )
    {
        float frame = 1f / rate;
        if (press == Press.Sprinting)
            Devices.Press(Key.LeftShift);
        Steer(0f, 1f, 3f);
        if (press == Press.Tapped)
            Devices.Tap(Key.Space);
        else
            Devices.Press(Key.Space);
        World.RunUntil(() => Position.Y > 0.02f, 0.6f, frame);

        var (takeOff, highest) = (Position, 0f);
        float flown = World.RunUntil(
            () => (highest = MathF.Max(highest, Position.Y)) > 1f && Rig.Wrapper.IsGrounded,
            2f,
            frame
        );

        Assert.Equal(apex, highest, apex * 0.05f);
        Assert.Equal(airTime, flown + frame, airTime * 0.05f);
        Assert.Equal(speed, (Position - takeOff).Z / flown, speed * 0.05f);
        World.Run(2f);
        Assert.Equal([landing], _landings);
        AssertInControl();
    }
}
