namespace Overvault.Game.Gameplay;

/// <summary>Keeps another object active only during free roam, to which a completed challenge returns in place.</summary>
public sealed class WhileRoaming(SceneObject subject) : Component
{
    protected override void OnEnable() => OnUpdate();

    // A lost challenge is over as well, but what follows it is its panel.
    protected override void OnUpdate() =>
        subject.SetActive(GameManager.IsFreeRoam && GameManager.instance is not { HasOutcome: true });
}
