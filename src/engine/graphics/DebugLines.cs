namespace Overvault.Engine.Graphics;

/// <summary>Shows where a cast or a measurement went, for whoever has switched a component's debugging on.</summary>
public static class DebugLines
{
    private const float Width = 0.02f;

    private static readonly Material s_red = new("Debug line", new Colour(1f, 0f, 0f)) { Emission = 1f };

    /// <summary>Draws a red line between two points of the world, for some seconds of game time.</summary>
    public static void DrawDebugLine(this World world, Vector3 from, Vector3 to, float seconds)
    {
        var mesh = new MeshBuilder().Beam(from, to, Width).Build();
        var view = world.Create("Debug line").Add(new MeshView(mesh, s_red) { CastsShadow = false });
        view.CallAfter(seconds, view.Owner.Destroy);
    }
}
