/*
 * Gathers a runner's body into one mesh. The physique gives four profiles, the chained methods add
 * skin, clothes and gear over them to a single sculptor, and Build turns the result into a mesh.
 * Top, Sleeves and Trousers record how loose they are, and panels, bands, stripes and straps read
 * that to lie above the cloth, so the garment must be put on before its trimmings.
 */
using Overvault.Engine.Graphics;

namespace Overvault.Content.Figures;

/// <summary>A runner being made: a build, a complexion, and the face, hair, clothes and gear that can be put on it.</summary>
internal sealed partial class Figure(Physique physique, Colour complexion)
{
    private static readonly Colour s_white = Colour.Hex(0xF4F1EA);
    private static readonly Colour s_ink = Colour.Hex(0x1B1A20);

    private readonly Sculptor _sculptor = new();
    private readonly BodyPart _trunk = new(physique.Trunk(), Skinning.Trunk);
    /// <summary>
    /// The arm and the leg exist for the right side only; OnBothSides supplies the left.
    /// </summary>
    private readonly BodyPart _arm = new(physique.Arm(), Skinning.Arm);
    private readonly BodyPart _leg = new(physique.Leg(), Skinning.Leg);
    private readonly BodyPart _head = new(physique.Head(), Skinning.Head);

    public Mesh Build() => _sculptor.Build();

    /// <summary>Loosely curled hands, which suit both running and a grip on a ledge, bare or in fingerless gloves.</summary>
    public Figure Hands(Colour? gloves = null) =>
        OnBothSides(() =>
        {
            var palm = gloves ?? complexion;
            _sculptor.Blob(new(Hand(0f, 0.845f, 0.002f)), new(0.02f, 0.052f, 0.044f), palm, Skinning.Hand, 2.6f);
            // The cuff overlaps the wrist and hides where the glove's palm meets the arm. Fingers
            // keep the complexion either way.
            if (gloves is not null)
                _sculptor.Cover(_arm, 0.875f, 0.925f, palm, ease: 0.005f);

            // The length scales both the reach and the curl towards the thigh: at 0.8 a fingertip
            // lies at 0.815 - 0.0528 = 0.762, at 1 it lies at 0.749.
            foreach (var (z, length) in new[] { (0.033f, 0.95f), (0.012f, 1f), (-0.009f, 0.95f), (-0.029f, 0.8f) })
            {
                _sculptor.Strand(
                    complexion,
                    Skinning.Hand,
                    (Hand(0.002f, 0.815f, z), 0.0125f),
                    (Hand(-0.009f * length, 0.815f - 0.045f * length, z), 0.012f),
                    (Hand(-0.038f * length, 0.815f - 0.066f * length, z), 0.0105f)
                );
            }
            _sculptor.Strand(
                complexion,
                Skinning.Hand,
                (Hand(-0.008f, 0.86f, 0.025f), 0.016f),
                (Hand(-0.022f, 0.832f, 0.052f), 0.0135f),
                (Hand(-0.034f, 0.8f, 0.052f), 0.011f)
            );
        });

    /// <summary>Trainers whose soles rest on the ground from the heel to the tips of the toes.</summary>
    public Figure Shoes(Colour upper, Colour trim, float collarHeight = 0.125f)
    {
        // These shapes lie along the foot: their heights run forward, and a ring's centre is minus its height.
        var lying = new Placement(Vector3.Zero, Rotation.Euler(90f, 0f, 0f));
        // The ring at 0.135 has its centre 43 mm up and a half depth of 28 mm, so it spans 15 to
        // 71 mm above the ground. The underside thus stays hidden in the sole.
        var vamp = new BodyPart(
            new Profile(
                Physique.LegX,
                2.4f,
                new(-0.06f, 0f, 0f, -0.055f),
                new(-0.052f, 0.031f, 0.04f, -0.06f),
                new(-0.02f, 0.044f, 0.052f, -0.068f),
                new(0.035f, 0.046f, 0.051f, -0.067f),
                new(0.085f, 0.048f, 0.037f, -0.053f),
                new(0.135f, 0.051f, 0.028f, -0.043f),
                new(0.178f, 0.043f, 0.024f, -0.039f),
                new(0.2f, 0.025f, 0.017f, -0.034f),
                new(0.206f, 0f, 0f, -0.032f)
            ),
            Skinning.Foot
        );
        // A ring touches the ground where its Z is minus its half depth, as at 0.135. At 0.206 the
        // underside is 18 - 12 = 6 mm up, which lifts the toe.
        var sole = new Profile(
            Physique.LegX,
            5f,
            new(-0.064f, 0f, 0f, -0.019f),
            new(-0.059f, 0.031f, 0.016f, -0.018f),
            new(-0.025f, 0.046f, 0.018f, -0.018f),
            new(0.05f, 0.047f, 0.016f, -0.016f),
            new(0.135f, 0.055f, 0.014f, -0.014f),
            new(0.183f, 0.046f, 0.013f, -0.015f),
            new(0.206f, 0.027f, 0.012f, -0.018f),
            new(0.211f, 0f, 0f, -0.019f)
        )
        {
            Sides = 16,
        };

        return OnBothSides(() =>
        {
            // The collar belongs to the upright leg, so it is made outside the lying placement.
            _sculptor.Cover(_leg, 0.09f, collarHeight, trim, ease: 0.011f);
            _sculptor.Within(lying, Shoe);
        });

        void Shoe()
        {
            _sculptor.Cover(vamp, -0.06f, -0.03f, trim);
            _sculptor.Cover(vamp, -0.03f, 0.206f, upper);
            _sculptor.Whole(new BodyPart(sole, Skinning.Foot), s_white);
            // Laid along the foot, bearing 180 points up, so the laces cross the top.
            foreach (float lace in new[] { 0.055f, 0.078f, 0.101f })
                _sculptor.Patch(vamp, (lace, lace + 0.011f), (150f, 210f), trim, 0.003f);
        }
    }

    /// <summary>
    /// A negative outward value leads from the arm's axis towards the body.
    /// </summary>
    private static Vector3 Hand(float outward, float y, float z) => new(Physique.ArmX + outward, y, z);

    private Figure OnBothSides(Action sculpt)
    {
        _sculptor.BothSides(sculpt);
        return this;
    }
}
