using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Engine.Animation;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Screens;

/// <summary>The long roof high above the city that stands behind every menu. Its middle is the origin, and the view is along +Z.</summary>
internal static class Terrace
{
    private const float Storeys = 45f;
    private const float RunStart = -22f;

    // Low and from behind the camera's left, so that faces are lit.
    private const float SunYaw = -118f;

    private static readonly Atmosphere[] s_moods = [Moods.GoldenHour, Moods.BrightMorning, Moods.PaleSky];

    /// <param name="environment">Whose light it has.</param>
    public static SceneObject Build(World world, int environment = 0)
    {
        var terrace = world.Create("Terrace");
        var street = new Vector3(0f, -Storeys, 0f);
        terrace.Light((s_moods.ElementAtOrDefault(environment) ?? s_moods[0]) with { SunYaw = SunYaw });
        terrace.Plain(street, Materials.Asphalt);
        terrace.Skyline(street, clearRadius: 60f, tallest: 170f, fromYaw: -110f, sweep: 200f, seed: 7);
        terrace.Slab(new(0f, 0f, -3f), new(80f, 20f), Materials.Paving, thickness: 2f);
        terrace.Parapet(new(-40f, 0f, 6.8f), new(40f, 0f, 6.8f), Materials.Brick, marked: true);

        foreach (float x in (ReadOnlySpan<float>)[-31f, -19f, -7.5f, 13f, 27f])
            terrace.AirUnit(new(x, 0f, 5f));
        foreach (float x in (ReadOnlySpan<float>)[-25f, -12f, 6.2f, 20f])
        {
            terrace.Crate(new(x, 0f, 5.4f), yaw: 3f * x);
            terrace.Barrel(new(x - 1.2f, 0f, 5.9f), Palette.Blue);
        }
        terrace
            .Obstacle(new(-15.5f, 0f, 5f), new(3f, Obstacles.High, 3f), Materials.Brick)
            .Emit(new(0f, 3f, 0f), Effects.Steam);
        terrace
            .Obstacle(new(9.4f, 0f, 4.8f), new(3.4f, Obstacles.High, 3.4f), Materials.Brick)
            .Emit(new(0f, 3f, 0f), Effects.Steam);
        return terrace;
    }

    /// <summary>The terrace under the given sky with nobody on it, looking out over the city.</summary>
    public static void Overlook(World world, int environment = 0) =>
        Build(world, environment).Watch(new(0f, 4f, 4f), new(0f, 6f, 60f), 45f);

    /// <summary>Runners who run along the terrace for as long as a loading bar takes, with a camera that keeps pace.</summary>
    public static void Race(World world, params int[] runners)
    {
        var terrace = Build(world);
        var pack = terrace
            .CreateChild("Pack", new Vector3(RunStart, 0f, 0f))
            .Add(new Gliding(Vector3.UnitX * Gaits.Run.Speed))
            .Owner;
        foreach (var (place, runner) in runners.Index())
            pack.Perform(
                runner,
                RacerClips.Run,
                new(-1.15f * place, 0f, 0.3f + 1.3f * (place % 2)),
                90f,
                1f + 0.035f * place
            );
        pack.Watch(new(2.2f, 1.1f, -4.9f), new(-1.3f, 1.05f, 0f), 38f);
    }

    /// <summary>A runner who plays one clip on the spot.</summary>
    public static void Perform(
        this SceneObject place,
        int runner,
        string clip,
        Vector3 foot,
        float yaw,
        float speed = 1f
    )
    {
        var model = place.CreateChild(Runners.All[runner].Name, foot, yaw);
        var controller = new AnimatorController();
        controller.AddState(RunnerClips.Get(clip)).Speed = speed;
        var animator = RunnerSkeleton.Rig(model);
        (animator.Controller, animator.ApplyRootMotion) = (controller, false);
        Runners.All[runner].Dress(model);
    }

    /// <summary>Adds the camera. Both points are in this object's frame.</summary>
    public static void Watch(this SceneObject place, Vector3 eye, Vector3 target, float fieldOfView)
    {
        var camera = place.CreateChild("Camera").Add<Camera>();
        camera.Owner.Add(new DriftingView(camera, eye, target, fieldOfView));
    }
}
