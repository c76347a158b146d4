using Vantorel.Execution;

namespace Vantorel.Ui;

/// <summary>Types a translated text letter by letter, in game time, whenever it has changed.</summary>
public sealed class UiTypewriteTextPopulator : UiTextPopulator
{
    /// <summary>Seconds for each letter. A negative pause shows the text at once.</summary>
    [Stored] private float letterPause;

    private AnimationTypewrite? typewrite;

    public override UpdateState OnUpdate()
    {
        typewrite?.Update(FrameClock.Delta);
        return base.OnUpdate();
    }

    protected override void SetText(string newText)
    {
        if (typewrite is null || typewrite.FullText != newText)
        {
            typewrite = new(newText, letterPause);
            typewrite.Play();
        }

        base.SetText(typewrite.Text);
    }
}
