/*
 * Joins the roofs with bridges, leaves some gaps to be leaped from short stages, and dresses the
 * walls with fire escapes. Build chooses the places, taking both the edges and the rows from
 * Roofs, so a way moves with its roofs. Bridges are built directly between two points of the city,
 * while stages and fire escapes are child objects at the edge of a roof, turned so that their own
 * z points away from the wall. Flight is the part that other level code calls for its stairs.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>The ways between roofs, and the fire escapes that hang in the gaps.</summary>
internal static class Crossings
{
    public const float Width = 4.6f;

    public static void Build(SceneObject city)
    {
        city.PlankBridge(
            Roofs.Tanks.At(Roofs.Tanks.East, Roofs.RadioRow),
            Roofs.Billboards.At(Roofs.Billboards.West, Roofs.RadioRow)
        );
        city.TrussBridge(
            Roofs.Court.At(Roofs.Court.East, Roofs.CourtRow),
            Roofs.Cinema.At(Roofs.Cinema.West, Roofs.CourtRow),
            Palette.Teal
        );
        city.TrussBridge(
            Roofs.Plaza.At(Roofs.Plaza.East, Roofs.ClockRow),
            Roofs.Hotel.At(Roofs.Hotel.West, Roofs.ClockRow),
            Palette.Chalk
        );
        // These two stages face each other along the same row, 90 being east and -90 west.
        // Together they shorten the gap by 9, so a change to either length changes the leap.
        city.LoadingStage(Roofs.Plant.At(Roofs.Plant.East, Roofs.SolarRow), 90f, 4.5f);
        city.LoadingStage(Roofs.Solar.At(Roofs.Solar.West, Roofs.SolarRow), -90f, 4.5f);
        city.LoadingStage(Roofs.Radio.At(Roofs.Radio.West, Roofs.RadioRow), -90f, 9f);

        city.FireEscape(Roofs.Court.At(Roofs.Court.West, -52f), -90f);
        city.FireEscape(Roofs.Plant.At(Roofs.Plant.West, -30f), -90f);
        city.FireEscape(Roofs.Billboards.At(Roofs.Billboards.West, 63f), -90f);
        city.FireEscape(Roofs.Cinema.At(Roofs.Cinema.West, -54f), -90f);
        city.FireEscape(Roofs.Solar.At(Roofs.Solar.West, -31f), -90f);
        city.FireEscape(Roofs.Radio.At(Roofs.Radio.West, 44f), -90f);
        city.FireEscape(Roofs.Plaza.At(Roofs.Plaza.East, 24f), 90f);
        city.FireEscape(Roofs.Cafe.At(-56f, Roofs.Cafe.South), 180f);
    }

    /// <summary>An open steel stair with a railing on each side.</summary>
    public static void Flight(this SceneObject place, Vector3 bottom, Vector3 top, float width)
    {
        place.Gangway(bottom, top, width, Materials.Louvres);
        place.Railings(bottom, top, width, Materials.Iron);
    }

    private static void Railings(this SceneObject place, Vector3 from, Vector3 to, float width, Material material)
    {
        // The cross product with the vertical drops any slope and leaves a level vector square to
        // the way, so both rails stay level with each other on a stair too. The ends must differ
        // in x or z, or there is no direction to normalise. For a width of 4.6 the rails stand 2.2
        // from the middle.
        var aside = Vector3.Cross(Vector3.UnitY, to - from).Normalized() * (width / 2f - 0.1f);
        place.Railing(from + aside, to + aside, material: material);
        place.Railing(from - aside, to - aside, material: material);
    }

    private static void PlankBridge(this SceneObject city, Vector3 from, Vector3 to)
    {
        city.Gangway(from, to, Width);
        city.Railings(from, to, Width, Materials.Paint.In(Palette.Timber));
    }

    /// <summary>A deck hung from two bowstring arches.</summary>
    private static void TrussBridge(this SceneObject city, Vector3 from, Vector3 to, Colour colour)
    {
        const int Panels = 8;
        const float Rise = 3.8f;
        var paint = Materials.Steel.In(colour);
        city.Gangway(from, to, Width);
        city.Railings(from, to, Width, paint);
        foreach (float side in Spacing.Across(Width + 0.2f, Width))
        {
            // The arches are set aside along z, not square to the line between the ends. That fits
            // a bridge running along x, which Build ensures by giving both ends the same row.
            Vector3 Deck(int i) => Vector3.Lerp(from, to, (float)i / Panels) + Vector3.UnitZ * side;
            // A parabola that is zero at both ends and equals Rise in the middle: for i = 4 it
            // gives 4 * 3.8 * 4 * 4 / 64 = 3.8, and for i = 2 it gives 2.85. The product starts
            // from a vector, so the division is not done in integers.
            Vector3 Bow(int i) => Deck(i) + Vector3.UnitY * 4f * Rise * i * (Panels - i) / (Panels * Panels);

            city.Decor(
                    paint,
                    mesh =>
                    {
                        mesh.Beam(Deck(0) - Vector3.UnitY * 0.25f, Deck(Panels) - Vector3.UnitY * 0.25f, 0.24f, 0.6f);
                        for (int i = 1; i <= Panels; i++)
                            mesh.Beam(Bow(i - 1), Bow(i), 0.22f);
                        // The hangers skip both ends, where the bow meets the deck and a beam
                        // would have no length.
                        for (int i = 1; i < Panels; i++)
                            mesh.Beam(Deck(i), Bow(i), 0.07f);
                    }
                )
                .Decor(
                    Materials.Lamp,
                    mesh =>
                    {
                        for (int i = 1; i < Panels; i++)
                            mesh.Sphere(Bow(i) + Vector3.UnitY * 0.22f, 0.13f, sides: 5);
                    }
                );
        }
    }

    /// <summary>A platform propped out from a wall, with nothing across its end.</summary>
    private static void LoadingStage(this SceneObject city, Vector3 root, float yaw, float length)
    {
        var stage = city.CreateChild("Loading stage", root, yaw);
        var end = Vector3.UnitZ * length;
        stage.Gangway(Vector3.Zero, end, Width, Materials.Plates);
        // The rails stop 1.5 short of the end, which leaves room to run off it; a stage of 4.5 has
        // 3 of railing.
        stage.Railings(Vector3.Zero, end - Vector3.UnitZ * 1.5f, Width, Materials.Paint.In(Palette.Yellow));
        stage.Stripes(end, 0f, Width - 0.1f);
        stage.Decor(
            Materials.Paint.In(Palette.Yellow),
            mesh =>
            {
                // The foot of a prop drops in step with the length, to 3.15 below the stage for
                // 4.5 and 6.3 for 9, so long and short stages are propped at nearly the same
                // slope.
                foreach (float x in Spacing.Across(Width - 0.4f, Width))
                    mesh.Beam(new(x, -0.7f * length, 0f), new(x, -0.25f, length - 0.6f), 0.2f);
            }
        );
    }

    /// <summary>Balconies and ladders down a wall that faces along the yaw. They are only seen.</summary>
    private static void FireEscape(this SceneObject city, Vector3 top, float yaw)
    {
        const int Storeys = 6;
        const float FirstBalcony = 3.8f;
        city.CreateChild("Fire escape", top, yaw)
            .Decor(
                Materials.Iron,
                mesh =>
                {
                    // Balconies are one Facade.Storey apart, the same drop as the ladder inside
                    // Balcony, so a ladder ends at the level of the next balcony down.
                    for (int storey = 0; storey < Storeys; storey++)
                        mesh.At(new Placement(-Vector3.UnitY * (FirstBalcony + storey * Facade.Storey)), Balcony);
                }
            );
    }

    /// <summary>
    /// The origin lies on the wall with z pointing outwards: the floor reaches from 0 to 1.1, and
    /// the rail and its posts stand near the outer edge at 1.08.
    /// </summary>
    private static void Balcony(MeshBuilder mesh)
    {
        mesh.Box(new(0f, 0f, 0.55f), new(5.4f, 0.08f, 1.1f)).Box(new(0f, 1f, 1.08f), new(5.4f, 0.06f, 0.06f));
        mesh.Beam(new(-1.6f, 0f, 0.6f), new(1.4f, -Facade.Storey, 0.6f), 0.6f, 0.12f);
        foreach (float x in Spacing.Across(5.34f, 1.8f))
            mesh.Box(new(x, 0.5f, 1.08f), new(0.05f, 1f, 0.05f));
    }
}
