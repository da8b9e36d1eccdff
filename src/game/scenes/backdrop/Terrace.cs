/*
 * Builds the rooftop backdrop of the menu scenes and puts a camera in it. Build creates and lights
 * one object, lays out the city below and then the roof with its clutter and lamps, and returns it
 * without a camera. Callers add that through Watch, on the terrace itself as Overlook does, or on
 * a child of it as Crew does.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Screens;

/// <summary>The long roof high above the city that stands behind every menu. Its middle is the origin, and its parapet runs along X.</summary>
internal static class Terrace
{
    private const float HalfLength = 42f;
    /// <summary>
    /// The lamps follow this value, but the depths in AddClutter, 4.9 to 5.9, are written out and
    /// must be moved with it.
    /// </summary>
    private const float ParapetZ = 6.8f;
    private const float LampSpan = 7f;
    private static readonly Vector3 s_street = new(0f, -58f, 0f);

    private static readonly Atmosphere s_evening = Moods.GoldenHour with
    {
        SunElevation = 16f,
        SkyLight = Colour.Hex(0xC4B8DE),
        GroundLight = Colour.Hex(0xD2A898),
        Zenith = Colour.Hex(0x4A5FC0),
        Horizon = Colour.Hex(0xFFB296),
        CloudCover = 0.42f,
        HazeDistance = 250f,
    };

    /// <param name="sunYaw">Unless given, a little behind the camera, so that faces are lit.</param>
    public static SceneObject Build(World world, float sunYaw = 148f)
    {
        var terrace = world.Create("Terrace");
        // The copy leaves s_evening unchanged. Overlook faces about 39 degrees from Z towards X,
        // so its sun at 88 stands some 49 degrees to the right.
        terrace.Light(s_evening with { SunYaw = sunYaw });
        terrace.Plain(s_street, Materials.Asphalt);
        // The towers cover yaws from -100 to 130, so a camera facing -Z would find none.
        terrace.Skyline(s_street, clearRadius: 130f, tallest: 150f, fromYaw: -100f, sweep: 230f, seed: 7);
        terrace.Slab(
            new(0f, 0f, -3f),
            new(2f * HalfLength, 20f),
            Materials.Paving.In(Colour.Hex(0x8F8598)),
            thickness: 2f
        );
        terrace.Parapet(
            new(-HalfLength, 0f, ParapetZ),
            new(HalfLength, 0f, ParapetZ),
            Materials.Concrete.In(Palette.Stone),
            marked: true
        );
        AddClutter(terrace);
        // The far end of each string has to stay on the roof: starts run from -40 to 30, and the
        // last wire ends at 37, short of 42.
        for (float x = -HalfLength + 2f; x < HalfLength - LampSpan; x += LampSpan)
            AddStringOfLamps(terrace, new Vector3(x, 0f, ParapetZ - 0.4f));
        return terrace;
    }

    /// <summary>The view from the parapet with the sun just out of the picture.</summary>
    public static void Overlook(World world) =>
        Build(world, sunYaw: 88f).Watch(new(0f, 6f, 8f), new(42f, 9f, 60f), 42f);

    /// <summary>Adds the camera. Both points are in this object's frame.</summary>
    public static void Watch(this SceneObject place, Vector3 eye, Vector3 target, float fieldOfView)
    {
        var camera = place.CreateChild("Camera").Add<Camera>();
        // This sets the camera's local position, turn and field of view in each late update,
        // overwriting changes made elsewhere. To move the camera, move its parent, as Crew.Race
        // does.
        camera.Owner.Add(new DriftingView(camera, eye, target, fieldOfView));
    }

    private static void AddClutter(SceneObject terrace)
    {
        foreach (float x in (ReadOnlySpan<float>)[-31f, -19f, -7.5f, 13.5f, 19f, 29f])
            terrace.AirUnit(new(x, 0f, 5.2f));
        foreach (float x in (ReadOnlySpan<float>)[-25f, -11f, 10.6f, 23f])
        {
            terrace.Crate(new(x, 0f, 5.4f), yaw: 3f * x);
            terrace.Barrel(new(x - 1.2f, 0f, 5.9f), Palette.Blue);
        }
        foreach (float x in (ReadOnlySpan<float>)[-15.5f, -2.6f, 34f])
            terrace
                .Obstacle(new(x, 0f, 4.9f), new(3f, Obstacles.High, 3f), Materials.Brick)
                .Emit(new(0f, 3f, 0f), Effects.Steam);
    }

    private static void AddStringOfLamps(SceneObject terrace, Vector3 foot)
    {
        const int Segments = 12;
        const float Height = 4.5f;
        const float Sag = 0.6f;
        // Half a sine wave gives the dip: 4.5 high at both ends, 3.9 at i = 6. The end at x = 7
        // meets the top of the next post.
        static Vector3 Along(int i) =>
            new(LampSpan * i / Segments, Height - Sag * MathF.Sin(MathF.PI * i / Segments), 0f);

        terrace
            .CreateChild("Lamps", foot)
            .Decor(
                Materials.Iron,
                mesh =>
                {
                    mesh.Beam(Vector3.Zero, Along(0), 0.06f);
                    for (int i = 0; i < Segments; i++)
                        mesh.Beam(Along(i), Along(i + 1), 0.022f);
                }
            )
            .Decor(
                Materials.Lamp,
                mesh =>
                {
                    // Both ends are left out, which makes 11 lamps a string. Their radius of 0.065
                    // nearly fills the drop of 0.07, so they touch the wire.
                    for (int i = 1; i < Segments; i++)
                        mesh.Sphere(Along(i) - Vector3.UnitY * 0.07f, 0.065f, sides: 8);
                }
            );
    }
}
