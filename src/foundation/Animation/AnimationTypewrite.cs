namespace Vantorel;

/// <summary>Reveals a text one character at a time, and at most one an update. A negative pause shows it all at once.</summary>
public sealed class AnimationTypewrite
{
    /// <summary>Whether updates count.</summary>
    public enum State
    {
        Stop,
        Play,
    }

    private readonly float characterPause;
    private float animationTime;
    private State state;

    /// <param name="letterPause">Seconds for each character.</param>
    public AnimationTypewrite(string text, float letterPause)
    {
        (FullText, characterPause) = (text, letterPause);
        Text = StartingText;
    }

    /// <summary>The part revealed so far.</summary>
    public string Text { get; private set; }

    public string FullText { get; private set; }
    public bool Complete => Text.Length == FullText.Length;

    /// <summary>The seconds spent playing, over all rewinds.</summary>
    public float TotalDuration { get; private set; }

    private string StartingText => characterPause < 0 ? FullText : "";

    public void Play() => state = State.Play;

    public void Stop() => state = State.Stop;

    /// <summary>Stops and hides the text. Played again, it does not wait a whole pause for the first character.</summary>
    public void Rewind() => (state, Text, animationTime) = (State.Stop, StartingText, characterPause);

    /// <summary>Plays from the start, with a new text if one is given.</summary>
    public void Restart(string? text = null)
    {
        FullText = text ?? FullText;
        Rewind();
        Play();
    }

    public void Update(float dT)
    {
        if (Complete || state != State.Play)
            return;

        if (animationTime > characterPause)
        {
            animationTime -= characterPause;
            Text = FullText[..(Text.Length + 1)];
        }
        animationTime += dT;
        TotalDuration += dT;
    }
}
