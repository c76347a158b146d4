using System.Globalization;

namespace Engine;

/// <summary>What an animator parameter holds. A trigger stays set until a transition uses it up.</summary>
public enum AnimatorParameterKind { Bool, Int, Float, Trigger }

/// <summary>A named value that an animator's transitions can test.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, double Initial)
{
    /// <summary>Tells the kind from how the initial value is written: false, 0, 0.0 or trigger. Null for anything else.</summary>
    internal static AnimatorParameter? Parse(string name, string? initial) => initial switch
    {
        "trigger" => new(name, AnimatorParameterKind.Trigger, 0),
        "true" or "false" => new(name, AnimatorParameterKind.Bool, initial == "true" ? 1 : 0),
        _ when int.TryParse(initial, CultureInfo.InvariantCulture, out var whole) => new(name, AnimatorParameterKind.Int, whole),
        _ when float.TryParse(initial, CultureInfo.InvariantCulture, out var x) => new(name, AnimatorParameterKind.Float, x),
        _ => null,
    };
}
