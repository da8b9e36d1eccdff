using Overvault.Engine.Graphics;

namespace Overvault.Engine.Tests.Graphics;

public class MeshBuilderTests
{
    private static readonly Vector3 s_size = new(2f, 3f, 4f);

    private static readonly Dictionary<string, (Action<MeshBuilder> Add, float Volume)> s_bodies = new()
    {
        ["box"] = (mesh => mesh.Box(Vector3.One, s_size), 24f),
        ["bevelled box"] = (mesh => mesh.BevelledBox(Vector3.One, s_size, 0.2f), 23.32f),
        ["wedge"] = (mesh => mesh.Wedge(Vector3.One, s_size), 12f),
        ["upright beam"] = (mesh => mesh.Beam(Vector3.Zero, Vector3.UnitY * 5f, 1f, 2f), 10f),
        ["cone"] = (mesh => mesh.Cylinder(Vector3.Zero, -Vector3.UnitY * 3f, 1f, 0f, sides: 64), MathF.PI),
        ["ellipsoid"] = (mesh => mesh.Ellipsoid(Vector3.One, s_size, sides: 64), 32f * MathF.PI),
        ["torus"] = (mesh => mesh.Torus(2f, 0.5f, sides: 64, tubeSides: 64), MathF.PI * MathF.PI),
        ["slanting cord"] = (mesh => mesh.Beam(Vector3.Zero, new(12f, 5f, 9f), 0.05f), 0.0395f),
    };

    public static TheoryData<string> Bodies => [.. s_bodies.Keys];

    // Far from the origin, a missing or reversed face changes the signed volume by a lot.
    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_body_is_closed_and_faces_outwards(string body)
    {
        var (add, expected) = s_bodies[body];
        var mesh = new MeshBuilder()
            .At(new Placement(new Vector3(9f, -7f, 5f), Rotation.Euler(20f, 50f, 70f)), add)
            .Build();

        float volume = 0f;
        foreach (var corners in mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var area = Vector3.Cross(
                corners[1].Position - corners[0].Position,
                corners[2].Position - corners[0].Position
            );
            volume += Vector3.Dot(corners[0].Position, area) / 6f;
            Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, Vector3.Normalize(area)) > 0.9f));
        }
        Assert.Equal(expected, volume, expected * 0.01f);
    }

    // A box round the whole of a cord or a ring would hold a great deal of air, which a camera would take for a wall. A
    // round body cannot be boxed much tighter than in a box of its own size; a ring, whose box is mostly hole, can.
    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_bodys_boxes_hold_every_corner_and_little_more_than_the_body(string body)
    {
        var (add, volume) = s_bodies[body];
        var mesh = new MeshBuilder()
            .At(new Placement(new Vector3(9f, -7f, 5f), Rotation.Euler(20f, 50f, 70f)), add)
            .Build();
        var boxes = mesh.Boxes.ToArray();

        foreach (var corner in mesh.Vertices)
            Assert.Contains(boxes, box => box.DistanceTo(corner.Position) < 1e-3f);
        float held = boxes.Sum(box => 8f * box.HalfSize.X * box.HalfSize.Y * box.HalfSize.Z);
        float whole = mesh.Bounds.Size.X * mesh.Bounds.Size.Y * mesh.Bounds.Size.Z;
        Assert.InRange(held, 0f, MathF.Min(whole, volume * (body == "torus" ? 2f : 4f)));
    }

    [Fact]
    public void A_facade_is_stretched_to_whole_bays_and_counts_its_storeys_from_the_top()
    {
        var mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(10f, 7f, 5f), Facade.Bay).Build();

        var front = mesh.Vertices.ToArray().Where(vertex => vertex.Normal.Z < -0.9f).ToList();
        Assert.Equal(Vector2.Zero, front.Single(vertex => vertex.Position is { X: < 0f, Y: > 0f }).Surface);
        Assert.Equal(new Vector2(9f, -7f), front.Single(vertex => vertex.Position is { X: > 0f, Y: < 0f }).Surface);
    }
}
