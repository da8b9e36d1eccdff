namespace Overvault.Samples;

/// <summary>Keeps its object at x = 0, wherever root motion takes it.</summary>
public sealed class ForceZeroXPostition : Component
{
    protected override void OnLateUpdate()
    {
        if (Transform.Position.X != 0f)
            Transform.Position = Transform.Position with { X = 0f };
    }
}
