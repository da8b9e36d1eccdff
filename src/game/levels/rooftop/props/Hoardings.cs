/*
 * Builds a floodlit poster and a two-faced neon sign on a shared iron frame. Steelwork comes first
 * and gives the object that the board, its barrier and its signs are then attached to, in a space
 * where the reader stands to the south. Its posts are in the plane z = 0 and their props go north,
 * away from the reader.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>Advertising that stands on steelwork. Each is read by somebody who looks along its yaw.</summary>
internal static class Hoardings
{
    /// <summary>Printed paper catches a little of its floodlights, even with the sun behind it.</summary>
    public static readonly Material Floodlit = Material.Plain with { Emission = 0.45f };

    /// <summary>A floodlit poster of <see cref="Posters.Size"/> on legs.</summary>
    public static SceneObject Billboard(
        this SceneObject roof,
        Vector3 foot,
        float yaw,
        Action<Artwork> poster,
        float legs = 3f,
        float scale = 1f
    )
    {
        var size = Posters.Size * scale;
        // The board is 0.3 thick, so it fills z = -0.1 to -0.4 and clears the front of the posts
        // at -0.08.
        var middle = new Vector3(0f, legs + size.Y / 2f, -0.25f);
        var board = roof.Steelwork(foot, yaw, size.X - 2f, legs + size.Y);
        // A barrier is placed by its foot, so it starts at the board's lower edge and leaves the
        // way between the legs to the legs' own barriers.
        board.Barrier(middle with { Y = legs }, new(size, 0.3f));
        // The poster is drawn at its unscaled size, so the scale goes on the sign's transform. It
        // lies on the board's south face.
        board.Sign(middle - Vector3.UnitZ * 0.15f, 0f, poster, Floodlit).Transform.LocalScale = new Vector3(scale);
        // Kept as a list because the arms and the lamps below both walk it. The arms start 0.15
        // above the poster, within the 0.2 by which the board overlaps it.
        var lamps = Spacing.Between(size.X, 3f).Select(x => new Vector3(x, legs + size.Y + 0.45f, -1.3f)).ToList();
        return board
            .Decor(Materials.Plates.In(Palette.Chalk), mesh => mesh.Box(middle, new(size + new Vector2(0.4f), 0.3f)))
            .Decor(
                Materials.Iron,
                mesh =>
                    lamps.ForEach(lamp =>
                        mesh.Beam(lamp + new Vector3(0f, -0.3f, 1.1f), lamp, 0.06f).Box(lamp, new(0.6f, 0.14f, 0.3f))
                    )
            )
            .Decor(
                Materials.Lamp,
                mesh => lamps.ForEach(lamp => mesh.Box(lamp - Vector3.UnitY * 0.1f, new(0.5f, 0.08f, 0.22f)))
            );
    }

    /// <summary>A dark board on legs, with glowing tubes on both faces.</summary>
    public static SceneObject NeonSign(
        this SceneObject roof,
        Vector3 foot,
        float yaw,
        string text,
        float height,
        Colour colour,
        float legs
    )
    {
        // The width follows the number of letters: five letters of height 1 give a board of 5.5 by
        // 1.8.
        var size = new Vector3((0.92f * text.Length + 0.9f) * height, 1.8f * height, 0.3f);
        var middle = Vector3.UnitY * (legs + size.Y / 2f);
        // The posts run 0.1 up into the board, so that no gap shows between them.
        var sign = roof.Steelwork(foot, yaw, size.X - height, legs + 0.1f);
        sign.Barrier(Vector3.UnitY * legs, size)
            .Trim(Vector3.Zero, size, Materials.Paint.In(Palette.Navy.Shaded(0.6f)));
        // Runs for 0 and 180, and puts the same tubes on the south and the north face. Each is
        // turned with its face, so the text reads the right way round on both.
        for (float face = 0f; face < 360f; face += 180f)
            sign.Sign(middle - Angle.Direction(face) * size.Z / 2f, face, Tubes, Signs.Neon);
        return sign;

        // The wide stroke in the sign's colour comes first and the thin, nearly white one over it,
        // which looks like the bright core of a tube.
        void Tubes(Artwork art) =>
            art.Coat(colour)
                .Text(text, 0f, 0f, height, 0.2f)
                .Border(0f, 0f, size.X - 0.25f * height, size.Y - 0.25f * height, 0.05f * height)
                .Coat(Colour.Lerp(colour, Colour.White, 0.8f))
                .Text(text, 0f, 0f, height, 0.08f);
    }

    /// <summary>A row of posts, each propped from behind.</summary>
    private static SceneObject Steelwork(this SceneObject roof, Vector3 foot, float yaw, float width, float height)
    {
        var frame = roof.CreateChild("Hoarding", foot, yaw);
        // How far back the props stand: 1 for a height of 4, and no more than 1.6 from a height of
        // 6.4 on.
        float prop = MathF.Min(0.25f * height, 1.6f);
        float[] posts = [.. Spacing.Across(width, 3.4f)];
        // The barrier is only half as high as the post, but deep enough to take in the foot of the
        // prop.
        foreach (float x in posts)
            frame.Barrier(new(x, 0f, prop / 2f), new(0.2f, height / 2f, prop + 0.2f));
        return frame.Decor(
            Materials.Iron,
            mesh =>
            {
                foreach (float x in posts)
                {
                    var top = new Vector3(x, height, 0f);
                    mesh.Beam(top.Flat(), top, 0.16f).Beam(new(x, 0f, prop), top, 0.1f);
                    // The brace ends on the prop itself, which at 0.3 of the height has come 0.3
                    // of the way in and so lies at 0.7 of its reach.
                    mesh.Beam(top.Flat(), new(x, 0.3f * height, 0.7f * prop), 0.06f);
                }
            }
        );
    }
}
