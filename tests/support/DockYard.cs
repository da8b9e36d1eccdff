/*
 * Lays out a repeatable test level from a seed. Build gives each plot of a square grid either
 * container-like stacks or a raised deck, then strews clutter over the whole floor without regard
 * to what stands there. One random generator serves all of it in turn, so an added or moved draw
 * changes everything after it.
 */
using Overvault.Engine.Navigation;

namespace Overvault.Testing;

/// <summary>A level of the size and make of the game's, in bare colliders: stacks, decks with ramps and stairs, and clutter.</summary>
public static class DockYard
{
    public const float Size = 150f;

    private const float Plot = 25f;

    public static void Build(World world, int seed = 1)
    {
        var random = new Random(seed);
        world.Floor(Size);
        // Plot centres run from -62.5 to 62.5 in steps of 25, six each way.
        for (float x = (Plot - Size) * 0.5f; x < Size * 0.5f; x += Plot)
        {
            for (float z = (Plot - Size) * 0.5f; z < Size * 0.5f; z += Plot)
            {
                if (random.Next(2) == 0)
                    Stacks(world, new Vector3(x, 0f, z), random);
                else
                    Deck(world, new Vector3(x, 0f, z), yaw: random.Pick([0f, 90f, 30f]));
            }
        }
        world.Clutter(random, count: 300, Size);
    }

    private static void Stacks(World world, Vector3 middle, Random random)
    {
        for (int row = -2; row <= 2; row++)
        {
            for (int tier = random.Range(0, 3); tier >= 0; tier--)
                world.Block(middle + new Vector3(row * 4.4f, tier * 2.6f, random.Range(-2f, 2f)), new(2.4f, 2.6f, 12f));
        }
    }

    private static void Deck(World world, Vector3 middle, float yaw)
    {
        var frame = new Placement(middle, yaw);
        world.Block(frame * new Vector3(0f, 2.8f, 0f), new(12f, 0.2f, 8f), yaw);
        // The ramp ends at z = -11 + 7 = -4 and the stairs at 8.5 - 15 * 0.3 = 4, the deck's two
        // edges, both at its top height of 3.
        world.Ramp(frame * new Vector3(-3f, 0f, -11f), run: 7f, rise: 3f, width: 3f, yaw);
        world.Stairs(frame * new Vector3(3f, 0f, 8.5f), steps: 15, riser: 0.2f, tread: 0.3f, width: 3f, yaw + 180f);
        world
            .Create("Hop", middle, yaw)
            .Add(
                new NavigationLink
                {
                    Start = new(5.4f, 3f, 0f),
                    End = new(8f, 0f, 0f),
                    IsTwoWay = false,
                }
            );
    }
}
