using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Vantorel.Helper;

namespace Vantorel.Ui;

/// <summary>A selector whose state is any text. Writing it raises no event.</summary>
public sealed class UiDataStorageNodeSelectorGeneric : UiDataStorageNodeSelector
{
    public override string[] StateStringList => [];

    public override string? CurrentStateString { get; set; }
}

/// <summary>A selector whose state is a number.</summary>
public sealed class UiDataStorageNodeSelectorIndex : UiDataStorageNodeSelector
{
    private static readonly string[] Names = [.. Enumerable.Range(0, 32).Select(Write)];

    [Stored, Shorthand] public readonly IntegerValue index = new();

    private TextMemo<int> current;

    public override string[] StateStringList => Names;

    [NotNull]
    public override string? CurrentStateString
    {
        get => current.Get(index.ValueOr(0), Write);
        set => throw new InvalidOperationException("Set the index with index.Value");
    }

    private static string Write(int number) => number.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A selector whose state is the kind of device, which is always "Android". Writing it does nothing.</summary>
public sealed class UiDataStorageNodeSelectorDevice : UiDataStorageNodeSelector
{
    public override string[] StateStringList { get; } = ["iOS", "Android", "Unknown"];

    [NotNull]
    public override string? CurrentStateString
    {
        get => "Android";
        set { }
    }
}

/// <summary>A selector whose state is the device's kind of notch.</summary>
public sealed class UiDataStorageNodeSelectorNotch : UiDataStorageNodeSelectorEnumeration<UiDataStorageNodeSelectorNotch.State>
{
    public enum State { None, IPhoneX }

    [NotNull]
    public override string? CurrentStateString
    {
        get => DeviceHelper.IsIPhoneX ? nameof(State.IPhoneX) : nameof(State.None);
        set => throw new InvalidOperationException("The Notch value cannot be set");
    }
}

/// <summary>A selector over the four corners.</summary>
public sealed class UiDataStorageNodeSelectorQuadrant
    : UiDataStorageNodeSelectorEnumeration<UiDataStorageNodeSelectorQuadrant.Quadrant>
{
    public enum Quadrant { BottomLeft, TopLeft, TopRight, BottomRight }

    public static Quadrant GetQuadrant(bool bottom, bool left) =>
        left ? bottom ? Quadrant.BottomLeft : Quadrant.TopLeft : bottom ? Quadrant.BottomRight : Quadrant.TopRight;
}

/// <summary>A selector that is on, unless content says otherwise, or off.</summary>
public sealed class UiDataStorageNodeSelectorToggle : UiDataStorageNodeSelectorEnumeration<UiDataStorageNodeSelectorToggle.State>
{
    public enum State { On, Off }

    public bool CurrentBooleanState
    {
        get => CurrentState == State.On;
        set => CurrentState = value ? State.On : State.Off;
    }
}
