namespace Game;

/// <summary>The sounds and jolts that only one's own character makes.</summary>
public sealed class RacerFeedback : RacerPart
{
    private const float SmashJolt = 0.16f;

    // Each smash without a landing in between rings one note higher.
    private static readonly int[] Semitones = [0, 2, 4, 7, 9, 12, 14, 16];

    [Stored] private AudioSource bounce = null!, chime = null!;

    private int streak;

    private RaceCamera Camera => field ??= Scenes.FindComponent<RaceCamera>()!;

    [Callable]
    public void Bounce()
    {
        streak = 0;
        if (Racer.IsOwn)
            bounce.Play();
    }

    [Callable]
    public void Smash()
    {
        if (!Racer.IsOwn)
            return;

        chime.Pitch = MathF.Pow(2, Semitones[Math.Min(streak++, Semitones.Length - 1)] / 12f);
        chime.Play();
        Camera.Jolt(SmashJolt);
    }
}
