namespace Overvault.Engine.Graphics;

public enum ParticleShape
{
    /// <summary>A soft, round cloud: dust, steam, spray.</summary>
    Puff,

    /// <summary>A four-pointed glint that adds its light to what lies behind.</summary>
    Spark,
}

/// <summary>How an emitter's particles are born, move and fade. Units are metres and seconds.</summary>
public sealed record ParticleStyle
{
    public ParticleShape Shape { get; init; }

    /// <summary>Particles a second, while the emitter is enabled.</summary>
    public float Rate { get; init; }

    /// <summary>Particles released at once, each time the emitter is enabled.</summary>
    public int Burst { get; init; }

    public float Lifetime { get; init; } = 1f;

    /// <summary>The radius of the ball in which particles are born.</summary>
    public float Radius { get; init; }

    /// <summary>The velocity that all start with, in the emitter's frame.</summary>
    public Vector3 Velocity { get; init; }

    /// <summary>The greatest speed added to that, in a random direction.</summary>
    public float Spread { get; init; } = 0.5f;

    /// <summary>In the world's frame: gravity, lift or wind.</summary>
    public Vector3 Acceleration { get; init; }

    /// <summary>The rate at which speed decays.</summary>
    public float Drag { get; init; }

    /// <summary>The diameter at birth.</summary>
    public float StartSize { get; init; } = 0.2f;

    public float EndSize { get; init; } = 0.4f;
    public Colour StartColour { get; init; } = Colour.White;
    public Colour EndColour { get; init; } = Colour.White.WithAlpha(0f);
}
