namespace Overvault.Engine.Input;

/// <summary>One action of one player. It is silent unless that player's input is active and its map is the one in use.</summary>
public sealed class InputAction
{
    private readonly PlayerInput _player;
    private readonly string _map;
    private readonly InputBinding _binding;

    internal InputAction(PlayerInput player, string map, InputBinding binding) =>
        (_player, _map, _binding) = (player, map, binding);

    public string Name => _binding.name;

    /// <summary>Whether it was pressed in this frame.</summary>
    public bool Triggered => IsLive && Hub.WentDown(_binding.keys);

    /// <summary>Whether it was let go in this frame.</summary>
    public bool Released => IsLive && Hub.WentUp(_binding.keys);

    public bool IsHeld => IsLive && Hub.IsHeld(_binding.keys);

    public Vector2 Value => IsLive ? new(Read(_binding.horizontalAxis), Read(_binding.verticalAxis)) : default;

    internal bool IsInCurrentMap => _player.DefaultMap == "" || _player.DefaultMap == _map;

    private bool IsLive => _player.IsInputActive && IsInCurrentMap;
    private InputHub Hub => _player.World.Input;

    private float Read(string axis) => axis == "" ? 0f : Hub.Axis(axis);
}
