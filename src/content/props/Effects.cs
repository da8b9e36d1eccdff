/*
 * Supplies ready-made particle styles and the call that sets one going in a scene. Each style is
 * built once, when the class is initialised, and its property hands out that same instance, so
 * emitters given one style share it. Dust and Steam set a Rate, while Sparkle sets a Burst and no
 * Rate. Emit takes one of these or a style made elsewhere.
 */
using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>The shared looks of particles.</summary>
public static class Effects
{
    /// <summary>Kicked up by a sprinting foot.</summary>
    public static ParticleStyle Dust { get; } =
        new()
        {
            Rate = 26f,
            Lifetime = 0.55f,
            Radius = 0.06f,
            Spread = 0.6f,
            Acceleration = new Vector3(0f, 0.9f, 0f),
            Drag = 2f,
            StartSize = 0.18f,
            EndSize = 0.65f,
            StartColour = Palette.Chalk.WithAlpha(0.4f),
            EndColour = Palette.Chalk.WithAlpha(0f),
        };

    /// <summary>Rises from a vent and leans with the wind.</summary>
    public static ParticleStyle Steam { get; } =
        new()
        {
            Rate = 7f,
            Lifetime = 3f,
            Radius = 0.1f,
            Velocity = new Vector3(0f, 1.3f, 0f),
            Spread = 0.3f,
            Acceleration = new Vector3(0.35f, 0.1f, 0.1f),
            Drag = 0.4f,
            StartSize = 0.45f,
            EndSize = 2.2f,
            StartColour = Colour.White.WithAlpha(0.5f),
        };

    /// <summary>One golden burst, for something picked up or reached.</summary>
    public static ParticleStyle Sparkle { get; } =
        new()
        {
            Shape = ParticleShape.Spark,
            Burst = 28,
            Lifetime = 0.7f,
            Radius = 0.2f,
            Velocity = new Vector3(0f, 1.5f, 0f),
            Spread = 3.5f,
            Acceleration = new Vector3(0f, -4f, 0f),
            Drag = 2.5f,
            StartSize = 0.45f,
            EndSize = 0.1f,
            StartColour = Palette.Lamplight,
            EndColour = Palette.Yellow,
        };

    /// <summary>
    /// Each call hangs a new child on the place, so the particles get a position of their own. It
    /// returns the emitter, not the scene object.
    /// </summary>
    public static ParticleEmitter Emit(this SceneObject place, Vector3 position, ParticleStyle style) =>
        place.CreateChild("Particles", position).Add(new ParticleEmitter(style));
}
