using System.Runtime.InteropServices;
using Cindermoor.Engine.Rendering;

namespace Cindermoor.Engine.Animation;

/// <summary>Emits, moves and draws particles. Sizes and speeds follow the object's scale.</summary>
public sealed partial class ParticleSystem : Renderer
{
    private static readonly PhaseList<ParticleSystem> Systems = new(FramePhase.Particles, system => system.Tick());

    private readonly List<Particle> particles = [];
    private float clock;
    private float owed;
    private bool isBurstDue;
    private bool isRunning;
    private Vector3 lastPosition;

    /// <summary>Raised when emission has ended and the last particle has died.</summary>
    public event Action? Finished;

    /// <summary>Seconds of emission, or of one round when looping.</summary>
    public float Duration { get; set; } = 1;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public bool UseUnscaledTime { get; set; }
    public float StartDelay { get; set; }
    public float SimulationSpeed { get; set; } = 1;
    public int MaxParticles { get; set; } = 200;

    /// <summary>In world space, particles stay behind when the object moves.</summary>
    public Space SimulationSpace { get; set; }

    /// <summary>Particles emitted at once, at the start of each round.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles a second.</summary>
    public float EmissionRate { get; set; }
    public float RateOverDistance { get; set; }

    public EmitterShape Shape { get; set; }
    public Spread Radius { get; set; }
    public float ConeAngle { get; set; } = 25;

    public Spread StartLifetime { get; set; } = 1;
    public Spread StartSpeed { get; set; }
    public Spread StartSize { get; set; } = 1;
    public Spread StartRotation { get; set; }
    public Spread Spin { get; set; }
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle takes a colour between the start colour and this one.</summary>
    public Color? SecondColor { get; set; }

    public Vector3 Gravity { get; set; }

    /// <summary>The share of their speed that particles lose in a second, compounded.</summary>
    public float Drag { get; set; }

    public bool IsEmitting { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsPlaying => IsAlive && !IsPaused;
    public bool IsAlive => IsEmitting || particles.Count > 0;
    public int ParticleCount => particles.Count;

    /// <summary>The live particles, to be edited in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>World units in one unit of the simulation's settings.</summary>
    private float Unit => SimulationSpace == Space.World ? Math.Abs(Transform.WorldScale.Y) : 1;

    public void Play(bool withChildren = true) => ForFamily(withChildren, static system => system.Begin());

    public void Pause(bool withChildren = true) => ForFamily(withChildren, static system => system.IsPaused = true);

    /// <summary>Ends emission; live particles play out.</summary>
    public void Stop(bool withChildren = true) =>
        ForFamily(withChildren, static system => system.IsEmitting = system.IsPaused = false);

    public void Clear(bool withChildren = true) => ForFamily(withChildren, static system => system.particles.Clear());

    /// <summary>Copies the live particles out and tells how many were copied.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var count = Math.Min(buffer.Length, particles.Count);
        Particles[..count].CopyTo(buffer);
        return count;
    }

    public void SetParticles(ReadOnlySpan<Particle> buffer, int count)
    {
        particles.Clear();
        particles.AddRange(buffer[..count]);
    }

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EmitAt(Vector3.Zero);
        }
    }

    /// <summary>Moves the simulation on by hand.</summary>
    public void Simulate(float seconds)
    {
        var (gravity, kept) = (Gravity * (seconds * Unit), MathF.Exp(-Drag * seconds));
        foreach (ref var particle in Particles)
        {
            particle.RemainingLifetime -= seconds;
            particle.Velocity = particle.Velocity * kept + gravity;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.RemainingLifetime <= 0);
        if (IsEmitting)
        {
            RunEmitter(seconds);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Systems.Add(this);
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Systems.Remove(this);
        IsEmitting = IsPaused = isRunning = false;
        particles.Clear();
    }

    private void ForFamily(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        foreach (var system in withChildren ? GetComponentsInChildren<ParticleSystem>() : [])
        {
            action(system);
        }
    }

    private void Begin()
    {
        IsPaused = false;
        if (!IsEmitting)
        {
            (clock, owed, isBurstDue, IsEmitting, isRunning) = (-StartDelay, 0, true, true, true);
        }
    }

    private void Tick()
    {
        if (IsPlaying)
        {
            Simulate(SimulationSpeed * (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime));

            // A burst, or the last particles of a loop that was stopped, plays out once; a loop that goes on is ambient.
            if (!Loop || !IsEmitting)
                FramePace.Lively();
        }

        if (isRunning && !IsAlive)
        {
            isRunning = false;
            Finished?.Invoke();
        }
    }

    private void RunEmitter(float seconds)
    {
        if ((clock += seconds) < 0)
        {
            return;
        }

        // Pooled effects are placed after they are enabled, so the first step counts no distance.
        var travelled = isBurstDue || RateOverDistance == 0 ? Vector3.Zero : Transform.Position - lastPosition;
        lastPosition = Transform.Position;
        Emit(isBurstDue ? BurstCount : 0);
        isBurstDue = false;
        owed = Math.Min(MaxParticles, owed + EmissionRate * seconds + RateOverDistance * travelled.Length() / Unit);
        for (var count = (int)owed; owed >= 1; owed--)
        {
            EmitAt(-travelled * ((int)owed - 1) / count);
        }

        if (clock >= Duration)
        {
            (clock, IsEmitting, isBurstDue) = (0, Loop, true);
        }
    }

    private void EmitAt(Vector3 worldOffset)
    {
        if (particles.Count >= MaxParticles)
        {
            return;
        }

        var (outwards, direction) = DrawDirections();
        var (position, velocity) = (outwards * Radius.Draw(), direction * StartSpeed.Draw());
        if (SimulationSpace == Space.World)
        {
            (position, velocity) = (Transform.TransformPoint(position) + worldOffset, Transform.TransformVector(velocity));
        }

        var color = Color.Lerp(StartColor, SecondColor ?? StartColor, Scatter.Range(0, 1));
        particles.Add(new Particle(position, velocity, StartLifetime.Draw(), StartSize.Draw(), color)
        {
            Rotation = StartRotation.Draw(),
            Spin = Spin.Draw(),
        });
    }

    private (Vector3 Outwards, Vector3 Direction) DrawDirections()
    {
        var outwards = Shape == EmitterShape.Sphere ? Scatter.OnSphere() : Scatter.OnCircle();
        outwards = Shape is EmitterShape.Ground or EmitterShape.Cone ? new Vector3(outwards.X, 0, outwards.Y) : outwards;
        var (sin, cos) = MathF.SinCos(Scatter.Range(0, ConeAngle) * Maths.Deg2Rad);
        return (outwards, Shape == EmitterShape.Cone ? outwards * sin + Vector3.UnitY * cos : outwards);
    }
}
