using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Bursts of small pieces (sparks at a gate, smoke from an oven, confetti): <see cref="Emit"/>
/// throws particles from the object's position within a cone around its up axis; they fly,
/// fall with gravity, spin, shrink and fade. Simulated on the world's clock, so a headless run
/// advances them exactly like the window does; the app draws them as small instanced shapes.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    // Grown on demand up to the limit: many bursts are made and never throw their full count.
    private Particle[] m_Particles = Array.Empty<Particle>();
    private int m_MaxParticles = 256;
    private int m_Count;
    private float m_EmitCarry;

    /// <summary>Colour of new particles, unless <see cref="ColorVariants"/> picks one.</summary>
    public Color StartColor { get; set; } = Color.White;
    /// <summary>When set, each particle takes one of these colours at random (confetti).</summary>
    public Color[]? ColorVariants { get; set; }
    public float MinSpeed { get; set; } = 2f;
    public float MaxSpeed { get; set; } = 4f;
    public float MinLifetime { get; set; } = 0.6f;
    public float MaxLifetime { get; set; } = 1.0f;
    public float MinSize { get; set; } = 0.08f;
    public float MaxSize { get; set; } = 0.16f;
    /// <summary>Multiplier of the downward pull (9.81 units/s²); 0 floats, negative rises like smoke.</summary>
    public float Gravity { get; set; } = 1f;
    /// <summary>Fraction of speed lost per second through the air.</summary>
    public float Drag { get; set; } = 0.5f;
    /// <summary>Half-angle in degrees of the cone around the emitter's up axis (180 = all round).</summary>
    public float SpreadAngle { get; set; } = 35f;
    /// <summary>New particles start this far from the centre at most.</summary>
    public float EmitRadius { get; set; } = 0.1f;
    /// <summary>Largest spin in degrees per second about random axes.</summary>
    public float MaxSpin { get; set; } = 360f;
    public bool ShrinkOverLife { get; set; } = true;
    public bool FadeOverLife { get; set; }
    /// <summary>Particles per second emitted while <see cref="IsEmitting"/> (0 = bursts only).</summary>
    public float RatePerSecond { get; set; }
    /// <summary>Particles thrown when the object becomes active (0 = none).</summary>
    public int BurstOnEnable { get; set; }
    public Mesh Mesh { get; set; } = Mesh.Cube;
    /// <summary>Glow of the pieces, as for materials.</summary>
    public float Emission { get; set; } = 0.15f;

    public int MaxParticles
    {
        get => m_MaxParticles;
        set
        {
            int n = Math.Clamp(value, 1, 10000);
            if (n == m_MaxParticles) return;
            m_MaxParticles = n;
            if (m_Particles.Length > n) Array.Resize(ref m_Particles, n);
            m_Count = Math.Min(m_Count, n);
        }
    }

    public bool IsEmitting { get; private set; }
    public int ParticleCount => m_Count;
    /// <summary>The live particles, for drawing and tests.</summary>
    public ReadOnlySpan<Particle> Particles => m_Particles.AsSpan(0, m_Count);
    /// <summary>True while particles are alive or continuous emission is on.</summary>
    public bool HasLiveParticles => m_Count > 0 || IsEmitting;
    internal int m_RenderSlot = -1;

    protected internal override void OnEnable()
    {
        if (BurstOnEnable > 0) Emit(BurstOnEnable);
    }

    /// <summary>
    /// Starts continuous emission at <see cref="RatePerSecond"/>. The pool is sized now for as many
    /// particles as the rate keeps alive at once, so the frames that emit allocate nothing.
    /// </summary>
    public void Play()
    {
        IsEmitting = true;
        m_EmitCarry = 0;
        float alive = RatePerSecond * MathF.Max(MinLifetime, MaxLifetime);
        if (alive > 0f && float.IsFinite(alive)) Reserve((int)MathF.Min(m_MaxParticles, MathF.Ceiling(alive) + 1f));
    }

    /// <summary>Makes room for <paramref name="count"/> live particles now (never beyond <see cref="MaxParticles"/>).</summary>
    public void Reserve(int count)
    {
        int n = Math.Min(count, m_MaxParticles);
        if (n > m_Particles.Length) Array.Resize(ref m_Particles, n);
    }
    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsEmitting = false;
    /// <summary>Removes every live particle at once.</summary>
    public void Clear() { m_Count = 0; }

    /// <summary>Throws <paramref name="count"/> particles now; beyond the pool size the extras are dropped.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        var rnd = World.Random;
        var origin = Transform.Position;
        var rot = Transform.Rotation;
        float cosMax = MathF.Cos(Mathf.Clamp(SpreadAngle, 0f, 180f) * Mathf.Deg2Rad);
        int n = Math.Min(count, m_MaxParticles - m_Count);
        if (m_Count + n > m_Particles.Length)
            Array.Resize(ref m_Particles, Math.Min(m_MaxParticles, Math.Max(m_Count + n, m_Particles.Length * 2)));
        for (int i = 0; i < n; i++)
        {
            // A direction inside the cone: uniform in cos(theta) between cosMax and 1.
            float cz = Mathf.Lerp(cosMax, 1f, rnd.Value);
            float sz = MathF.Sqrt(MathF.Max(0, 1 - cz * cz));
            float phi = rnd.Value * MathF.Tau;
            var local = new Vector3(sz * MathF.Cos(phi), cz, sz * MathF.Sin(phi));
            var dir = Vector3.Transform(local, rot);
            var spinAxis = rnd.InsideUnitSphere();
            ref var p = ref m_Particles[m_Count++];
            p.Position = origin + rnd.InsideUnitSphere() * EmitRadius;
            p.Velocity = dir * rnd.Range(MinSpeed, MaxSpeed);
            p.Rotation = Quaternion.CreateFromYawPitchRoll(rnd.Value * MathF.Tau, rnd.Value * MathF.Tau, rnd.Value * MathF.Tau);
            p.Spin = spinAxis * (MaxSpin * Mathf.Deg2Rad);
            p.Color = ColorVariants is { Length: > 0 } v ? v[rnd.Range(0, v.Length)] : StartColor;
            p.Size = rnd.Range(MinSize, MaxSize);
            p.Age = 0;
            p.Lifetime = MathF.Max(0.01f, rnd.Range(MinLifetime, MaxLifetime));
        }
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (IsEmitting && RatePerSecond > 0)
        {
            m_EmitCarry += RatePerSecond * dt;
            int k = (int)m_EmitCarry;
            m_EmitCarry -= k;
            Emit(k);
        }
        if (m_Count == 0 || dt <= 0) return;
        var g = new Vector3(0, -9.81f * Gravity, 0);
        float keep = MathF.Max(0f, 1f - Drag * dt);
        int w = 0;
        for (int i = 0; i < m_Count; i++)
        {
            var p = m_Particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + g * dt) * keep;
            p.Position += p.Velocity * dt;
            float spin = p.Spin.Length();
            if (spin > 1e-4f) p.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(p.Spin / spin, spin * dt) * p.Rotation);
            m_Particles[w++] = p;
        }
        m_Count = w;
    }

    /// <summary>Size and alpha of a particle now, after shrinking and fading over its life.</summary>
    public (float Size, float Alpha) Look(in Particle p)
    {
        float t = p.Life01;
        float size = ShrinkOverLife ? p.Size * (1f - t * t) : p.Size;
        float alpha = FadeOverLife ? p.Color.A * (1f - t) : p.Color.A;
        return (size, alpha);
    }
}
