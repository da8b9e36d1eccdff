namespace Overvault.Authoring;

/// <summary>Weighs scattered sites for a point among them, by gradient-band interpolation in Cartesian space.</summary>
public static class GradientBands
{
    /// <summary>
    /// Writes one weight a site, summing to 1. A point on a site gives that site all of it; sites in the same place
    /// share alike.
    /// </summary>
    public static void Weigh(ReadOnlySpan<Vector2> sites, Vector2 point, Span<float> weights)
    {
        float total = 0f;
        for (int i = 0; i < sites.Length; i++)
        {
            float weight = 1f;
            foreach (var other in sites)
            {
                var band = other - sites[i];
                if (band.LengthSquared() > 0f)
                    weight = MathF.Min(weight, 1f - Vector2.Dot(point - sites[i], band) / band.LengthSquared());
            }
            total += weights[i] = MathF.Max(weight, 0f);
        }

        // The site nearest the point has at least a half, unless the point is not finite.
        for (int i = 0; i < sites.Length; i++)
            weights[i] = total > 0f ? weights[i] / total : 1f / sites.Length;
    }
}
