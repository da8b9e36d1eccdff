using Overvault.Engine.Physics;

namespace Overvault.Testing;

/// <summary>Bare colliders to test against. Everything is placed by the middle of its underside or its low edge.</summary>
public static class Blockout
{
    /// <summary>A square slab whose top is at height 0.</summary>
    public static BoxCollider Floor(this World world, float size = 200f) =>
        world.Block(-Vector3.UnitY, new Vector3(size, 1f, size));

    public static BoxCollider Block(this World world, Vector3 foot, Vector3 size, float yaw = 0f) =>
        world.Create("Block", foot, yaw).Add(new BoxCollider { Centre = Vector3.UnitY * size.Y * 0.5f, Size = size });

    /// <summary>A slab whose top climbs by <paramref name="rise"/> over <paramref name="run"/>, along +Z at yaw 0.</summary>
    public static BoxCollider Ramp(
        this World world,
        Vector3 foot,
        float run,
        float rise,
        float width = 4f,
        float yaw = 0f
    )
    {
        const float Thickness = 0.2f;
        var ramp = world.Create("Ramp", foot);
        ramp.Transform.Rotation = Rotation.Euler(-MathF.Atan2(rise, run) * Angle.ToDegrees, yaw, 0f);
        var size = new Vector3(width, Thickness, float.Hypot(run, rise));
        return ramp.Add(new BoxCollider { Centre = new Vector3(0f, -size.Y, size.Z) * 0.5f, Size = size });
    }

    /// <summary>Solid steps that climb along +Z at yaw 0.</summary>
    public static void Stairs(
        this World world,
        Vector3 foot,
        int steps,
        float riser,
        float tread,
        float width = 4f,
        float yaw = 0f
    )
    {
        for (int i = 0; i < steps; i++)
            world.Block(
                foot + Angle.Direction(yaw) * tread * (i + 0.5f),
                new Vector3(width, riser * (i + 1), tread),
                yaw
            );
    }

    /// <summary>A mover of a runner's size, with its origin at its feet.</summary>
    public static CapsuleMover Mover(this World world, Vector3 position = default) =>
        world
            .Create("Mover", position)
            .Add(
                new CapsuleMover
                {
                    Height = 1.8f,
                    Radius = 0.3f,
                    Centre = Vector3.UnitY * 0.9f,
                }
            );

    /// <summary>Strews a square with kerbs, crates and walls, a quarter of them tilted.</summary>
    public static void Clutter(this World world, Random random, int count, float size)
    {
        for (int i = 0; i < count; i++)
        {
            var foot = new Vector3(random.Range(-0.5f, 0.5f), 0f, random.Range(-0.5f, 0.5f)) * size;
            float height = i % 3 == 0 ? random.Range(0.05f, 0.4f) : random.Range(0.4f, 2.5f);
            var block = world.Block(
                foot,
                new Vector3(random.Range(0.1f, 3f), height, random.Range(0.1f, 3f)),
                random.Range(0f, 360f)
            );
            if (i % 4 == 0)
                block.Transform.Rotation *= Rotation.Euler(random.Range(-60f, 60f), 0f, random.Range(-20f, 20f));
        }
    }
}
