namespace Vantorel.Ui;

/// <summary>Whether a canvas is drawn, and where among the others.</summary>
public sealed class UiDataStorageNodeCanvas : UiDataStorageNode
{
    [Stored] public readonly BooleanValue disabled = new();
    [Stored] public readonly BooleanValue enableSorting = new();
    [Stored] public readonly IntegerValue sortOrder = new();
}

/// <summary>The sizes that an element asks of its layout.</summary>
public sealed class UiDataStorageNodeLayoutElement : UiDataStorageNode
{
    [Stored] public readonly BooleanValue ignoreLayout = new();
    [Stored] public readonly FloatValue minimumWidth = new();
    [Stored] public readonly FloatValue minimumHeight = new();
    [Stored] public readonly FloatValue preferredWidth = new();
    [Stored] public readonly FloatValue preferredHeight = new();
    [Stored] public readonly FloatValue flexibleWidth = new();
    [Stored] public readonly FloatValue flexibleHeight = new();
    [Stored] public readonly IntegerValue layoutPriority = new();
}

/// <summary>Where a layout group puts its children.</summary>
public sealed class UiDataStorageNodeLayoutGroup : UiDataStorageNode
{
    [Stored] public readonly TextAnchorValue childAlignment = new();
}

/// <summary>How far a radial layout is turned, in degrees.</summary>
public sealed class UiDataStorageNodeRadialLayoutGroup : UiDataStorageNode
{
    [Stored] public readonly FloatValue rotation = new();
}

/// <summary>The shape that a rectangle keeps.</summary>
public sealed class UiDataStorageNodeAspectRatioFitter : UiDataStorageNode
{
    [Stored] public readonly AspectModeValue aspectMode = new();
    [Stored] public readonly FloatValue aspectRatio = new();

    public sealed class AspectModeValue : EnumerationValue<AspectMode>;
}

/// <summary>Where a group of renderers is drawn among the others.</summary>
public sealed class UiDataStorageNodeSortingGroup : UiDataStorageNode
{
    [Stored] public readonly IntegerValue sortingOrder = new();
}

/// <summary>Names the onboarding element to show.</summary>
public sealed class UiDataStorageNodeOnboarding : UiDataStorageNode
{
    [Stored] public readonly StringValue onboardingElementId = new();
}
