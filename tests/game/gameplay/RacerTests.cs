using Overvault.Content.Interface;
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Navigation;
using Overvault.Engine.Ui;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;

namespace Overvault.Game.Tests.Gameplay;

/// <summary>
/// How the racers keep out of the way of a runner who stands where they hop, and of one who comes at them, and how each is
/// shown when out of view.
/// </summary>
public sealed class RacerTests : GameplayTest
{
    // Two bodies' room: no racer's centre comes nearer the runner's than this, on foot or in a hop.
    private const float BodiesApart = 0.6f;

    [Fact]
    public void A_runner_standing_on_the_first_gaps_take_off_holds_the_racers_briefly_and_they_hop_beside_it()
    {
        var gap = FirstLink(Move.Jump);
        var aside = Cross(gap, gap.From + Across(gap) * 4f);
        Launch(SceneNames.MainMenu, () => Stored.SetInt(Saved.RateUsStatus, 1), settle: 2f);
        var held = Cross(gap, gap.From, picture: "racers/rooftop-first-gap-held");

        Assert.All(
            held.Times.Zip(aside.Times),
            times => Assert.InRange(times.First, times.Second - 0.5f, times.Second + 2f)
        );
        Assert.True(held.OnFoot >= BodiesApart, $"A racer on foot came within {held.OnFoot} m of the runner.");
        Assert.True(held.Hopping >= BodiesApart, $"A racer hopped within {held.Hopping} m of the runner.");
    }

    [Theory]
    [InlineData(Move.Climb, 0f)] // on the take-off of the first wall
    [InlineData(Move.Climb, 1f)] // where the racers land beyond it
    [InlineData(Move.Jump, 1f)] // beyond the first gap
    public void No_racer_hops_or_vaults_through_a_runner_standing_on_a_link(Move move, float along)
    {
        var link = FirstLink(move);
        var crossing = Cross(link, Vector3.Lerp(link.From, link.To, along), $"racers/rooftop-{move}-{along}");

        Assert.True(crossing.OnFoot >= BodiesApart, $"A racer on foot came within {crossing.OnFoot} m of the runner.");
        Assert.True(crossing.Hopping >= BodiesApart, $"A racer hopped within {crossing.Hopping} m of the runner.");
    }

    [Fact]
    public void A_racer_stands_where_it_stopped_for_breath_while_the_runner_runs_at_it()
    {
        World.StartLevel(Rooftop, 0);
        var racers = AI_Manager.instance!.ActiveAIList;
        World.RunUntil(() => racers.Any(racer => racer.hasBreathed), limit: 12f);
        var racer = racers.First(racer => racer.hasBreathed);

        // It coasts to a halt, and the runner comes at it from where it came.
        World.RunUntil(() => racer.Owner.Get<NavigationAgent>().Velocity == default, limit: 0.6f);
        var stood = racer.Transform.Position;
        Teleport(stood - racer.Transform.Forward * 3f, racer.Transform.Yaw);
        Game.CurrentPlayer.SetCameraRotation();
        World.Input.Devices.Press(Key.W);
        var (nearest, slid) = (float.MaxValue, 0f);
        for (World.Step(); racer.hasBreathed; World.Step())
        {
            nearest = MathF.Min(nearest, Apart(racer.Transform.Position, Position));
            slid = MathF.Max(slid, Vector3.Distance(stood, racer.Transform.Position));
        }

        Assert.True(nearest < 1f, $"The runner came no nearer than {nearest} m.");
        Assert.True(slid < 0.001f, $"The racer slid {slid} m.");
    }

    [Fact]
    public void Each_racers_portrait_shows_it_in_the_clothes_that_it_wears()
    {
        const float Size = 160f;
        World.StartLevel(Rooftop, 0);
        var racers = AI_Manager.instance!.ActiveAIList;
        World.RunUntil(() => racers.All(racer => racer.HudElement.OffScreenIcon.Drawing is not null), limit: 1f);

        // Drawn large, beside the racers themselves.
        var sheet = World.CreateCanvas("Portraits", order: 1);
        foreach (var (index, racer) in racers.Index())
            sheet.AddIcon(
                racer.HudElement.OffScreenIcon.Drawing!,
                At.Bottom((index - 1) * (Size + 20f), 80f, Size, Size)
            );
        var picture = World.Photograph("racers/portraits");

        foreach (var (index, racer) in racers.Index())
        {
            // The shoulder, low on the left of the portrait; the picture's rows run down.
            float left = World.ScreenSize.X / 2f + (index - 1) * (Size + 20f) - Size / 2f;
            float top = World.ScreenSize.Y - 80f - Size;
            var shoulder = picture[(int)(left + 0.22f * Size), (int)(top + 0.95f * Size)];
            var body = racer
                .Owner.FindAllBelow<SkinnedMeshView>(includeInactive: true)
                .Single()
                .Mesh.Vertices.ToArray();
            float worn = body.Count(vertex => Apart(vertex.Colour, shoulder) < 0.08f) / (float)body.Length;
            Assert.True(
                worn > 0.05f,
                $"{racer.Owner.Name}'s portrait wears {shoulder}, which is {worn:P1} of the body."
            );
        }
    }

    private static Leg FirstLink(Move move) => Site.Courses[0].Legs.First(leg => leg.Move == move);

    private static Vector3 Across(Leg leg) => Rotation.FromYaw(leg.Heading) * Vector3.UnitX;

    private static float Apart(Colour a, Colour b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    private static float Apart(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>
    /// Plays the first rooftop level with the runner standing on one spot until every racer has crossed a link, and tells
    /// when each did, from the start, and how near to the runner they came on foot and in their hops.
    /// </summary>
    private (float[] Times, float OnFoot, float Hopping) Cross(Leg link, Vector3 standing, string? picture = null)
    {
        const float Limit = 40f;
        World.StartLevel(Rooftop, 0);
        var racers = AI_Manager.instance!.ActiveAIList;
        float start = (float)World.Clock.Time;
        Teleport(standing, link.Heading);
        var (way, length) = ((link.To - link.From).Flat().Normalized(), (link.To - link.From).Flat().Length());
        var times = racers.Select(_ => float.NaN).ToArray();
        var (onFoot, hopping, pictured) = (float.MaxValue, float.MaxValue, picture is null);

        World.RunUntil(
            () =>
            {
                foreach (var (index, racer) in racers.Index())
                {
                    var at = racer.Transform.Position;
                    if (MathF.Abs(at.Y - Position.Y) < 1.8f && racer.isJumping)
                        hopping = MathF.Min(hopping, Apart(at, Position));
                    else if (MathF.Abs(at.Y - Position.Y) < 1.8f)
                        onFoot = MathF.Min(onFoot, Apart(at, Position));
                    bool beyond =
                        Vector3.Dot(at - link.From, way) > length / 2f
                        && Apart(at, link.To) < 4f
                        && MathF.Abs(at.Y - link.To.Y) < 1f;
                    if (float.IsNaN(times[index]) && !racer.isJumping && beyond)
                        times[index] = (float)World.Clock.Time - start;
                    if (!pictured && racer.isJumping && Apart(at, Position) < 3f)
                        pictured = World.Photograph(picture!) is not null;
                }
                Assert.True(Position.Y > standing.Y - 1f, "The runner fell from where it stood.");
                return times.All(float.IsFinite);
            },
            Limit
        );
        return (times, onFoot, hopping);
    }
}
