using System.Globalization;
using System.Text;

namespace Vantorel.Ui;

public abstract partial class UiManager
{
    private static readonly string[] StringSuffixes =
        ["K", "M", "B", "T", .. "ABCDEFGHIJKLMNOPQRSTUVWXYZ".Select(letter => new string(letter, 2))];

    /// <summary>Cuts a number of five or more characters to three and a suffix, as "12.3K". Others take the format.</summary>
    public static string ShortValue(double value, string shortFormat)
    {
        var digits = value.ToString("0", CultureInfo.InvariantCulture);
        if (digits.Length < 5 || !double.IsFinite(value))
            return FormatNumber(value, shortFormat, CultureInfo.CurrentCulture);

        var (thousands, beforePoint) = Math.DivRem(digits.Length - 1, 3);
        var kept = beforePoint == 2 ? digits[..3] : digits[..3].Insert(beforePoint + 1, ".");
        return kept + (StringSuffixes.ElementAtOrDefault(thousands - 1) ?? "??");
    }

    public static string FormatTime(double seconds, string format) =>
        TimeSpan.FromSeconds(seconds).ToString(format, CultureInfo.CurrentCulture);

    /// <summary>Replaces a builder's text with "1h 5m", "12m" or, up to the threshold, "5m 3s".</summary>
    public static void FormatTimeDynamic(StringBuilder builder, float time, int minutesThreshold)
    {
        var (hours, rest) = Math.DivRem((long)MathF.Max(0, time), 3600);
        var (minutes, seconds) = Math.DivRem(rest, 60);
        builder.Clear();
        if (hours > 0)
        {
            builder.Append(hours).Append('h');
            if (minutes > 0)
                builder.Append(' ').Append(minutes).Append('m');
        }
        else if (minutes > minutesThreshold)
            builder.Append(minutes).Append('m');
        else
            (minutes > 0 ? builder.Append(minutes).Append("m ") : builder).Append(seconds).Append('s');
    }

    /// <summary>Formats a number, without the minus sign that the runtime leaves on what rounds to zero.</summary>
    internal static string FormatNumber(double value, string? format, CultureInfo culture)
    {
        var text = value.ToString(format, culture);
        return value is <= 0 and > -1 && !text.ContainsAnyInRange('1', '9') ? 0d.ToString(format, culture) : text;
    }
}
