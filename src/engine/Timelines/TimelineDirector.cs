namespace Engine;

/// <summary>Plays a timeline in scaled time. Its behaviours live from its first frame or seek until it stops.</summary>
public sealed class TimelineDirector : Component
{
    [Stored] private bool playOnEnable;

    private ClipPlay[]? plays;
    private float length;

    /// <summary>Takes effect after the next stop.</summary>
    [Stored] public TimelineAsset? Timeline { get; set; }

    /// <summary>The objects that the timeline's scene references name.</summary>
    [Stored] public Dictionary<string, SceneObject?> References { get; init; } = [];

    public bool IsPlaying { get; private set; }

    public float Time { get; private set; }

    /// <summary>Plays from the present time. The clips hear of it in this frame's animation, or the next one's.</summary>
    [Callable]
    public void Play() => IsPlaying = true;

    [Callable]
    public void Pause()
    {
        IsPlaying = false;
        foreach (var play in plays ?? [])
            play.Pause(isScrubbing: false);
    }

    /// <summary>Pauses the active clips, destroys the behaviours and goes back to the start.</summary>
    [Callable]
    public void Stop()
    {
        var ending = plays ?? [];
        (plays, IsPlaying, Time) = (null, false, 0);
        foreach (var play in ending)
            play.Pause(isScrubbing: false);
        foreach (var play in ending)
            Faults.Guard(play.Behaviour, static behaviour => behaviour.OnDestroy());
    }

    /// <summary>Jumps to a time and shows it, without running the clips that lie in between.</summary>
    public void Seek(float time)
    {
        var built = Build();
        Time = Math.Clamp(time, 0, length);
        foreach (var play in built)
        {
            if (!play.Covers(Time))
                play.Pause(isScrubbing: !IsPlaying);
        }

        foreach (var play in built)
        {
            if (plays == built && play.Covers(Time))
                play.Show(Time);
        }
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private protected override void OnAnimationStep()
    {
        if (!IsPlaying || FrameClock.Delta <= 0)
            return;

        var (built, from) = (Build(), Time);
        var to = Time += FrameClock.Delta;
        foreach (var play in built)
        {
            // A clip may have stopped, paused or moved the timeline.
            if (plays != built || !IsPlaying || Time != to)
                return;

            if (play.Clip.Start < to && (play.IsActive || play.End > from || play.Clip.Start >= from))
                play.Show(to);
            if (play.End <= to)
                play.Pause(isScrubbing: false);
        }

        if (Time > length)
            Stop();
    }

    private ClipPlay[] Build() => plays ?? BuildAfresh();

    private ClipPlay[] BuildAfresh()
    {
        // A clip that ends has then tidied up before the one that follows it begins.
        var inOrder = (Timeline?.Clips ?? []).OrderBy(clip => clip.Start);
        plays = [.. inOrder.Select(clip => new ClipPlay(clip, clip.CreateBehaviour(this)))];
        length = plays.Select(play => play.End).DefaultIfEmpty().Max();
        return plays;
    }

    private sealed record ClipPlay(TimelineClip Clip, TimelineBehaviour Behaviour)
    {
        public bool IsActive { get; private set; }

        public float End => Clip.Start + Clip.Duration;

        public bool Covers(float time) => time >= Clip.Start && time < End;

        public void Show(float time)
        {
            if (!IsActive)
            {
                IsActive = true;
                Faults.Guard(Behaviour, static behaviour => behaviour.OnPlay());
            }

            if (IsActive)
            {
                Faults.Guard(
                    (Behaviour, Time: MathF.Min(time - Clip.Start, Clip.Duration), Clip.Duration),
                    static frame => frame.Behaviour.OnFrame(frame.Time, frame.Duration));
            }
        }

        public void Pause(bool isScrubbing)
        {
            if (!IsActive)
                return;

            IsActive = false;
            Faults.Guard((Behaviour, isScrubbing), static pause => pause.Behaviour.OnPause(pause.isScrubbing));
        }
    }
}
