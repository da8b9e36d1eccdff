using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>Puts <see cref="Artwork"/> on walls and floors. It has no body of its own, and is seen from one side.</summary>
public static class Signs
{
    private const float WallCoat = 0.015f;

    /// <summary>A floor is seen at a slant, which parts its coats far more than they are apart.</summary>
    private const float FloorCoat = 0.004f;

    /// <summary>For art that is lit from within.</summary>
    public static Material Neon { get; } = Material.Plain with { Emission = 1f };

    /// <summary>Upright art, its middle on the surface that bears it, read by somebody who looks along <paramref name="yaw"/>.</summary>
    public static SceneObject Sign(
        this SceneObject place,
        Vector3 middle,
        float yaw,
        Action<Artwork> draw,
        Material? material = null
    ) => place.Painted(new Placement(middle, yaw), WallCoat, draw, material);

    /// <summary>Level art, the right way up for somebody who heads along <paramref name="yaw"/>.</summary>
    public static SceneObject FloorPaint(
        this SceneObject place,
        Vector3 middle,
        float yaw,
        Action<Artwork> draw,
        Material? material = null
    ) => place.Painted(new Placement(middle, Rotation.Euler(90f, yaw, 0f)), FloorCoat, draw, material);

    private static SceneObject Painted(
        this SceneObject place,
        Placement frame,
        float coat,
        Action<Artwork> draw,
        Material? material
    )
    {
        var art = place.CreateChild("Artwork", frame.Position);
        art.Transform.LocalRotation = frame.Rotation;
        return art.Decor(material ?? Material.Plain, mesh => draw(new Artwork(mesh, coat)), castsShadow: false);
    }
}
