/*
 * Gathers the particles of all the emitters into one list, uploads it and draws a strip of four
 * corners for each as an instance. Size, colour and fading are worked out here from each
 * particle's age, so the shader gets finished values.
 */
using System.Runtime.InteropServices;
using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;

namespace Overvault.Desktop.Rendering;

/// <summary>Draws every particle as a square that faces the camera, in one call.</summary>
internal sealed class ParticlePass : IDisposable
{
    /// <summary>The share of its life over which a particle fades in.</summary>
    private const float FadeIn = 0.08f;

    private readonly ShaderProgram _program;
    private readonly Geometry _geometry = new();
    private readonly List<Sprite> _sprites = [];

    public ParticlePass(IEnumerable<string> defines)
    {
        _program = new ShaderProgram("particle.vert", "particle.frag", defines);
        // The stream starts empty and Draw refills it. The inputs follow the fields of Sprite in
        // order: position and size share the first four floats, then come the colour and the spark
        // flag.
        _geometry.AddStream<Sprite>(
            [],
            [VertexInput.Floats(4), VertexInput.Floats(4), VertexInput.Floats(1)],
            perInstance: true
        );
    }

    public void Draw(Roster<ParticleEmitter> emitters, in Viewpoint viewpoint)
    {
        // Clearing keeps the list's capacity, so later frames seldom allocate.
        _sprites.Clear();
        foreach (var emitter in emitters)
        {
            foreach (var particle in emitter.Particles)
                _sprites.Add(SpriteOf(particle, emitter.Style));
        }
        if (_sprites.Count == 0)
            return;

        _program.Use();
        _program.Set("uToClip", viewpoint.ToClip);
        _geometry.Refill<Sprite>(CollectionsMarshal.AsSpan(_sprites));
        _geometry.DrawStrips(corners: 4, _sprites.Count);
    }

    public void Dispose()
    {
        _program.Dispose();
        _geometry.Dispose();
    }

    private static Sprite SpriteOf(Particle particle, ParticleStyle style)
    {
        var colour = Colour.Lerp(style.StartColour, style.EndColour, particle.Age);
        // Alpha climbs from nothing: at age 0.04 it is multiplied by 0.5, and from 0.08 on by 1.
        return new Sprite(
            particle.Position,
            Scalar.Lerp(style.StartSize, style.EndSize, particle.Age),
            colour.WithAlpha(colour.A * Scalar.Clamp01(particle.Age / FadeIn)),
            style.Shape == ParticleShape.Spark ? 1f : 0f
        );
    }

    /// <summary>
    /// A change to these fields needs the same change to the inputs in the constructor.
    /// </summary>
    private readonly record struct Sprite(Vector3 Position, float Size, Colour Colour, float IsSpark);
}
