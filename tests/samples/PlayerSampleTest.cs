using Overvault.Character;

namespace Overvault.Samples.Tests;

/// <summary>A test in a sample that has the game's character.</summary>
public abstract class PlayerSampleTest : SampleTest
{
    protected OstelCharacter Character => The<OstelCharacter>();
    protected Vector3 Position => Character.Transform.Position;
    protected OstelInputSchemeInputDriven Buttons => (OstelInputSchemeInputDriven)Character.inputScheme!;

    protected static string[] ActionsOn(ContextualActionProcessor? button) =>
        [.. button!.Triggers.Select(entry => entry.actionName)];

    /// <summary>Takes away all that stands on the paving, and widens it.</summary>
    protected void ClearTheStage()
    {
        foreach (var collider in World.FindNamed("Stage")!.FindAllBelow<Engine.Physics.Collider>())
            collider.Enabled = false;
        World.Floor(2000f).Owner.Layer = Content.Layers.Obstacle;
    }

    /// <summary>The level speed once it has settled.</summary>
    protected float SettledSpeed()
    {
        World.Run(1.5f);
        var from = Position;
        World.Run(1f);
        return (Position - from).Flat().Length();
    }

    /// <summary>The greatest height in the next seconds.</summary>
    protected float Peak(float seconds)
    {
        float peak = Position.Y;
        World.Run(seconds, afterEachFrame: () => peak = MathF.Max(peak, Position.Y));
        return peak;
    }
}
