using Overvault.Character;
using Overvault.Content.Figures;
using Overvault.Content.Props;
using Overvault.Content.Rigs;

namespace Overvault.Samples;

/// <summary>The stage with the game's own player on it, before a wall to vault and a block to climb.</summary>
public sealed class PlayerStage
{
    /// <summary>The middles of the feet of the two faces, which are met along +Z.</summary>
    public static readonly Vector3 Wall = new(0f, 0f, 6f),
        Block = new(0f, 0f, 18f);

    public PlayerStage(World world, int runner)
    {
        Ground = world.AddStage();
        Ground.AddBlocks();
        Ground.Vault(Wall + Vector3.UnitZ * Obstacles.VaultDepth / 2f, 5f);
        Ground.Obstacle(Block + Vector3.UnitZ * 2.5f, new(5f, Obstacles.Medium, 5f), Materials.Brick);

        var orbit = world.AddOrbitCamera();
        Camera = orbit.Camera!.Transform;
        Rig = PlayerRig.Spawn(world, new Placement(new Vector3(0f, 0f, -12f)), Runners.All[runner], Camera);
        orbit.Target = Rig.Root.Transform;
    }

    public SceneObject Ground { get; }
    public Transform Camera { get; }
    public PlayerRig Rig { get; }

    /// <summary>Where the examples go.</summary>
    public SceneObject Player => Rig.Root;

    /// <summary>Lets P switch to keys and axes, and E to input actions.</summary>
    public void AddSchemeSwitches()
    {
        var assets = Player.World.Assets;
        var keys = assets.Get<OstelInputScheme_InputManager>(PlayerRig.KeyScheme);
        var actions = assets.Get<OstelInputScheme_InputSystem>(PlayerRig.ActionScheme);
        Player.Add(new Example_SwitchInputSchemeToInputManagerOnKey { targetScheme = keys, camTransform = Camera });
        Player.Add(new Example_SwitchInputSchemeToInputSystemOnKey { targetScheme = actions, camTransform = Camera });
    }
}
