/*
 * Draws small scenes and checks the colours of chosen pixels. The constructor sets up the floor,
 * sun and camera, a test adds things or changes them, and Seen takes a new picture to find the
 * colour at a point of the world. The last two tests build the quay instead, to measure allocation
 * and to compare the two qualities.
 */
using Overvault.Content.Props;
using Overvault.Desktop.Rendering;
using Overvault.Engine.Graphics;

namespace Overvault.Desktop.Tests;

/// <summary>A white floor seen from above and behind, under a sun that throws shadows as long as things are high towards +X.</summary>
public class RenderingTests : WorldTest
{
    private static readonly Material s_red = new("Red", new Colour(1f, 0f, 0f));
    private static readonly Material s_green = new("Green", new Colour(0f, 1f, 0f));
    /// <summary>
    /// The box hangs at height 3, so under a sun at 45 degrees the shadow of its middle falls 3
    /// further along X: from -4 to -1, and after the move from 2 to 5.
    /// </summary>
    private static readonly Mesh s_cube = new MeshBuilder()
        .Follow(0)
        .Box(new Vector3(0f, 3f, 0f), new Vector3(1.5f))
        .Build();

    private readonly SceneObject _place;
    private readonly Camera _camera;

    public RenderingTests()
    {
        World.ScreenSize = new Vector2(320f, 200f);
        _place = World.Create("Place");
        _place.Light(new Atmosphere { SunYaw = -90f, SunElevation = 45f });
        _place.Slab(Vector3.Zero, new Vector2(60f), Materials.Paint);
        _camera = World.LookFrom(new Vector3(0f, 10f, -9f), Vector3.Zero);
    }

    [Theory]
    [InlineData("static")]
    [InlineData("moving")]
    [InlineData("skinned")]
    public void A_mesh_and_its_shadow_follow_its_place_its_material_and_its_switch(string kind)
    {
        var holder = World.Create("Holder", new Vector3(-4f, 0f, 0f));
        // The skinned view belongs to the place and not to the holder, so it can follow the holder
        // only through its one bone. The static view is moved as well and must still follow.
        var view =
            kind == "skinned"
                ? _place.Add(new SkinnedMeshView(s_cube, [holder.Transform], [Placement.Identity], s_red))
                : holder.Add(new MeshView(s_cube, s_red) { IsStatic = kind == "static" });
        Assert.True(Seen(new(-4f, 3f, 0f)) is { R: > 0.5f, G: < 0.2f });
        Assert.True(IsShaded(new(-1f, 0f, 0f)));

        holder.Transform.Position = new Vector3(2f, 0f, 0f);
        view.Material = s_green;
        Assert.True(Seen(new(2f, 3f, 0f)) is { R: < 0.2f, G: > 0.5f });
        Assert.False(IsShaded(new(-1f, 0f, 0f)));
        Assert.True(IsShaded(new(5f, 0f, 0f)));

        view.Enabled = false;
        Assert.True(Seen(new(2f, 3f, 0f)).R > 0.8f);
        Assert.False(IsShaded(new(5f, 0f, 0f)));
    }

    [Fact]
    public void See_through_things_are_blended_from_the_back_whatever_order_they_came_in()
    {
        // The upper, green sheet is added first, so drawing in order of arrival would put red on
        // top. From the back, white under 60% red and then 60% green gives about (0.4, 0.76, 0.16)
        // before lighting, hence G > R > B.
        _place.Trim(new(0f, 1f, 0f), new(6f, 0.1f, 6f), s_green.In(s_green.Colour.WithAlpha(0.6f)));
        _place.Trim(new(0f, 0.2f, 0f), new(6f, 0.1f, 6f), s_red.In(s_red.Colour.WithAlpha(0.6f)));

        var seen = Seen(Vector3.Zero);
        Assert.True(seen.G > seen.R && seen.R > seen.B && seen.B > 0.05f, $"{seen}");
    }

    [Fact]
    public void The_floor_darkens_beside_a_wall_even_on_its_sunny_side()
    {
        _place.Solid(new(1f, 0f, 0f), new(1f, 2f, 8f), Materials.Paint);

        // Shadows fall towards +X, so the point at 0.3, on the other side of the wall, lies
        // outside its shadow and must darken for another reason.
        Assert.True(Seen(new(0.3f, 0f, 0f)).B < Seen(new(-3f, 0f, 0f)).B - 0.03f);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Quay.Build(World);
        World.Run(1f);

        Studio.Use(painter =>
        {
            // Only the painting is measured; the world is built and run beforehand and does not
            // step in here.
            Check.AllocatesNothing(() => painter.PaintWindow(World));
            return true;
        });
    }

    [Fact]
    public void Full_quality_shows_the_same_scene_as_light_quality_in_every_mood()
    {
        Restart();
        Quay.Build(World);
        World.Run(2f);
        World.ScreenSize = new Vector2(960f, 540f);
        World.LookFrom(new Vector3(-17f, 7f, -10f), new Vector3(4f, 3f, 16f));

        foreach (var (index, mood) in new[] { Moods.GoldenHour, Moods.BrightMorning, Moods.PaleSky }.Index())
        {
            World.Find<Daylight>()!.Atmosphere = mood;
            var light = World.Shoot(Quality.Light).Save($"quay/mood-{index}-light");
            var full = World.Shoot(Quality.Full).Save($"quay/mood-{index}-full");
            var differences =
                from x in Enumerable.Range(0, full.Width)
                from y in Enumerable.Range(0, full.Height)
                select Vector4.Distance(light[x, y].ToVector(), full[x, y].ToVector());
            // The upper bound keeps the two pictures alike; the lower one fails if both qualities
            // draw the very same picture.
            Assert.InRange(differences.Average(), 0.001f, 0.03f);
        }
    }

    private Colour Seen(Vector3 point)
    {
        // Screen positions count up from the bottom and picture rows down from the top: at height
        // 200, a Y of 150 is row 50. The point must be in view, or the index falls outside the
        // picture.
        var pixel = _camera.WorldToScreen(point);
        return World.Shoot()[(int)pixel.X, (int)(World.ScreenSize.Y - pixel.Y)];
    }

    private bool IsShaded(Vector3 floor) => Seen(floor).R < 0.7f;
}
