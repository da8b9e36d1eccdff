using Overvault.Engine.Physics;
using Overvault.Game.Menus;

namespace Overvault.Game.Gameplay;

/// <summary>A pickup that offers a runner other than the one selected or switched to, and rests after it is used.</summary>
public sealed class SwitchCharacter : PlayerTrigger
{
    private const float RestTime = 30f;
    private const int Nobody = -1;

    /// <summary>A display model for each playable character.</summary>
    public required SceneObject[] Characters;

    /// <summary>All that is seen of the pickup.</summary>
    public required SceneObject Objects;

    /// <summary>The character on offer until one has to be drawn.</summary>
    public int CharacterIndex;

    /// <summary>The pickup is resting.</summary>
    public bool StartTimer;
    public float timeRemaining;

    /// <summary>The player is inside and has had the offer.</summary>
    public bool once;
    public int randomCharacter;
    public bool isCharacterChanged;

    private int Offer => isCharacterChanged ? randomCharacter : CharacterIndex;

    /// <summary>Puts the pickup to rest.</summary>
    public void DeactiveObjects()
    {
        SetResting(true);
        timeRemaining = RestTime;
    }

    /// <summary>Makes a fresh offer, unless the pickup is resting.</summary>
    public void ActiveObjects()
    {
        if (!StartTimer)
            Renew();
    }

    protected override void OnEnable()
    {
        if (IsEligible(CharacterIndex))
            ShowOffer();
        else
            ActiveRandomCharacter();
    }

    protected override void OnUpdate()
    {
        if (StartTimer && (timeRemaining -= Clock.DeltaTime) <= 0f)
            Renew();
    }

    protected override void OnPlayerEntered()
    {
        if (once || Offer == Nobody)
            return;
        once = true;
        Game.SwitchCharacterPanelShow(Offer);
        Game.switchCharacter = this;
    }

    protected override void OnPlayerLeft() => once = false;

    private static bool IsEligible(int character) =>
        character != GameConstants.SelectedPlayer && character != GameManager.SwitchCharacterIndex;

    private void Renew()
    {
        ActiveRandomCharacter();
        SetResting(false);
        once = false;
    }

    private void SetResting(bool resting)
    {
        StartTimer = resting;
        Objects.SetActive(!resting);
        Owner.Get<SphereCollider>().Enabled = !resting;
    }

    private void ActiveRandomCharacter()
    {
        int[] eligible = [.. Enumerable.Range(0, Characters.Length).Where(IsEligible)];
        randomCharacter = eligible.Length > 0 ? World.Random.Pick(eligible) : Nobody;
        isCharacterChanged = true;
        ShowOffer();
    }

    private void ShowOffer()
    {
        for (int i = 0; i < Characters.Length; i++)
            Characters[i].SetActive(i == Offer);
    }
}
