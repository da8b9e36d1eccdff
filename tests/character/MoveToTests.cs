/*
 * Orders given to the character's AI and the navigation input scheme are run here on a surface
 * with a wall across the straight way to +Z. The constructor builds wall and surface once per
 * test, and the callbacks append the character's position to a shared list, so the length of that
 * list tells how many orders have been completed. The tests of orders end by proving that the
 * player steers again; the other two drive the scheme directly through its target fields.
 */
using Overvault.Engine.Navigation;

namespace Overvault.Character.Tests;

public class MoveToTests : PlayerTest
{
    private readonly List<Vector3> _arrivals = [];

    public MoveToTests()
    {
        // The wall stands at z = 6, while the destinations of the first test lie at z = 8 or
        // beyond, so a straight walk from the origin would run into it.
        World.Block(new Vector3(0f, 0f, 6f), new Vector3(10f, 5f, 0.5f));
        World
            .Create("Surface")
            .Add(
                new NavigationSurface
                {
                    Settings = new() { Region = Bounds.Around(Vector3.Zero, new Vector3(60f, 20f, 60f)) },
                }
            );
        // Lets the world run with wall and surface in place before a test gives its first order.
        World.Run(0.1f);
    }

    [Theory]
    [InlineData(0f, 12f)]
    [InlineData(2f, 8f)]
    [InlineData(-4f, 20f)]
    public void It_rounds_a_wall_is_chained_from_its_callback_and_hands_control_back(float x, float z)
    {
        var (there, back) = (Mark(x, z), Mark(-1f, -3f));
        Character.AI.MoveToDestination(
            there,
            () =>
            {
                // The position is recorded before the next order is given, so the first entry
                // shows where the first walk ended. The second order starts inside the callback of
                // the first and must not be wiped out when that one finishes.
                Arrive();
                Character.AI.MoveToDestination(back, Arrive);
            }
        );
        World.RunUntil(() => _arrivals.Count == 2, 20f);
        World.Run(1.5f);

        Check.Near(there.Position, _arrivals[0], 1f);
        Check.Near(back.Position, Position, 1f);
        AssertPlayerSteers();
    }

    [Fact]
    public void A_second_order_replaces_the_first_and_still_hands_control_back()
    {
        Character.Strafing = true;
        // The two marks lie on opposite sides, at x = 20 and x = -8. One second is too short to
        // reach the first, and its callback fails the test if it is ever called.
        Character.AI.MoveToDestination(Mark(20f, 0f), () => Assert.Fail("The first order was completed."));
        World.Run(1f);
        Character.AI.MoveToDestination(Mark(-8f, 0f), Arrive);
        World.RunUntil(() => _arrivals.Count == 1, 15f);

        // Strafing was on before the orders, so it must be on again afterwards, both on the
        // character and on its trajectory generator.
        Assert.True(Character.Strafing && Character.keshTrajectoryGenerator.Strafing);
        Character.Strafing = false;
        AssertPlayerSteers();
    }

    [Fact]
    public void A_point_target_keeps_its_separation_without_creeping()
    {
        var settings = Asset.Create<OstelInputScheme_NavMesh>();
        (settings.minSeparationDistanceBeforeMoving, settings.targetCheckInterval) = (3f, 0.2f);
        Character.InputScheme = settings;
        // The target is set on the scheme read back from the character, not on the asset handed to
        // it.
        var scheme = (OstelInputScheme_NavMesh)Character.InputScheme!;
        var target = new Vector3(0f, 0f, -15f);
        scheme.currentTargetVector = target;
        World.Run(8f);

        // The field that took the target now holds a destination 3 m short of it. Eight seconds
        // give about 40 checks at 0.2 s; were each to step back from the last result, the
        // destination would creep away.
        Assert.Equal(3f, Vector3.Distance(target, scheme.currentTargetVector), 0.1f);
        Assert.Equal(3f, Vector3.Distance(target, Position), 1f);
    }

    [Fact]
    public void Having_arrived_it_holds_until_its_destination_is_farther_than_the_band()
    {
        var settings = Asset.Create<OstelInputScheme_NavMesh>();
        (
            settings.maxSeparationDistanceBeforeMoving,
            settings.minSeparationDistanceBeforeMoving,
            settings.targetCheckInterval
        ) = (4f, 1f, 0.2f);
        Character.keshTrajectoryGenerator.m_stoppingDistance = 1f;
        Character.InputScheme = settings;
        var scheme = (OstelInputScheme_NavMesh)Character.InputScheme!;
        var target = Mark(0f, -10f);
        scheme.currentTarget = target;
        World.Run(6f);
        Assert.InRange(Vector3.Distance(Position, scheme.currentTargetVector), 0f, 1f);

        // The destination lies a metre short of the target, so the band is 3 m.
        foreach (var (away, moves) in new[] { (2.5f, false), (3.6f, true) })
        {
            var from = Position;
            // The target is put a metre beyond the wanted distance to make up for the separation.
            // With 2.5 the destination is 2.5 m off, inside the band of 4 - 1 = 3 m, and the
            // character stays; with 3.6 it sets out.
            target.Position = from - Vector3.UnitZ * (away + 1f);
            World.Run(2f);
            Assert.Equal(moves, Vector3.Distance(from, Position) > 0.5f);
        }
    }

    private Transform Mark(float x, float z) => World.Create("Mark", new Vector3(x, 0f, z)).Transform;

    private void Arrive() => _arrivals.Add(Position);

    private void AssertPlayerSteers()
    {
        Assert.False(Character.AI.moveTo_active);
        // With the camera turned to 180 degrees, a forward push must give 5 m/s along -Z, which a
        // leftover order would not.
        Camera.Rotation = Rotation.FromYaw(180f);
        Steer(0f, 1f, 2f);
        Check.Near(new Vector3(0f, 0f, -5f), MeasureVelocity(1f), 0.5f);
        World.Tap(Key.Space);
        Assert.Equal(CharacterState.JumpingFalling, State);
    }
}
