namespace Vantorel.Ui;

/// <summary>The last text that was made from some inputs. Populators poll, so an unchanged text must cost nothing.</summary>
internal struct TextMemo<TInputs>
{
    private TInputs inputs;
    private string? text;

    public string Get(TInputs current, Func<TInputs, string> make)
    {
        if (text is null || !EqualityComparer<TInputs>.Default.Equals(inputs, current))
            (text, inputs) = (make(current), current);
        return text;
    }
}
