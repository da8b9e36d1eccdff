using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>The sides of a box, in its own frame. A runner heading along +Z meets its south side.</summary>
[Flags]
public enum Edges
{
    None = 0,

    /// <summary>Towards +Z.</summary>
    North = 1,

    /// <summary>Towards +X.</summary>
    East = 2,
    South = 4,
    West = 8,
    All = North | East | South | West,
}

/// <summary>Boxes that are meant for parkour, and the sizes at which each move is chosen, in metres.</summary>
public static class Obstacles
{
    /// <summary>Vaulted when thin, mantled when deep.</summary>
    public const float Low = 1.05f;

    /// <summary>Cleared as a fence when thin, mantled when deep.</summary>
    public const float Medium = 2f;

    /// <inheritdoc cref="Medium"/>
    public const float High = 2.9f;

    /// <summary>The least height of a wall that no move gets over.</summary>
    public const float Unclimbable = 5f;

    public const float VaultDepth = 0.5f;
    public const float FenceDepth = 0.2f;

    /// <summary>The least depth of a top that is climbed onto.</summary>
    public const float MantleDepth = 2f;

    private const float EdgeWidth = 0.13f;

    /// <summary>How far the accent stands off the box: too little to show through a hand, enough not to flicker from afar.</summary>
    private const float EdgeRelief = 0.012f;

    /// <summary>A solid box whose top edges carry the accent.</summary>
    public static SceneObject Obstacle(
        this SceneObject place,
        Vector3 foot,
        Vector3 size,
        Material material,
        float yaw = 0f,
        Edges marked = Edges.All
    ) => place.Solid(foot, size, material, yaw).MarkEdges(size, marked);

    /// <summary>A low concrete wall across the way, to be vaulted.</summary>
    public static SceneObject Vault(
        this SceneObject place,
        Vector3 foot,
        float width,
        float yaw = 0f,
        Material? material = null
    ) => place.Obstacle(foot, new Vector3(width, Low, VaultDepth), material ?? Materials.Concrete, yaw);

    /// <summary>A sheet fence on posts across the way, to be cleared.</summary>
    public static SceneObject Fence(
        this SceneObject place,
        Vector3 foot,
        float width,
        float yaw = 0f,
        float height = Medium,
        Material? material = null
    )
    {
        const float PostSpacing = 2.4f;
        var post = new Vector3(0.12f, height - EdgeWidth, FenceDepth + 0.06f);
        int bays = Math.Max(1, Scalar.RoundToInt(width / PostSpacing));
        return place
            .Obstacle(foot, new Vector3(width, height, FenceDepth), material ?? Materials.Corrugated, yaw)
            .Decor(
                Materials.Iron,
                mesh =>
                {
                    for (int i = 0; i <= bays; i++)
                        mesh.Box(new Vector3(width * i / bays - width / 2f, post.Y / 2f, 0f), post);
                }
            );
    }

    /// <summary>Puts the accent on top edges of a box of this size that stands on the object's origin.</summary>
    public static SceneObject MarkEdges(this SceneObject box, Vector3 size, Edges sides = Edges.All)
    {
        if (sides == Edges.None)
            return box;
        return box.Decor(
            Materials.Accent,
            mesh =>
            {
                var outer = size + new Vector3(2f, 1f, 2f) * EdgeRelief;
                foreach (var outward in sides.Directions())
                {
                    var across = Vector3.Abs(outward);
                    var bar = (outer * (Vector3.One - across) + across * EdgeWidth) with { Y = EdgeWidth };
                    mesh.Box(outward * (outer - bar) / 2f + Vector3.UnitY * (outer.Y - EdgeWidth / 2f), bar);
                }
            },
            castsShadow: false
        );
    }

    /// <summary>The unit vector out of each of the sides.</summary>
    public static IEnumerable<Vector3> Directions(this Edges sides)
    {
        Vector3[] outward = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX];
        return outward.Where((_, index) => sides.HasFlag((Edges)(1 << index)));
    }
}
