/*
 * Keeps layer n as bit n of one int, so that sets combine and are tested with plain bitwise
 * operations.
 */
namespace Overvault.Engine.Physics;

/// <summary>A set of the 32 layers that objects can be on. The default is empty.</summary>
public record struct LayerMask(int Bits)
{
    public static LayerMask All => new(-1);
    public static LayerMask None => default;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        // Layers must be 0 to 31: C# takes shift counts modulo 32, so 32 would set bit 0.
        foreach (int layer in layers)
            bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    /// <summary>
    /// With layer 31 set, the shift fills with ones from the left; `&amp; 1` drops them.
    /// </summary>
    public readonly bool Contains(int layer) => (Bits >> layer & 1) != 0;
}
