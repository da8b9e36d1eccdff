using Overvault.Content.Motion;
using Overvault.Data;

namespace Overvault.Runtime.Tests;

public class TurnInPlaceTests : OverlayTest
{
    private readonly KeshTIPExtension _turner = new()
    {
        UseCustomTIPVector = true,
        BlendTime = 0.15f,
        TurnInPlaceProfiles = [Profile(45, 25f, 65f), Profile(90, 65f, 135f), Profile(180, 135f, 181f)],
    };

    [Theory]
    [InlineData(0f, 40f, "Turn45_Right")]
    [InlineData(350f, 100f, "Turn90_Right")]
    [InlineData(10f, -75f, "Turn90_Left")]
    [InlineData(90f, -160f, "Turn180_Left")]
    [InlineData(200f, 170f, "Turn180_Right")]
    public void An_idle_runner_turns_to_face_the_way_asked(float yaw, float turn, string expected)
    {
        StandIdle(yaw);
        float blendTime = Runner.BlendTime;

        _turner.TIPVector = Angle.Direction(yaw + turn);
        World.Run(0.1f);
        Assert.True(Runner.CheckEventPlaying(expected));
        World.Run(3f);

        Check.NearAngle(yaw + turn, Root.Yaw, 5f);
        Check.Near(Vector3.Zero, Root.Position.Flat(), 0.1f);
        Assert.Equal((true, -1, blendTime), (Runner.IsIdle, _turner.CurrentTurnProfileId, Runner.BlendTime));
    }

    [Fact]
    public void A_small_angle_starts_no_turn_and_movement_ends_one()
    {
        StandIdle(0f);
        float blendTime = Runner.BlendTime;
        _turner.TIPVector = Angle.Direction(20f);
        World.Run(0.5f, afterEachFrame: () => Assert.True(Runner.IsIdle));

        _turner.TIPVector = Vector3.UnitX;
        World.Run(0.2f);
        Assert.True(Runner.IsEventPlaying);
        Generator.SetInput(Vector2.UnitY);
        World.Step();

        World.Run(1.5f, afterEachFrame: () => Assert.False(Runner.IsEventPlaying));
        Assert.Equal(blendTime, Runner.BlendTime);
        Assert.True(Root.Position.Z > 2f);
    }

    [Fact]
    public void Movement_does_not_end_an_event_that_has_replaced_the_turn()
    {
        StandIdle(0f);
        _turner.TIPVector = Vector3.UnitX;
        World.Run(0.2f);

        var other = Asset.Create<KeshEventDefinition>();
        other.Id = RunnerDatabase.Shared.EventIdFromName("Turn180_Left");
        Runner.BeginEvent(other);
        Generator.SetInput(Vector2.UnitY);
        World.Run(0.1f);
        Assert.True(Runner.CheckEventPlaying(other.Id));
    }

    [Fact]
    public void Without_profiles_it_switches_itself_off()
    {
        var turner = new KeshTIPExtension();
        SpawnWith(turner);
        Logged.Expect("no turn in place profiles");
        Assert.False(turner.Enabled);
    }

    private static TurnInPlaceProfile Profile(int degrees, float min, float max) =>
        new()
        {
            EventName = Turns.EventName(degrees),
            TriggerRange = new Vector2(min, max),
            Warp = true,
        };

    private void StandIdle(float yaw)
    {
        _turner.TIPVector = Angle.Direction(yaw);
        Spawn(model => model.Add(_turner), yaw: yaw);
        World.RunUntil(() => Runner.IsIdle, 2f);
        World.Run(0.5f);
    }
}
