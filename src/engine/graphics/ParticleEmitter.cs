namespace Overvault.Engine.Graphics;

/// <summary>One particle, in the world. Its age runs from 0 at birth to 1 at death.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Age);

/// <summary>Releases particles while it is enabled. Those already in the air live on when it is switched off.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Component
{
    private readonly Particle[] _particles = new Particle[
        2 * style.Burst + Scalar.CeilingToInt(style.Rate * (style.Lifetime + Clock.LongestFrame)) + 1
    ];
    private int _count;
    private float _due;

    public ParticleStyle Style => style;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Releases the style's burst once more, at the end of this frame.</summary>
    public void Burst() => _due += style.Burst;

    internal void Advance(float deltaTime)
    {
        float kept = 1f - Scalar.Decay(style.Drag, deltaTime);
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Velocity = particle.Velocity * kept + style.Acceleration * deltaTime;
            particle.Position += particle.Velocity * deltaTime;
            particle.Age += deltaTime / style.Lifetime;
            if (particle.Age >= 1f)
                particle = _particles[--_count];
        }

        if (IsRunning)
            _due += style.Rate * deltaTime;
        for (; _due >= 1f; _due--)
            Release();
    }

    protected override void OnCreate() => World.Graphics.Emitters.Add(this);

    protected override void OnEnable() => Burst();

    protected override void OnDestroy() => World.Graphics.Emitters.Remove(this);

    private void Release()
    {
        if (_count == _particles.Length)
            return;
        var position = Transform.Position + InBall() * style.Radius;
        var velocity = Transform.DirectionToWorld(style.Velocity) + InBall() * style.Spread;
        _particles[_count++] = new Particle(position, velocity, Age: 0f);
    }

    private Vector3 InBall()
    {
        var random = World.Graphics.Scatter;
        Vector3 point;
        do point = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        while (point.LengthSquared() > 1f);
        return point;
    }
}
