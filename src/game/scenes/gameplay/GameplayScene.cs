using Overvault.Content;
using Overvault.Content.Figures;
using Overvault.Content.Interface;
using Overvault.Content.Props;
using Overvault.Content.Rigs;
using Overvault.Content.Sounds;
using Overvault.Engine.Audio;
using Overvault.Engine.Graphics;
using Overvault.Engine.Navigation;
using Overvault.Engine.Physics;
using Overvault.Engine.Ui;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

/// <summary>Fills a world with a site and all that is needed to play there.</summary>
public static class GameplayScene
{
    private const int Lives = 3;

    /// <summary>How far above a fall volume the runner screams, and how thick that layer is.</summary>
    private const float ScreamHeight = 3f;

    /// <summary>How far the navigation mesh reaches beyond the outermost place where a racer has to be.</summary>
    private const float NavigationMargin = 12f;

    /// <summary>How far round the camera a racer keeps away, in metres, and how far below it.</summary>
    private const float CameraRoom = 0.3f;
    private const float BelowCamera = 1.2f;

    public static void Build(World world, int environment)
    {
        // The program can also be started in this scene, with no menu to choose it. An impossible choice is the manager's to report.
        if (GameConstants.SelectedEnv == 0)
            GameConstants.SelectedEnv = environment;
        var site = Sites.All[environment];
        LastingServices.EnsureIn(world);
        var game = world.Create("Game").Add(new GameManager { TotaPlayerLives = Lives });
        AddSound(game);
        AddCamera(game);
        var markers = AddInterface(game, site, out var jumpButton);

        var place = world.Create("Site");
        place.Light(site.Atmosphere);
        site.BuildScenery(place.CreateChild("Scenery"));
        AddHazards(place, site, game);
        AddFreeRoam(place, site, game);

        game.Players = world.AddPlayers(game.PlayerCamera.Get<Camera>(), jumpButton);
        AddRacers(place, site, game, markers);
        var levels = place.CreateChild("Levels");
        game.Levels =
        [
            .. site.Courses.Select(course => LevelBuilder.Build(levels, course, markers, game.AICharacters)),
        ];
        foreach (var marker in markers.FindAllBelow<Marker>(includeInactive: true))
            marker.KeepClearOf = () => RunnerBody(game);
    }

    private static void AddSound(GameManager game)
    {
        game.PlayerAudioSource = game.Owner.Add<AudioSource>();
        game.CheckPointAudioSource = game.Owner.Add(new AudioSource { Clip = SoundEffects.Checkpoint });
        game.WalkClips = [.. SoundEffects.Steps];
        (game.JumpClip, game.LandingClip, game.ScreamingClip) = (
            SoundEffects.Jump,
            SoundEffects.Landing,
            SoundEffects.Scream
        );
    }

    /// <summary>Where the runner stands, as tall and wide as its capsule. No name on the screen covers it.</summary>
    private static Bounds? RunnerBody(GameManager game)
    {
        if (game.CurrentPlayer is not { } player)
            return null;
        var feet = player.Transform.Position;
        var side = new Vector3(MatchedRunner.Radius, 0f, MatchedRunner.Radius);
        return new Bounds(feet - side, feet + side + Vector3.UnitY * RunnerSkeleton.Height);
    }

    private static void AddCamera(GameManager game)
    {
        game.PlayerCamera = game.World.Create("Player camera");
        game.PlayerCamera.Add(new Camera { FieldOfView = 60f });
        game.PlayerCamera.Add(new ColourClampEffect { Enabled = false });
        game.PlayerCamera.Add(new WaterDistortionEffect { Enabled = false });

        // Wherever the rig puts the camera, no racer runs through the lens, or just under it, where a head fills the view.
        game.PlayerCamera.Add(
            new NavigationObstacle
            {
                Radius = CameraRoom,
                Height = BelowCamera + CameraRoom,
                BaseOffset = BelowCamera,
            }
        );
    }

    /// <summary>Returns the element that markers go into.</summary>
    private static SceneObject AddInterface(GameManager game, Site site, out SceneObject jumpButton)
    {
        var canvas = game.World.CreateCanvas("Head-up display");
        // Clear of the figures, buttons and banners along the edges, with room for a mark's pointer: a name that would
        // stand among them shows as a mark on this rectangle's edge.
        var markers = canvas.AddElement("Markers", At.Fill(236f, 192f, 236f, Theme.BannerClearance + 22f));
        jumpButton = canvas.AddControls(game);
        canvas.AddFigures(game);

        // A prompt in the middle of a timed run would cost the player the level.
        var pacing = canvas.AddElement("Pacing", At.Fill());
        game.Owner.Add(new WhileRoaming(pacing));
        pacing.AddAdCountdown(At.TopLeft(24f, 84f, 190f, 36f));
        game.FadePanel = canvas.AddFade();
        canvas.AddCharacterOffer(game);
        canvas.AddEnvironmentOffer(game);
        canvas.AddChallengeOffer(game);
        canvas.AddStartingPanel(game, site.Courses);
        canvas.AddPausePanel(game);
        canvas.AddCompletePanel(game);
        canvas.AddFailPanel(game);
        return markers;
    }

    private static void AddHazards(SceneObject place, Site site, GameManager game)
    {
        foreach (var fall in site.FallVolumes)
        {
            place.Volume("Fall", fall).Add<AutoRespawn>();
            var above = new Bounds(fall.Min with { Y = fall.Max.Y }, fall.Max + Vector3.UnitY * ScreamHeight);
            place.Volume("Scream", above).Tag = Player.FallDetectionTag;
        }

        foreach (var bounds in site.WaterVolumes)
        {
            var water = place.Volume("Water", bounds);
            water.Add(
                new AudioSource
                {
                    Clip = SoundEffects.Splash,
                    PlayOnEnable = true,
                    Enabled = false,
                }
            );
            water.Add(
                new WaterScript
                {
                    Player_Camera_ColorEffect = game.PlayerCamera.Get<ColourClampEffect>(),
                    Player_Camera_WaterEffect = game.PlayerCamera.Get<WaterDistortionEffect>(),
                }
            );
        }
    }

    private static void AddFreeRoam(SceneObject place, Site site, GameManager game)
    {
        game.OpenWorldSpawnPoint = place.Point("Free roam start", site.FreeRoamStart);
        foreach (var (area, point) in site.RespawnMarkers)
            place.Volume("Respawn marker", area).Add(new SpawnPoints { RespawnPoint = place.Point("Respawn", point) });
        var sparkle = place.Emit(Vector3.Zero, Effects.Sparkle);
        sparkle.Enabled = false;
        foreach (var piece in site.Gold)
            place.AddGold(piece, sparkle);
        foreach (var route in site.Ziplines)
            place.AddZipline(route);
        game.SwitchCharactersParent = place.CreateChild("Character pickups");
        foreach (var (index, pickup) in site.CharacterPickups.Index())
            game.SwitchCharactersParent.AddCharacterPickup(pickup, index + 1);
        place.AddGate(site.Gate);
    }

    private static void AddRacers(SceneObject place, Site site, GameManager game, SceneObject markers)
    {
        var region = site
            .Courses.SelectMany(course => course.Legs.SelectMany(leg => new[] { leg.From, leg.To }))
            .Concat(site.RoamingPoints)
            .Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point))
            .Grown(NavigationMargin);
        place.Add(
            new NavigationSurface
            {
                Settings = new() { Region = region, Layers = Layers.Solid },
            }
        );

        // During a level only its own links count, which keeps the racers on its course.
        var links = place.CreateChild("Roaming links");
        game.Owner.Add(new WhileRoaming(links));
        foreach (var course in site.Courses)
            links.AddLinks(course, twoWay: true);

        var racers = place.CreateChild("Racers");
        game.AICharacters = racers.AddRacers(markers);
        racers.Add(
            new AI_Manager
            {
                AICharacters = game.AICharacters,
                spawnPoints =
                [
                    .. site.RoamingPoints.Select(point => place.Point("Roaming point", new Placement(point))),
                ],
            }
        );
    }

    private static SceneObject Volume(this SceneObject place, string name, Bounds bounds) =>
        place.CreateChild(name, bounds.Centre).Add(new BoxCollider { Size = bounds.Size, IsTrigger = true }).Owner;
}
