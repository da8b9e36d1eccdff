using Overvault.Character;
using Overvault.Runtime;

namespace Overvault.Samples;

/// <summary>Cycles through the character's models. One that has never been active is not ready yet, and must call
/// <see cref="OstelCharacter.ChangeModel"/> itself when its animator's set-up is complete.</summary>
public sealed class Example_ChangeModelOnKey : KeyExample
{
    public Key activationKey = Key.M;
    public int currIndex;

    /// <summary>Unless given, the objects of all the animators below the character.</summary>
    public SceneObject[] models = [];

    private bool[] isFirstTimeActivating = [];

    protected override Key Hotkey => activationKey;

    protected override void OnStart()
    {
        if (models.Length == 0)
            models = [.. Owner.FindAllBelow<KeshAnimator>(includeInactive: true).Select(animator => animator.Owner)];
        isFirstTimeActivating = Array.ConvertAll(models, model => model.Find<KeshAnimator>() is { IsRunning: false });
    }

    protected override void HandleKeyDown()
    {
        if (models.Length == 0)
            return;
        models[currIndex].SetActive(false);
        currIndex = (currIndex + 1) % models.Length;
        models[currIndex].SetActive(true);
        if (!isFirstTimeActivating[currIndex])
            character?.ChangeModel(models[currIndex]);
        isFirstTimeActivating[currIndex] = false;
    }
}
