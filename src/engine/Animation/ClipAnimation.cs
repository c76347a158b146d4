namespace Engine;

/// <summary>Plays clips on its object by name, one at a time, in scaled time. A finished clip leaves its last pose.</summary>
public sealed class ClipAnimation : Component
{
    private readonly Dictionary<string, ClipState> states = [];

    /// <summary>Further clips, known by their own names.</summary>
    [Stored] private AnimationClip[] clips = [];

    /// <summary>The current clip: the one that <see cref="Play()"/> plays.</summary>
    [Stored] public AnimationClip? Clip { get; set; }

    [Stored] public bool PlayOnEnable { get; set; }

    public ClipState? Playing { get; private set; }

    public bool IsPlaying => Playing is not null;

    internal AnimationRig Rig => field ??= new AnimationRig(Transform);

    /// <summary>The state of the current clip, of a stored one or of an added one; null for any other name.</summary>
    public ClipState? this[string name]
    {
        get
        {
            var state = states.GetValueOrDefault(name);
            var clip = Clip?.Name == name ? Clip : state?.Clip ?? StoredClip(name);
            return clip is null || clip == state?.Clip ? state : states[name] = new ClipState(this, clip);
        }
    }

    /// <summary>Makes a clip known under a name, by default its own, in place of any other of that name.</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        if (states.GetValueOrDefault(name ??= clip.Name)?.Clip != clip)
            states[name] = new ClipState(this, clip);
    }

    /// <summary>Plays the current clip, if there is one.</summary>
    [Callable]
    public void Play()
    {
        if (Clip is not null)
            Play(Clip.Name);
    }

    /// <summary>Plays a clip from its state's time, and stops any other. False for an unknown name.</summary>
    public bool Play(string name)
    {
        if (this[name] is not { } state)
            return false;

        if (state != Playing)
            Stop();
        Playing = state;
        return true;
    }

    /// <summary>Ends the play and rewinds its state. The object keeps its pose.</summary>
    [Callable]
    public void Stop()
    {
        Rewind();
        Playing = null;
    }

    public void Rewind() => Playing?.Time = 0;

    /// <summary>Poses the object now as the playing clip has it.</summary>
    public void Sample() => Playing?.Sample();

    protected override void OnEnable()
    {
        if (!PlayOnEnable)
            return;

        Play();
        Sample();
    }

    protected override void OnDisable() => Stop();

    private protected override void OnAnimationStep()
    {
        if (Playing is not { Clip: var clip, Time: var from } state)
            return;

        var to = state.Time += FrameClock.Delta * state.Speed;
        state.Sample();
        if (!clip.Loop && (to > clip.Length || to < 0) && Playing == state)
            Stop();
        clip.RaiseEvents(Transform, from, to);
    }

    private AnimationClip? StoredClip(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return clip;
        }

        return null;
    }
}

/// <summary>How far a <see cref="ClipAnimation"/> is in one of its clips, and how fast it goes there.</summary>
public sealed class ClipState
{
    private readonly ClipAnimation owner;

    internal ClipState(ClipAnimation owner, AnimationClip clip) => (this.owner, Clip) = (owner, clip);

    public AnimationClip Clip { get; }

    /// <summary>In seconds.</summary>
    public double Time { get; set; }

    /// <summary>In lengths of the clip.</summary>
    public float NormalisedTime
    {
        get => Clip.Length > 0 ? (float)(Time / Clip.Length) : 0;
        set => Time = value * Clip.Length;
    }

    public float Speed { get; set; } = 1;

    /// <summary>Poses the object as the clip has it at <see cref="Time"/>, whether or not it plays. No event is raised.</summary>
    public void Sample() => owner.Rig.Sample(Clip, Time);
}
