namespace Overvault.Runtime;

/// <summary>Absorbs the difference between the animated and the desired speed by changing the length of the stride.</summary>
public interface ILongitudinalWarper
{
    /// <summary>Receives the desired speed over the animated one, every matching frame.</summary>
    void ApplySpeedScale(float scale);

    /// <summary>The factor on the root's translation; 1 leaves it as animated.</summary>
    float RootMotionScale { get; }
}
