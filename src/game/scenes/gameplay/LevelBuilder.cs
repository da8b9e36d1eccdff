using Overvault.Content.Interface;
using Overvault.Engine.Graphics;
using Overvault.Engine.Navigation;
using Overvault.Engine.Physics;
using Overvault.Engine.Ui;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;

namespace Overvault.Game.Screens;

/// <summary>Turns a course into a level's objects: checkpoints, and the racers' starts, finishes and links.</summary>
internal static class LevelBuilder
{
    private const float RingRadius = 1.6f;
    private const float BeamHeight = 45f;
    private const float GemHeight = 3.1f;
    private const float LabelHeight = 3.7f;

    /// <summary>Metres to the right of the line, one for each racer.</summary>
    private static readonly float[] s_lanes = [-1.4f, 1.4f, 2.8f];

    /// <summary>Around the finish and clear of the runner who wins there.</summary>
    private static readonly Vector3[] s_podium = [new(-1.7f, 0f, 0.6f), new(1.7f, 0f, 0.6f), new(-1.9f, 0f, -1.2f)];

    public static LevelData Build(SceneObject parent, Course course, SceneObject markers, AICharacter[] racers)
    {
        var root = parent.CreateChild(course.Name);
        root.SetActive(false);
        root.AddLinks(course, twoWay: false);
        root.Add(new RacerPace(course, racers));

        Placement[] checkpoints = [.. course.Checkpoints];
        float[] reach = [.. course.CheckpointReach];
        var manager = root.CreateChild("Checkpoints").Add<CheckPoints_Manager>();
        foreach (var (index, checkpoint) in checkpoints.Index())
            AddCheckpoint(manager.Owner, checkpoint, reach[index], markers, isFinish: index == checkpoints.Length - 1);

        manager.AI_SpawnPoints =
        [
            .. s_lanes.Select(lane => root.Point("Racer start", course.Start * new Placement(Vector3.UnitX * lane))),
        ];
        manager.AI_FinishPoints =
        [
            .. s_podium.Select(spot => root.Point("Racer finish", checkpoints[^1] * new Placement(spot))),
        ];
        return new LevelData(root, root.Point("Start", course.Start), course.TimeLimit);
    }

    /// <summary>Lets racers hop wherever the course leaves the ground.</summary>
    public static void AddLinks(this SceneObject place, Course course, bool twoWay)
    {
        foreach (var leg in course.Legs.Where(leg => leg.Move != Move.Run))
        {
            // Nobody hops up a drop.
            bool reversible = twoWay && MathF.Abs(leg.To.Y - leg.From.Y) < 3.3f;
            place.Add(
                new NavigationLink
                {
                    Start = leg.From,
                    End = leg.To,
                    IsTwoWay = reversible,
                }
            );
        }
    }

    public static Transform Point(this SceneObject place, string name, Placement placement)
    {
        var point = place.CreateChild(name).Transform;
        point.Placement = placement;
        return point;
    }

    /// <summary>A trigger round the chest of somebody who stands on the object's origin.</summary>
    public static SceneObject Reach(this SceneObject place, float radius) =>
        place
            .Add(
                new SphereCollider
                {
                    Centre = Vector3.UnitY,
                    Radius = radius,
                    IsTrigger = true,
                }
            )
            .Owner;

    /// <summary>
    /// A trigger as wide as the ring, that stands from the ring's foot up to a height, so that it is also met by a runner
    /// who leaps or drops past over the ring, and not by one on a floor above it. It reaches on along the way by as much
    /// as is asked.
    /// </summary>
    private static SceneObject Column(this SceneObject place, float width, float top, float ahead) =>
        place
            .Add(
                new BoxCollider
                {
                    Centre = new Vector3(0f, top / 2f, ahead / 2f),
                    Size = new Vector3(width, top, width + ahead),
                    IsTrigger = true,
                }
            )
            .Owner;

    private static void AddCheckpoint(
        SceneObject manager,
        Placement placement,
        float reach,
        SceneObject markers,
        bool isFinish
    )
    {
        var colour = isFinish ? Beacons.Finish : Beacons.Checkpoint;
        var checkpoint = manager
            .Point(isFinish ? "Finish" : "Checkpoint", placement)
            .Owner.Column(2f * RingRadius, GemHeight, reach);
        checkpoint.Add<CheckPoints>();
        checkpoint.Halo(colour, RingRadius, height: 1.5f).Shaft(colour.WithAlpha(0.4f), 0.22f, LabelHeight, BeamHeight);

        var gem = new MeshBuilder().Lathe([new(0f, -0.45f), new(0.34f, 0.1f), new(0f, 0.36f)], sides: 4);
        checkpoint.CreateChild("Gem", Vector3.UnitY * GemHeight).Glow(gem, colour).Add<Hovering>();

        var marker = markers.AddMarker(checkpoint.Transform, Vector3.UnitY * LabelHeight, colour);
        marker.OnScreenName.Text = checkpoint.Name.ToUpperInvariant();
        marker.OffScreenIcon.Drawing = Icons.Flag;
        marker.OffScreenIcon.Element.Spot = At.Fill(10f);
    }
}
