using System.Globalization;

namespace Engine;

/// <summary>The parameters, states and transitions that any number of <see cref="Animator"/>s run.</summary>
public sealed class AnimatorGraph : DataAsset, IContentCheck
{
    [Stored] private Dictionary<string, string> parameters = [];
    [Stored] private Dictionary<string, AnimatorState> states = [];
    [Stored] private AnimatorTransition[] fromAny = [];

    /// <summary>The layers above the graph's own states, which are layer 0. All run at once, and the highest wins.</summary>
    [Stored] private AnimatorLayer[] layers = [];

    internal AnimatorParameter[] Parameters =>
        field ??= [.. parameters.Select(pair => AnimatorParameter.Parse(pair.Key, pair.Value)).OfType<AnimatorParameter>()];

    internal AnimatorLayer[] Layers => field ??= [new AnimatorLayer { States = states, FromAny = fromAny }, .. layers];

    string? IContentCheck.FindProblem() => Parameters.Length < parameters.Count
        ? "a parameter is written as its initial value (false, 0, 0.0) or as \"trigger\""
        : Layers.Select(layer => layer.FindProblem(this)).FirstOrDefault(problem => problem is not null);

    /// <summary>-1 for an unknown parameter.</summary>
    internal int IndexOf(string? name)
    {
        var index = Parameters.Length - 1;
        while (index >= 0 && Parameters[index].Name != name)
            index--;
        return index;
    }
}

/// <summary>A set of states of which one is current, at first the one written first.</summary>
internal sealed class AnimatorLayer
{
    [Stored] public Dictionary<string, AnimatorState> States { get; init; } = [];

    /// <summary>Tried before the current state's own transitions. Only a trigger makes one restart the current state.</summary>
    [Stored] public AnimatorTransition[] FromAny { get; init; } = [];

    public string? FindProblem(AnimatorGraph graph) => States.Count == 0 || States.ContainsValue(null!)
        ? "a layer needs states, each of them a mapping"
        : FromAny.Concat(States.Values.SelectMany(state => state.To))
            .Select(transition => !States.ContainsKey(transition.State) ? $"there is no state \"{transition.State}\""
                : !transition.IsUnderstood(graph) ? $"\"{transition.When}\" is no condition on the parameters"
                : null)
            .FirstOrDefault(problem => problem is not null);
}

/// <summary>A clip that a layer plays until one of the transitions applies.</summary>
internal sealed class AnimatorState
{
    [Stored] public AnimationClip? Clip { get; init; }

    [Stored] public float Speed { get; init; } = 1;

    [Stored] public AnimatorTransition[] To { get; init; } = [];

    /// <summary>A state with no motion counts as a second long.</summary>
    public float Length => Clip is { Length: > 0 } ? Clip.Length : 1;
}

/// <summary>A way into a state.</summary>
internal sealed class AnimatorTransition
{
    private Condition[]? conditions;

    [Stored] public string State { get; init; } = "";

    /// <summary>Conditions joined by "and": <c>hit and not falling and count > 2</c>.</summary>
    [Stored] public string When { get; init; } = "";

    /// <summary>The normalised time before which it does not apply; without conditions, the end of the clip.</summary>
    [Stored] public float? After { get; init; }

    /// <summary>The seconds in which the last pose gives way to the new state's.</summary>
    [Stored] public float Fade { get; init; }

    public bool IsUnderstood(AnimatorGraph graph) => Conditions(graph).All(condition => condition.Parameter >= 0);

    /// <summary>Whether the transition applies. If so, it has used up its triggers.</summary>
    public bool TryTake(AnimatorGraph graph, Span<double> values, float normalisedTime, bool needsTrigger)
    {
        var tests = Conditions(graph);
        var triggered = false;
        foreach (var test in tests)
        {
            if (!test.Holds(values[test.Parameter]))
                return false;
            triggered |= IsTrigger(test);
        }

        if (normalisedTime < (After ?? (tests is [] ? 1 : float.MinValue)) || needsTrigger && !triggered)
            return false;

        foreach (var test in tests)
        {
            if (IsTrigger(test))
                values[test.Parameter] = 0;
        }

        return true;

        bool IsTrigger(Condition test) => graph.Parameters[test.Parameter].Kind == AnimatorParameterKind.Trigger;
    }

    private Condition[] Conditions(AnimatorGraph graph) => conditions ??= Parse(graph);

    private Condition[] Parse(AnimatorGraph graph) =>
    [
        .. When.Split(" and ", StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split(' ') switch
        {
            [var name] => new Condition(graph.IndexOf(name), "!=", 0),
            ["not", var name] => new Condition(graph.IndexOf(name), "==", 0),
            [var name, ("==" or "!=" or "<" or ">" or "<=" or ">=") and var sign, var operand]
                when float.TryParse(operand, CultureInfo.InvariantCulture, out var number) =>
                new(graph.IndexOf(name), sign, number),
            _ => new Condition(-1, "", 0),
        }),
    ];

    private readonly record struct Condition(int Parameter, string Sign, double Operand)
    {
        public bool Holds(double value) => Sign switch
        {
            "==" => value == Operand,
            "!=" => value != Operand,
            "<" => value < Operand,
            ">" => value > Operand,
            "<=" => value <= Operand,
            _ => value >= Operand,
        };
    }
}
