using System.Globalization;

namespace Vantorel.Ui;

/// <summary>A number written as "1st", "2nd" and so on.</summary>
public sealed class UiDataStorageNodeOrdinalNumber : UiDataStorageNodeNumberText
{
    private TextMemo<int> written;

    public override string AssignedText => written.Get((int)number, ToOrdinalString);

    public static string ToOrdinalString(int number) => number.ToString(CultureInfo.InvariantCulture) + (number % 10) switch
    {
        _ when number <= 0 => "",
        _ when number % 100 is 11 or 12 or 13 => "th",
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };
}
