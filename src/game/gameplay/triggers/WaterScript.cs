/*
 * Fails the level the first time the player enters: it records that the player is in the water,
 * switches on the sound and both camera effects, then calls the manager's fail function.
 */
using Overvault.Engine.Audio;
using Overvault.Engine.Graphics;
using Overvault.Engine.Services;

namespace Overvault.Game.Gameplay;

/// <summary>Water: falling in fails the level and drowns the picture.</summary>
public sealed class WaterScript : PlayerTrigger
{
    public required ImageEffect Player_Camera_ColorEffect;
    public required ImageEffect Player_Camera_WaterEffect;
    public bool once;

    private AudioSource? waterSound;

    protected override void OnStart() => waterSound = Owner.Find<AudioSource>();

    protected override void OnPlayerEntered()
    {
        if (once)
            return;
        // Nothing here clears it, so leaving the water and entering again can't fail the level
        // twice.
        once = true;
        Game.inWater = true;
        waterSound?.Enabled = true;
        Player_Camera_ColorEffect.Enabled = Player_Camera_WaterEffect.Enabled = true;
        Game.LevelFailFunction();
        World.Analytics.Send("Level_Failed_Water");
    }
}
