using Overvault.Engine.Audio;

namespace Overvault.Game.Gameplay;

/// <summary>A zipline station. A stand-in rides the cable while the runner waits, hidden, at the exit.</summary>
public sealed class Zipline : PlayerTrigger
{
    /// <summary>A ride model for each playable character.</summary>
    public required SceneObject[] Characters;

    /// <summary>The length of the ride in seconds.</summary>
    public required float animTime;

    /// <summary>Plays the ride, with its own camera, while it is active.</summary>
    public required SceneObject animationObject;
    public required Transform ExitPoint;

    /// <summary>Free roam opens with this ride.</summary>
    public bool ActiveInStart;
    public AudioClip? Sound;

    public void startZipline()
    {
        for (int i = 0; i < Characters.Length; i++)
            Characters[i].SetActive(i == GameManager.CharacterInUse);
        SetRiding(true);
        Game.CurrentPlayer.Freeze();
        Game.CurrentPlayer.Transform.Placement = ExitPoint.Placement;
        Game.PlayerAudioSource.PlayOneShot(Sound);
        CallAfter(animTime, StopZipline);
    }

    public void StopZipline()
    {
        // Root motion has gone on carrying the hidden runner, with nothing to collide with.
        Game.CurrentPlayer.Transform.Placement = ExitPoint.Placement;
        Game.CurrentPlayer.Release();
        SetRiding(false);
        Game.CurrentPlayer.SetCameraRotation();
    }

    protected override void OnStart()
    {
        if (ActiveInStart && GameManager.IsFreeRoam)
            startZipline();
    }

    protected override void OnPlayerEntered()
    {
        Game.ZiplineBtn.SetActive(true);
        Game.CurrentZipline = this;
    }

    protected override void OnPlayerLeft() => Game.ZiplineBtn.SetActive(false);

    private void SetRiding(bool riding)
    {
        Game.FadePanel.SetActive(true);
        Game.PlayerCamera.SetActive(!riding);
        Game.PlayerControls.SetActive(!riding);
        Game.CurrentPlayer.OriginalModel.SetActive(!riding);
        animationObject.SetActive(riding);
    }
}
