using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>Whole storeys that stand on a roof. They are too high or too steep to be climbed.</summary>
internal static class Penthouses
{
    /// <summary>Two storeys under a flat roof. What it returns stands in the middle of that roof.</summary>
    public static SceneObject Penthouse(
        this SceneObject roof,
        Vector3 foot,
        Vector2 plan,
        Material facade,
        float yaw = 0f
    ) => roof.Building(foot, new(plan.X, 2f * Facade.Storey + 0.45f, plan.Y), facade, yaw: yaw);

    /// <summary>One storey under a pitched roof, whose ridge runs along its own east.</summary>
    public static SceneObject Cottage(
        this SceneObject roof,
        Vector3 foot,
        Vector2 plan,
        Material facade,
        Colour tiles,
        float yaw = 0f
    )
    {
        const float Eaves = Facade.Storey;
        const float Overhang = 0.35f;
        var ridge = Vector3.UnitY * (Eaves + 0.36f * plan.Y);
        var cottage = roof.Solid(foot, new(plan.X, Eaves, plan.Y), facade, yaw);
        cottage.Layer = Layers.Ground;
        foreach (float z in Spacing.Across(plan.Y, plan.Y))
        {
            var eave = new Vector3(0f, Eaves, z);
            cottage.Ramp(eave, ridge, plan.X, Materials.Planks.In(Palette.Chalk));
            cottage.Decor(
                Materials.Corrugated.In(tiles),
                mesh => mesh.Beam(eave + (eave - ridge).Normalized() * Overhang, ridge, plan.X + 2f * Overhang, 0.16f)
            );
        }
        cottage.Chimney(new(0.25f * plan.X, ridge.Y - 1.2f, 0f), 90f, 1.9f);
        return cottage.Decor(
            Materials.Paint,
            mesh => mesh.Box(ridge + Vector3.UnitY * 0.04f, new(plan.X + 2f * Overhang + 0.1f, 0.2f, 0.3f))
        );
    }
}
