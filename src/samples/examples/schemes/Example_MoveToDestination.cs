using Overvault.Character;

namespace Overvault.Samples;

/// <summary>Sends the character to a place, where control comes back. A press on the way calls it off.</summary>
public sealed class Example_MoveToDestination : SimpleKeyProcessor
{
    public Transform? target;

    public void OnComplete() => Log.Info("Arrived at destination!");

    protected override void HandleKeyDown()
    {
        if (character is { AI.moveTo_active: true })
            character.AI.CancelMoveToDestination(complete: false);
        else if (target.IsPresent())
            character?.AI.MoveToDestination(target, OnComplete, Asset.Create<OstelInputScheme_NavMesh>());
    }
}
