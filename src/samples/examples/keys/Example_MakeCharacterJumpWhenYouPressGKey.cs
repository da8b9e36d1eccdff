namespace Overvault.Samples;

/// <summary>Jumps by a direct call, which asks neither for ground nor for parkour.</summary>
public sealed class Example_MakeCharacterJumpWhenYouPressGKey : KeyExample
{
    protected override Key Hotkey => Key.G;

    protected override void HandleKeyDown() => character?.movement.DoJump(jumpIsBigJump: false);
}
