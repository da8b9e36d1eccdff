/*
 * Builds a zipline from a ZiplineRoute in two halves that are joined at the end. AddRide comes
 * first and sets up the moving half, an inactive object with the trolley and its camera.
 * AddZipline then samples that ride to draw the cable, hangs the runners from the trolley, and
 * gives the station a Zipline component holding the ride's object, its duration and the exit's
 * transform. Gantry shapes the frame at both ends, and CableHeight keeps frame, cable and ride
 * level with one another.
 */
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Content.Sounds;
using Overvault.Engine.Graphics;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;

namespace Overvault.Game.Screens;

/// <summary>Turns a route into a zipline: its gantries and cable, its station, and the ride.</summary>
internal static class ZiplineBuilder
{
    private const float CableHeight = 3f;
    /// <summary>
    /// Used for both the trolley's handle and the rider's offset, so the hands stay on the bar when
    /// it changes.
    /// </summary>
    private const float HandleDrop = 0.42f;
    private const int CableSpans = 12;

    public static void AddZipline(this SceneObject parent, ZiplineRoute route)
    {
        // Station and exit share this yaw, so both gantries face along the line from station to
        // exit.
        float heading = (route.Exit - route.Station).Yaw();
        var ride = AddRide(parent, route);
        parent
            .CreateChild("Cable")
            .Decor(
                Materials.Iron,
                mesh =>
                {
                    // Twelve straight beams follow whatever curve CableAt gives. Neighbours share
                    // an end, since span 3 stops at 4/12 where span 4 starts, and the last stops
                    // at exactly 1.
                    for (int span = 0; span < CableSpans; span++)
                        mesh.Beam(
                            ride.CableAt((float)span / CableSpans),
                            ride.CableAt((span + 1f) / CableSpans),
                            0.045f
                        );
                }
            );

        var station = parent.CreateChild("Zipline", route.Station, heading).Reach(2.2f);
        station.Decor(Material.Plain, Gantry).Halo(Beacons.Ride, radius: 1.1f, height: 0.9f);
        // Parented to the trolley, so it travels with it; lowered by the handle's drop plus the
        // clips' hand height.
        var rider = ride.Trolley.Owner.CreateChild("Rider", -Vector3.UnitY * (HandleDrop + RiderClips.HandHeight));
        station.Add(
            new Zipline
            {
                Characters = rider.AddEveryRunner(RiderClips.Hang),
                animTime = ride.Duration,
                animationObject = ride.Owner,
                ExitPoint = parent
                    .CreateChild("Zipline exit", route.Exit, heading)
                    .Decor(Material.Plain, Gantry)
                    .Transform,
                Sound = SoundEffects.Zipline,
                ActiveInStart = route.StartsFreeRoam,
            }
        );
    }

    private static ZiplineRide AddRide(SceneObject parent, ZiplineRoute route)
    {
        var ride = parent.CreateChild("Zipline ride");
        ride.SetActive(false);
        var handle = -Vector3.UnitY * HandleDrop;
        var trolley = new MeshBuilder()
            .Paint(Beacons.Ride)
            .BevelledBox(Vector3.Zero, new Vector3(0.1f, 0.17f, 0.36f), 0.03f)
            .Paint(Palette.Charcoal)
            .Beam(Vector3.Zero, handle, 0.03f)
            .Cylinder(handle - Vector3.UnitX * 0.32f, handle + Vector3.UnitX * 0.32f, 0.02f);
        // Both ends are raised by CableHeight here, so the route's own points stay at the feet of
        // the gantries.
        return ride.Add(
            new ZiplineRide
            {
                From = route.Station + Vector3.UnitY * CableHeight,
                To = route.Exit + Vector3.UnitY * CableHeight,
                Trolley = ride.CreateChild("Trolley").Add(new MeshView(trolley.Build())).Transform,
                Camera = ride.CreateChild("Ride camera").Add(new Camera { FieldOfView = 62f }).Transform,
            }
        );
    }

    private static void Gantry(MeshBuilder mesh)
    {
        var top = Vector3.UnitY * (CableHeight + 0.16f);
        mesh.Paint(Palette.Blue).Beam(top - Vector3.UnitX * 1.35f, top + Vector3.UnitX * 1.35f, 0.18f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The legs lean inwards, from 1.5 out at the ground to 1.2 out at the crossbar.
            var foot = Vector3.UnitX * (1.5f * side);
            mesh.Paint(Palette.Blue).Beam(foot, top + Vector3.UnitX * (1.2f * side), 0.14f);
            mesh.Paint(Palette.Charcoal)
                .BevelledBox(foot + Vector3.UnitY * 0.05f, new Vector3(0.45f, 0.1f, 0.6f), 0.03f);
        }
        mesh.Paint(Palette.Charcoal).BevelledBox(Vector3.UnitY * CableHeight, new Vector3(0.16f, 0.24f, 0.3f), 0.03f);
    }
}
