using System.Globalization;
using Vantorel.Execution;
using Vantorel.Helper;

namespace Vantorel.Ui;

/// <summary>A number, which can count towards a new value in UI time.</summary>
public class UiDataStorageNodeNumberText : UiDataStorageNodeGeneratedText
{
    /// <summary>The seconds that <see cref="SetTargetNumber"/> takes.</summary>
    [Stored] public float countDuration;
    [Stored] public ValueRoundingOption valueRoundingOption = ValueRoundingOption.Floor;
    [Stored] public string? stringFormat;
    [Stored] public bool displayShortText;

    /// <summary>Shows nothing for 0, not even the prefix or the suffix.</summary>
    [Stored] public bool emptyWhenZero;

    private double startingNumber;
    private double targetNumber;
    private float countTimer;
    private TextMemo<(double Number, bool Short, string? Format, CultureInfo Culture)> written;

    public enum ValueRoundingOption { None, Floor, Ceiling, Round, RoundToNearest10 }

    /// <summary>The number that is shown.</summary>
    public double number { get; private set; }

    protected override string GeneratedText => written.Get(
        (number, displayShortText, stringFormat, Culture),
        static inputs => inputs.Short
            ? UiManager.ShortValue(inputs.Number, "0")
            : UiManager.FormatNumber(inputs.Number, inputs.Format, inputs.Culture));

    private CultureInfo Culture => string.IsNullOrEmpty(stringFormat) ? CultureInfo.CurrentCulture : Locale.CultureInfo;

    public static bool SameNumber(double left, double right) => Math.Abs(left - right) < float.Epsilon;

    /// <summary>An exact half goes to the even neighbour.</summary>
    public double Round(double value) => valueRoundingOption switch
    {
        ValueRoundingOption.None => value,
        ValueRoundingOption.Floor => Math.Floor(value),
        ValueRoundingOption.Ceiling => Math.Ceiling(value),
        ValueRoundingOption.Round => Math.Round(value),
        ValueRoundingOption.RoundToNearest10 => Math.Round(value / 10) * 10,
        _ => throw new InvalidOperationException($"Unsupported rounding option: {valueRoundingOption}"),
    };

    /// <summary>Shows a value at once. A count that is under way goes on.</summary>
    public void SetNumber(double value) => number = Round(value);

    /// <summary>Counts from the shown number to a value.</summary>
    public void SetTargetNumber(double value)
    {
        value = Round(value);
        if (countDuration < float.Epsilon)
            number = value;
        else if (!SameNumber(value, countTimer > 0 ? targetNumber : number))
        {
            (startingNumber, targetNumber, countTimer) = (number, value, countDuration);
            SetUpdating(true);
        }
    }

    public override void OnInitialise(UiDataStorageNode? original)
    {
        base.OnInitialise(original);
        SetUpdating(countTimer > 0);
    }

    public override UpdateState OnUpdate()
    {
        countTimer -= ActiveManager.DeltaTime;
        SetNumber(countTimer > 0 ? MathfHelper.Lerp(targetNumber, startingNumber, countTimer / countDuration) : targetNumber);
        return countTimer > 0 ? UpdateState.Updating : UpdateState.Finished;
    }

    protected override string FormatText(string originalText) =>
        emptyWhenZero && SameNumber(number, 0) ? "" : base.FormatText(originalText);
}
