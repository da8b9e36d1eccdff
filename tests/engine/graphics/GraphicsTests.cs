/*
 * Checks projection to the screen, the choice of the main camera and the life of particles, each
 * in a small world of its own.
 */
using Overvault.Engine.Graphics;

namespace Overvault.Engine.Tests.Graphics;

public class GraphicsTests : WorldTest
{
    [Theory]
    [InlineData(10f, 0f, 0f, 640f, 360f, 10f)]
    [InlineData(10f, 5f, -10f, 1000f, 540f, 10f)]
    [InlineData(-10f, 0f, -10f, 1000f, 360f, -10f)]
    public void A_point_projects_to_the_side_on_which_it_lies(
        float x,
        float y,
        float z,
        float left,
        float up,
        float depth
    )
    {
        // Facing along x, the camera has -z on its right. At 90 degrees, half the height is 360
        // pixels, so 10 aside at depth 10 gives 640 + 360 = 1000. Behind the camera the side is
        // kept and only the depth turns negative.
        var camera = World.Create("Camera", yaw: 90f).Add(new Camera { FieldOfView = 90f });

        Check.Near(new Vector3(left, up, depth), camera.WorldToScreen(new Vector3(x, y, z)), 0.01f);
    }

    [Fact]
    public void The_view_returns_to_the_earlier_camera_when_a_later_one_is_switched_off()
    {
        var player = World.Create("Player's").Add<Camera>();
        var ride = World.Create("Ride's").Add<Camera>();
        Assert.Same(ride, Camera.Main);

        ride.Owner.SetActive(false);
        Assert.Same(player, Camera.Main);
    }

    [Fact]
    public void Particles_keep_their_rate_and_outlive_their_emitter_being_switched_off()
    {
        var emitter = World.Create("Dust").Add(new ParticleEmitter(new ParticleStyle { Rate = 30f, Burst = 5 }));
        World.Step();
        Assert.Equal(5, emitter.Particles.Length);

        World.Run(3f);
        // At 30 a second, about 30 alive means each lasts about a second; the burst has died out.
        Assert.InRange(emitter.Particles.Length, 29, 31);

        emitter.Owner.SetActive(false);
        World.Run(0.5f);
        // Half a second without new ones leaves about half.
        Assert.InRange(emitter.Particles.Length, 14, 16);
    }
}
