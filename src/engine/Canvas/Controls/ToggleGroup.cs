namespace Engine;

/// <summary>Lets only one of the toggles that name it be on.</summary>
public sealed class ToggleGroup : CanvasElement
{
    /// <summary>Whether the toggle that is on may be switched off without another taking its place.</summary>
    [Stored] public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Members { get; } = [];

    /// <summary>Whether a toggle has to stay on.</summary>
    internal bool Holds(Toggle toggle)
    {
        foreach (var member in Members)
        {
            if (member != toggle && member.IsOn)
                return false;
        }

        return !AllowSwitchOff;
    }

    internal void SwitchOffAllBut(Toggle chosen)
    {
        using var others = Scratch<Toggle>.Borrow();
        others.List.AddRange(Members);
        others.List.Remove(chosen);
        foreach (var other in others.List)
            other.IsOn = false;
    }
}
