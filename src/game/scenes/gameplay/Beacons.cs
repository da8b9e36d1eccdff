using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Screens;

/// <summary>The lights that mark where something happens to a runner who steps in.</summary>
internal static class Beacons
{
    public static readonly Colour Checkpoint = Colour.Hex(0x35E6C8);
    public static readonly Colour Finish = Colour.Hex(0xFFD23C);
    public static readonly Colour Offer = Colour.Hex(0xB78CFF);
    public static readonly Colour Ride = Colour.Hex(0x4FB8FF);

    private const int Sides = 28;

    /// <summary>A ring on the ground with a wall of light that fades upwards.</summary>
    public static SceneObject Halo(this SceneObject place, Colour colour, float radius, float height)
    {
        var ring = new MeshBuilder().At(
            new Placement(Vector3.UnitY * 0.04f),
            mesh => mesh.Torus(radius, 0.06f, Sides, 5)
        );
        place.Glow(ring, colour);
        return place.Shaft(colour.WithAlpha(0.5f), radius, 0f, height);
    }

    /// <summary>An open tube of light that fades out towards its top.</summary>
    public static SceneObject Shaft(this SceneObject place, Colour colour, float radius, float foot, float top)
    {
        var mesh = new MeshBuilder();
        for (int side = 0; side <= Sides; side++)
        {
            var outward = Angle.Direction(360f * side / Sides);
            int low = mesh.Paint(Colour.White).AddVertex(outward * radius + Vector3.UnitY * foot, outward);
            mesh.Paint(Colour.White.WithAlpha(0f)).AddVertex(outward * radius + Vector3.UnitY * top, outward);
            if (side == 0)
                continue;
            mesh.Connect(low - 2, low, low + 1, low - 1);
            mesh.Connect(low - 2, low - 1, low + 1, low);
        }
        return place.Glow(mesh, colour);
    }

    /// <summary>Adds a shape that shines by itself and casts no shadow, and returns the place.</summary>
    public static SceneObject Glow(this SceneObject place, MeshBuilder shape, Colour colour)
    {
        place.Add(new MeshView(shape.Build(), Materials.Lamp.In(colour)) { CastsShadow = false });
        return place;
    }
}
