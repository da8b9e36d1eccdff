/*
 * Checks the physics queries against answers worked out by hand, and against each other where the
 * shapes are random. Each test builds a few colliders and casts rays, spheres or capsules at them.
 * A hit gives the distance travelled, the point touched and the normal, which faces out of the
 * surface; for a sphere the point lies one radius from its centre, against the normal. No test
 * steps the world, so a query has to see the colliders as they stand at that moment.
 */
using Overvault.Engine.Physics;

namespace Overvault.Engine.Tests.Physics;

public class CastTests : WorldTest
{
    private const float Root2 = 1.41421356f;

    private static readonly Vector3 Forward = Vector3.UnitZ;

    // A 2 m cube on the ground about (0, 1, 5). Casts go along +Z from (x, y, 0).
    [Theory]
    [InlineData(0f, 0f, 0.5f, 1f, 4f, 0f, 0f, -1f)] // ray, face
    [InlineData(0f, 0.5f, 0.5f, 1f, 3.5f, 0f, 0f, -1f)] // sphere, face
    [InlineData(0f, 0.5f, 0f, 2.3f, 3.6f, 0f, 0.6f, -0.8f)] // sphere, top edge
    [InlineData(0f, 0.3f, 1.1f, 2.2f, 3.8f, 1 / 3f, 2 / 3f, -2 / 3f)] // sphere, corner
    [InlineData(45f, 0f, 0.5f, 1f, 5.5f - Root2, 1 / Root2, 0f, -1 / Root2)] // ray, turned face
    [InlineData(45f, 0.5f, 0f, 1f, 4.5f - Root2, 0f, 0f, -1f)] // sphere, turned edge
    public void Casts_meet_a_box_where_geometry_says(
        float yaw,
        float radius,
        float x,
        float y,
        float distance,
        float nx,
        float ny,
        float nz
    )
    {
        // The near face is at z = 4. A sphere of 0.5 passing 0.3 above the top edge touches it 0.4
        // early, at 3.6; one of 0.3 that is 0.1 and 0.2 off the corner stops 0.2 early, at 3.8.
        // Turned by 45°, the near edge is at 5 - √2, and a ray 0.5 to the side meets the face 0.5
        // farther on.
        var box = World.Block(Forward * 5f, new Vector3(2f), yaw);
        var (origin, normal) = (new Vector3(x, y, 0f), new Vector3(nx, ny, nz));

        // The direction has a length of 7, yet the distance must come out in metres.
        Assert.True(World.Physics.CastSphere(origin, radius, Forward * 7f, out var hit));
        Assert.Same(box, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3e-4f);
        Check.Near(normal, hit.Normal, 1e-3f);
        Check.Near(origin + Forward * distance - normal * radius, hit.Point, 1e-3f);
        // A cast that ends 1 cm short of the box must miss it.
        Assert.False(World.Physics.CastSphere(origin, radius, Forward, out _, distance - 0.01f));
    }

    // A 2 m cube about the origin, tipped forward by 30° and met from 5 m straight above. Its top face then crosses the
    // vertical (1 + radius) / cos 30° above the centre. A turn applied the wrong way round would tip that face backward.
    [Theory]
    [InlineData(0f, 3.8453f)] // ray
    [InlineData(0.5f, 3.2679f)] // sphere
    public void A_cast_meets_a_tipped_box_on_the_face_that_its_turn_shows(float radius, float distance)
    {
        var box = World.Create("Tipped").Add(new BoxCollider { Size = new(2f) });
        box.Transform.Rotation = Rotation.Euler(30f, 0f, 0f);
        var (origin, normal) = (Vector3.UnitY * 5f, new Vector3(0f, 0.8660254f, 0.5f));

        // The sphere touches 0.87 m from the middle of the face, within its half width of 1 m, so
        // it is the face and not an edge that stops it.
        Assert.True(World.Physics.CastSphere(origin, radius, -Vector3.UnitY, out var hit));
        Assert.Equal(distance, hit.Distance, 3e-4f);
        Check.Near(normal, hit.Normal, 1e-3f);
        Check.Near(origin - Vector3.UnitY * distance - normal * radius, hit.Point, 1e-3f);
    }

    [Fact]
    public void Capsules_and_round_colliders_are_met_by_their_sides_and_ends()
    {
        World.Create("Ball", new(0f, 0f, 5f)).Add(new SphereCollider { Radius = 1f });
        World.Create("Post", new(10f, 0f, 5f)).Add(new CapsuleCollider { Radius = 0.5f, Height = 3f });
        World.Block(new(20f, 1f, 5f), new(2f, 0.1f, 2f));

        // At 0.6 to the side, the surface of a ball of radius 1 lies 0.8 before its centre: 5 -
        // 0.8 = 4.2.
        Assert.True(World.Physics.CastRay(new(0.6f, 0f, 0f), Forward, out var hit));
        Check.Near(new Vector3(0.6f, 0f, 4.2f), hit.Point, 1e-3f);
        Check.Near(new Vector3(0.6f, 0f, -0.8f), hit.Normal, 1e-3f);
        // Height includes the round ends, so the post's top is at 1.5, which is 7.5 below the
        // start.
        Assert.True(World.Physics.CastRay(new(10f, 9f, 5f), -Vector3.UnitY, out hit));
        Assert.Equal(7.5f, hit.Distance, 1e-3f);
        // The post meets the middle of a lying capsule, far from both its ends: 5 less the two
        // radii is 4.25.
        Assert.True(World.Physics.CastCapsule(new(8f, 0.5f, 0f), new(12f, 0.5f, 0f), 0.25f, Forward, out hit));
        Assert.Equal(4.25f, hit.Distance, 1e-3f);
        // The thin slab lies between the capsule's two end spheres, so the straight side has to
        // find it.
        Assert.True(World.Physics.CastCapsule(new(20f, 0f, 0f), new(20f, 2f, 0f), 0.25f, Forward, out hit));
        Assert.Equal(3.75f, hit.Distance, 1e-3f);
        Check.Near(-Forward, hit.Normal);
    }

    [Fact]
    public void A_cast_stops_just_where_stepping_along_it_first_overlaps()
    {
        var random = new Random(3);
        World.Clutter(random, count: 40, size: 14f);
        int hits = 0;
        for (int i = 0; i < 2000; i++)
        {
            var (a, direction) = (Draw() * 6f + Vector3.UnitY * 5f, Draw().Normalized());
            var (b, radius) = (a + Draw(), random.Range(0.05f, 0.5f));
            bool Overlaps(float t) => World.Physics.OverlapsCapsule(a + direction * t, b + direction * t, radius);
            // A cast passes over what it starts inside, so such a draw could not be compared with
            // the overlaps.
            if (Overlaps(0f))
                continue;

            bool met = World.Physics.CastCapsule(a, b, radius, direction, out var hit, 6f);
            // Up to the hit, or along the full 6 m after a miss, no place may overlap. At the hit
            // itself, 1 mm more radius must be enough to overlap.
            for (float t = 0f; t < (met ? hit.Distance : 6f); t += 0.05f)
                Assert.False(Overlaps(t));
            if (!met)
                continue;
            hits++;
            Assert.True(
                World.Physics.OverlapsCapsule(
                    a + direction * hit.Distance,
                    b + direction * hit.Distance,
                    radius + 1e-3f
                )
            );
            // From 1 m out along the normal, the collider's closest point is the hit point again
            // only if the normal stands straight off the surface.
            Check.Near(hit.Point, hit.Collider.ClosestPoint(hit.Point + hit.Normal), 2e-3f);
        }
        // Guards against a run that passes because hardly any cast hit something.
        Assert.True(hits > 100);

        Vector3 Draw() => new(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
    }

    [Fact]
    public void Only_the_cast_for_all_hits_reports_what_it_starts_inside()
    {
        var far = World.Block(new(0f, -1f, 20f), new(2f));
        var around = World.Block(new(0f, -1f, 0f), new(2f));
        List<CastHit> hits = [];

        // Both casts start inside around, the sphere by its rim alone: its centre is 0.1 outside
        // and its radius 0.2. They must go on to far, whose face is at z = 19.
        Assert.True(World.Physics.CastRay(default, Forward, out var hit) && hit.Collider == far);
        Assert.True(World.Physics.CastSphere(new(1.1f, 0f, 0f), 0.2f, Forward, out hit) && hit.Collider == far);
        Assert.False(around.CastRay(default, Forward, out _));
        Assert.True(around.CastRay(Forward * 500f, -Forward, out hit));
        Check.Near(Forward, hit.Point);

        // The collider around the start is now reported too, first and at distance 0.
        World.Physics.CastRayAll(default, Forward, hits);
        Assert.Equal([(around, 0f), (far, 19f)], hits.Select(each => ((BoxCollider)each.Collider, each.Distance)));
        // The result counts the hits of this call, although the list already held two.
        Assert.Equal(2, World.Physics.CastSphereAll(new(1.1f, 0f, 0f), 0.2f, Forward, hits));
    }

    [Fact]
    public void Masks_triggers_and_nonsense_miss()
    {
        var box = World.Block(new(0f, -1f, 5f), new(2f));
        box.Owner.Layer = 31;
        var physics = World.Physics;

        Assert.True(physics.CastRay(default, Forward, out _, 9f, LayerMask.Of(2, 31)));
        Assert.False(physics.CastRay(default, Forward, out _, 9f, ~LayerMask.Of(31)));
        Assert.False(physics.CastRay(default, Vector3.Zero, out _));
        Assert.False(physics.CastSphere(default, 1f, new Vector3(float.NaN), out _));
        Assert.False(physics.CastRay(new Vector3(float.NaN), Forward, out _));
        // This starts right on the box's face but has no length to travel.
        Assert.False(physics.CastRay(Forward * 4f, Forward, out _, 0f));
        Assert.False(physics.CastRay(default, Forward, out _, float.NaN));
        // A trigger is passed over unless the call asks for it.
        box.IsTrigger = true;
        Assert.False(physics.CastRay(default, Forward, out _));
        Assert.True(physics.CastRay(default, Forward, out _, triggers: TriggerRule.Include));
    }

    [Fact]
    public void A_collider_follows_its_parent_its_size_and_its_switch_at_once()
    {
        var parent = World.Create("Parent");
        var box = parent.CreateChild("Box", Forward * 5f).Add<BoxCollider>();
        float Distance() => World.Physics.CastRay(default, Forward, out var hit) ? hit.Distance : -1f;

        // The default box is 1 m wide, so its face is at 5 - 0.5. The parent's scale then doubles
        // both place and size, 10 - 1 = 9, and a size of 3 makes it 10 - 3 = 7.
        Assert.Equal(4.5f, Distance());
        parent.Transform.LocalScale = new Vector3(2f);
        Assert.Equal(9f, Distance());
        box.Size = new Vector3(3f);
        Assert.Equal(7f, Distance());
        // A position of NaN takes the box out of reach without an exception. The later move is
        // made while the parent is inactive and must count once it is active again: 50 + 10 - 3 =
        // 57.
        parent.Transform.Position = new Vector3(float.NaN);
        Assert.Equal(-1f, Distance());
        parent.SetActive(false);
        parent.Transform.Position = Forward * 50f;
        Assert.Equal(-1f, Distance());
        parent.SetActive(true);
        Assert.Equal(57f, Distance());
        parent.DestroyNow();
        Assert.Equal(-1f, Distance());
    }
}
