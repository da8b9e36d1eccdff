/*
 * Turns a few factors into the profiles of trunk, arm, leg and head that a figure is sculpted on.
 * Factors change only the half extents of rings, never their heights, so every build fits the one
 * skeleton; Bust is the exception, as metres added to the depth and forward shift of the chest.
 * Jaw fades out upwards: 1.1 widens the rings from 1.557 up by 1.21, 1.1 and about 1.05, and from
 * 1.67 not at all. Rings must be listed from the bottom up, since a profile searches them by
 * height.
 */
namespace Overvault.Content.Figures;

/// <summary>A build, as factors on an athlete of average proportions. The skeleton is the same for all.</summary>
internal sealed record Physique(
    float Shoulders = 1f,
    float Chest = 1f,
    float Waist = 1f,
    float Hips = 1f,
    float Arms = 1f,
    float Legs = 1f,
    float Jaw = 1f,
    float Bust = 0f
)
{
    /// <summary>
    /// Equal to the X of the right arm's joints in RunnerSkeleton. Hands are placed from it too, so
    /// the two must change together or the skin would leave its bones.
    /// </summary>
    public const float ArmX = 0.195f;
    /// <summary>
    /// Equal to the X of the right leg's joints. The shoes stand on the same axis and so stay under
    /// the ankle.
    /// </summary>
    public const float LegX = 0.09f;

    /// <summary>From the crotch to inside the head.</summary>
    public Profile Trunk() =>
        new(
            0f,
            2.4f,
            new Ring(0.835f, 0f, 0f, -0.005f),
            new Ring(0.86f, 0.085f, 0.062f, -0.008f).Scaled(Hips, Hips),
            new Ring(0.92f, 0.154f, 0.1f, -0.014f).Scaled(Hips, Hips),
            new Ring(0.99f, 0.156f, 0.104f, -0.009f).Scaled(Hips, Hips),
            new Ring(1.08f, 0.135f, 0.093f, 0.002f).Scaled(Waist, Waist),
            new Ring(1.18f, 0.143f, 0.1f, 0.006f).Scaled((Waist + Chest) / 2f, (Waist + Chest) / 2f),
            new Ring(1.28f, 0.16f, 0.114f + Bust, 0.01f + Bust).Scaled(Chest, Chest),
            new Ring(1.37f, 0.168f, 0.11f, 0.004f + Bust / 3f).Scaled(Shoulders, Chest),
            new Ring(1.44f, 0.172f, 0.085f, -0.006f).Scaled(Shoulders, Chest),
            new Ring(1.483f, 0.14f, 0.066f, -0.01f).Scaled(Shoulders, Chest),
            new Ring(1.515f, 0.064f, 0.055f, -0.009f).Scaled(Chest, Chest),
            new Ring(1.555f, 0.049f, 0.051f, -0.004f).Scaled(Chest, Chest),
            new Ring(1.62f, 0.05f, 0.052f, 0.002f).Scaled(Chest, Chest)
        )
        {
            // Each face spans 18 degrees, against 30 with the default of 12.
            Sides = 20,
        };

    /// <summary>The right arm, from the wrist to where it rounds into the shoulder.</summary>
    public Profile Arm() =>
        Limb(
            ArmX,
            Arms,
            y => -0.06f * MathF.Pow(Scalar.InverseLerp(1.34f, 1.482f, y), 3f),
            new(0.87f, 0.022f, 0.029f),
            new(0.93f, 0.025f, 0.03f),
            new(1f, 0.033f, 0.037f),
            new(1.08f, 0.042f, 0.044f),
            new(1.15f, 0.039f, 0.042f, -0.002f),
            new(1.22f, 0.044f, 0.048f),
            new(1.3f, 0.049f, 0.055f),
            new(1.38f, 0.052f, 0.057f),
            new(1.43f, 0.06f, 0.06f, -0.003f),
            new(1.467f, 0.056f, 0.047f, -0.007f),
            new(1.482f, 0f, 0f, -0.008f)
        );

    /// <summary>The right leg, from the ankle to inside the pelvis.</summary>
    public Profile Leg() =>
        Limb(
            LegX,
            Legs,
            y => -0.014f * Scalar.InverseLerp(0.8f, 0.96f, y),
            new(0.08f, 0.031f, 0.036f),
            new(0.16f, 0.032f, 0.037f),
            new(0.26f, 0.043f, 0.048f, -0.006f),
            new(0.37f, 0.055f, 0.061f, -0.012f),
            new(0.46f, 0.051f, 0.056f, -0.002f),
            new(0.52f, 0.053f, 0.059f, 0.005f),
            new(0.6f, 0.062f, 0.068f, 0.004f),
            new(0.72f, 0.075f, 0.083f, 0.004f),
            new(0.84f, 0.082f, 0.092f, -0.002f),
            new(0.92f, 0.083f, 0.098f, -0.012f),
            new(0.98f, 0.066f, 0.08f, -0.01f),
            new(1f, 0f, 0f, -0.01f)
        );

    /// <summary>From the chin to the crown; a little larger than life, so that the face reads from afar.</summary>
    public Profile Head() =>
        new(
            0f,
            2.15f,
            new Ring(1.548f, 0f, 0f, 0.058f),
            new Ring(1.557f, 0.036f, 0.038f, 0.054f).Scaled(Jaw * Jaw, 1f),
            new Ring(1.585f, 0.067f, 0.073f, 0.033f).Scaled(Jaw, 1f),
            new Ring(1.625f, 0.084f, 0.096f, 0.016f).Scaled(MathF.Sqrt(Jaw), 1f),
            new Ring(1.67f, 0.092f, 0.106f, 0.006f),
            new Ring(1.715f, 0.094f, 0.109f, 0.003f),
            new Ring(1.757f, 0.084f, 0.099f, 0.001f),
            new Ring(1.789f, 0.052f, 0.063f),
            new Ring(1.801f, 0f, 0f)
        )
        {
            // Each face spans 15 degrees, the finest of the body's profiles.
            Sides = 24,
        };

    /// <summary>
    /// Girth scales width and depth alike, and an end ring of no size stays closed. The sway bends
    /// the axis inwards near the top: the arm's is cubed, so halfway through its range it is only
    /// 0.06 / 8 = 7.5 mm, but at 1.482 it is the full 60 mm.
    /// </summary>
    private static Profile Limb(float x, float girth, Func<float, float> sway, params Ring[] rings) =>
        new(x, 2f, [.. rings.Select(ring => ring.Scaled(girth, girth))]) { Sway = sway };
}
