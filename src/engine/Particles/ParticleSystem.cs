using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Emits and moves particles: in the world, or on a canvas when it is beside a <see cref="ParticleGraphic"/>.</summary>
public sealed partial class ParticleSystem : WorldRenderer
{
    private readonly List<Particle> particles = [];

    [Stored] private bool playOnEnable = true;
    [Stored] private bool loop;

    /// <summary>Goes on while game time is held.</summary>
    [Stored] private bool unscaledTime;

    /// <summary>The particles emitted at once as each run begins.</summary>
    [Stored] private int burst;

    /// <summary>The particles emitted in each second of a run.</summary>
    [Stored] private float rate;

    [Stored] private int limit = 1000;

    /// <summary>The downward acceleration.</summary>
    [Stored] private float gravity;

    /// <summary>How quickly the air slows a particle: 1 leaves about a third of its speed after a second.</summary>
    [Stored] private float drag;

    /// <summary>Live particles follow the object instead of staying behind in the world.</summary>
    [Stored] private bool local;

    private float runTime, owed;
    private bool isEmitting;

    /// <summary>The seconds for which one run emits.</summary>
    [Stored] public float Duration { get; set; } = 1;

    /// <summary>Whether it emits, or has particles still alive.</summary>
    public bool IsPlaying => isEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    private bool IsOnCanvas => GetComponent<ParticleGraphic>() is not null;

    private bool IsLocal => local || IsOnCanvas;

    /// <summary>Begins a run here and in the systems below. A loop that is emitting goes on as it is.</summary>
    [Callable]
    public void Play() => ForFamily(static system => system.Begin());

    /// <summary>Ends the emission here and in the systems below. Live particles finish their lives.</summary>
    [Callable]
    public void Stop() => ForFamily(static system => system.isEmitting = false);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isEmitting = false;
        particles.Clear();
    }

    private protected override void OnAnimationStep()
    {
        if (!IsPlaying)
            return;

        var seconds = unscaledTime ? FrameClock.UnscaledDelta : FrameClock.Delta;
        Move(seconds);
        if (isEmitting)
            Run(seconds);
    }

    private void ForFamily(Action<ParticleSystem> action)
    {
        using var family = Scratch<ParticleSystem>.Borrow();
        SceneObject.GetComponentsInChildren(family.List).ForEach(action);
    }

    private void Begin()
    {
        if (IsRunning && !(isEmitting && loop))
            (isEmitting, runTime, owed) = (true, 0, burst);
    }

    private void Run(float seconds)
    {
        owed += rate * (loop ? seconds : Scalars.Clamp(Duration - runTime, 0, seconds));
        runTime += seconds;
        if (runTime >= Duration)
            (isEmitting, runTime, owed) = loop ? (true, Duration > 0 ? runTime % Duration : 0, owed + burst) : (false, 0, owed);

        for (var count = Math.Min((int)owed, limit - particles.Count); count > 0; count--)
            particles.Add(NewParticle(Rng.Shared));
        owed %= 1;
    }

    private void Move(float seconds)
    {
        var (pull, keptSpeed) = (Vector3.Down * gravity * seconds, MathF.Exp(-drag * seconds));
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var velocity = (particle.Velocity + pull) * keptSpeed;
            particle.Position += (particle.Velocity + velocity) * (seconds / 2);
            particle.Velocity = velocity;
            particle.Angle += particle.Spin * seconds;
            particle.Age += seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }
}
