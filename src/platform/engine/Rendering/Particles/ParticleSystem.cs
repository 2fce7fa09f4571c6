using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Throws small pictures that face the camera out along its object's up axis. Once emitted they stay in the world,
/// wherever the object goes. Without a material they are soft dots.
/// </summary>
[ScriptType("Engine", AllMembers = true)]
public sealed partial class ParticleSystem : Renderer
{
    // Far beyond any effect, and still little memory: each particle is drawn anew in every frame.
    private const int MostParticles = 100_000;

    private readonly List<Particle> particles = [];
    private float roundTime;
    private float owed;
    private bool isStartDue;

    public ParticleSystem() => CastsShadows = false;

    /// <summary>Whether the system plays by itself whenever it is enabled.</summary>
    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Whether a new round begins when one ends.</summary>
    public bool Loops { get; set; } = true;

    /// <summary>The seconds of one round.</summary>
    public float Duration { get; set => field = Finite.Positive(value); } = 1;

    /// <summary>Particles a second while the system plays, at most 100,000.</summary>
    public float Rate { get; set => field = Finite.Within(value, 0, MostParticles); } = 10;

    /// <summary>Particles at the start of each round, at most 100,000.</summary>
    public int Burst { get; set => field = Counts.Check(value, MostParticles); }

    /// <summary>No particle is emitted while this many live; at most 100,000.</summary>
    public int MaxParticles { get; set => field = Counts.Check(value, MostParticles); } = 1000;

    /// <summary>The seconds that a particle lives.</summary>
    public float Lifetime { get; set => field = Finite.Positive(value); } = 2;

    public float Speed { get; set => field = Finite.Check(value); } = 2;

    /// <summary>How far, in degrees, a particle's direction strays from the up axis; 180 is every way.</summary>
    public float Spread { get; set => field = Math.Clamp(Finite.Check(value), 0, 180); } = 25;

    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float Radius { get; set => field = Finite.NotNegative(value); }

    /// <summary>The share, from 0 to 1, by which a particle's lifetime, speed and size may fall short.</summary>
    public float Variation { get; set => field = Math.Clamp(Finite.Check(value), 0, 1); }

    public Vector3 Acceleration { get; set => field = Finite.Check(value); }

    public float Size { get; set => field = Finite.NotNegative(value); } = 0.25f;

    /// <summary>How many times its first size a particle has at the end of its life.</summary>
    public float Growth { get; set => field = Finite.NotNegative(value); } = 1;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White with { A = 0 };

    public bool IsPlaying { get; private set; }

    public int ParticleCount => particles.Count;

    [ScriptHidden]
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Begins to emit, unless the system is playing already.</summary>
    public void Play()
    {
        if (!IsPlaying)
            (IsPlaying, roundTime, owed) = (true, 0, Burst);
    }

    /// <summary>Emits no more; the living particles go on.</summary>
    public void Stop() => IsPlaying = isStartDue = false;

    /// <summary>Removes every particle.</summary>
    public void Clear() => particles.Clear();

    /// <summary>Emits that many particles now, whether or not the system plays.</summary>
    public void Emit(int count)
    {
        // The seeds are negative, which leaves the others to those who choose their own.
        for (count = Math.Min(count, MaxParticles - particles.Count); count > 0; count--)
        {
            var offset = RandomDirection(180) * (Radius * MathF.Cbrt(Random.Shared.NextSingle()));
            EmitAt(Transform.Position + offset, Varied(Lifetime), seed: ~Random.Shared.Next());
        }
    }

    /// <summary>Emits one particle at a point of the world.</summary>
    public void EmitAt(Vector3 position, float lifetime, int seed)
    {
        if (particles.Count >= MaxParticles || !(lifetime > 0))
            return;
        var velocity = Transform.ToWorldDirection(RandomDirection(Spread)) * Varied(Speed);
        particles.Add(new Particle(Finite.Check(position), velocity, Varied(Size), lifetime, seed));
    }

    /// <summary>Removes every particle with that seed.</summary>
    public void Remove(int seed)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            particle.Lifetime = particle.Seed == seed ? 0 : particle.Lifetime;
        RemoveExpired();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        isStartDue = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        Clear();
    }

    protected override void OnAfterFrame()
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity += Acceleration * Time.Delta;
            particle.Position += particle.Velocity * Time.Delta;
            particle.Age += Time.Delta;
        }
        RemoveExpired();

        // Waiting until now lets whoever has just added the component set it up first.
        if (isStartDue && PlaysWhenEnabled)
            Play();
        isStartDue = false;
        if (IsPlaying)
            EmitDue(Time.Delta);
    }

    private static Vector3 RandomDirection(float spread)
    {
        var height = float.Lerp(1, float.CosPi(spread / 180), Random.Shared.NextSingle());
        var (sine, cosine) = float.SinCosPi(Random.Shared.NextSingle() * 2);
        var width = MathF.Sqrt(MathF.Max(1 - height * height, 0));
        return new Vector3(cosine * width, height, sine * width);
    }

    private float Varied(float value) => value * (1 - Variation * Random.Shared.NextSingle());

    private void RemoveExpired() => particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);

    private void EmitDue(float seconds)
    {
        owed += Rate * (Loops ? seconds : MathF.Min(seconds, Duration - roundTime));
        roundTime += seconds;
        if (roundTime >= Duration)
            (IsPlaying, roundTime, owed) = (Loops, roundTime % Duration, owed + (Loops ? Burst : 0));
        Emit((int)owed);
        owed %= 1;
    }
}
