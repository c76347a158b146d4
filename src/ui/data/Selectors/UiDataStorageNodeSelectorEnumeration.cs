using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Ui;

/// <summary>A selector whose states are the members of an enumeration.</summary>
public abstract class UiDataStorageNodeSelectorEnumeration<TEnumeration> : UiDataStorageNodeSelector
    where TEnumeration : struct, Enum
{
    private static readonly string[] Names = Enum.GetNames<TEnumeration>();

    [Stored, Shorthand] private TEnumeration state;

    private string? cachedStateString;

    public TEnumeration CurrentState
    {
        get => state;
        set
        {
            if (!EqualityComparer<TEnumeration>.Default.Equals(state, value))
                (state, cachedStateString) = (value, null);
            StateSet();
        }
    }

    [NotNull]
    public override string? CurrentStateString
    {
        get => cachedStateString ??= Enum.GetName(state) ?? state.ToString();
        set => throw new InvalidOperationException("Set the state with 'CurrentState'");
    }

    public override string[] StateStringList => Names;

    /// <exception cref="ArgumentException">No state has exactly this name.</exception>
    public TEnumeration GetState(string stateString) => Enum.Parse<TEnumeration>(stateString);
}
