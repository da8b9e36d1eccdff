using Overvault.Engine.Input;
using Overvault.Game;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;
using Overvault.Game.Menus;

namespace Overvault.Testing;

/// <summary>Starts and plays the real gameplay scenes.</summary>
public static class Playing
{
    extension(World world)
    {
        /// <summary>Loads a career level as the menus would, and leaves its starting panel showing.</summary>
        public GameManager LoadLevel(int environment, int level) =>
            world.LoadGameplay(environment, GameConstants.Career, level);

        /// <summary>Loads a career level and dismisses its starting panel.</summary>
        public GameManager StartLevel(int environment, int level)
        {
            var game = world.LoadLevel(environment, level);
            world.Run(0.4f);
            world.Tap(Key.Enter);
            return game;
        }

        /// <summary>Loads free roam and sits out its opening ride.</summary>
        public GameManager StartFreeRoam(int environment)
        {
            var game = world.LoadGameplay(environment, GameConstants.OpenWorld);
            world.RunUntil(() => game.PlayerControls.IsActive, limit: 20f);
            world.Run(0.5f);
            return game;
        }

        public GameManager LoadGameplay(int environment, int mode, int level = 0)
        {
            (GameConstants.SelectedEnv, GameConstants.SelectedMode, GameConstants.SelectedLevel) = (
                environment,
                mode,
                level
            );
            world.Scenes.LoadNow(SceneNames.Gameplay[environment]);
            world.Step();
            return GameManager.instance!;
        }

        /// <summary>Lets the autopilot play the level under way until it is won or lost, or for at most some seconds.</summary>
        public Autopilot PlayLevel(
            bool mayJump = true,
            float limit = float.MaxValue,
            Action<Autopilot>? afterEachFrame = null
        )
        {
            var game = GameManager.instance!;
            var pilot = new Autopilot(world, Sites.All[GameConstants.SelectedEnv].Courses[game.LevelInPlay].Legs)
            {
                MayJump = mayJump,
            };
            for (float time = 0f; !game.HasOutcome && time < limit; time += Stepping.Frame)
            {
                pilot.Steer();
                world.Step();
                afterEachFrame?.Invoke(pilot);
            }
            world.Input.Devices.ReleaseAll();
            return pilot;
        }
    }
}
