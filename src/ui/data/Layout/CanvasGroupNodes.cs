using TouchedObjectInfo = Vantorel.Ui.StandaloneInputModuleExtended.TouchedObjectInfo;

namespace Vantorel.Ui;

/// <summary>A node that hears every valid tap on the UI while it is initialised.</summary>
public abstract class UiDataStorageNodeTapListener : UiDataStorageNode
{
    public override void OnInitialise(UiDataStorageNode? original)
    {
        base.OnInitialise(original);
        ActiveManager.InputModule.validTapOnUiObjectEvent += OnValidTap;
    }

    public override void OnShutdown()
    {
        Manager?.InputModule.validTapOnUiObjectEvent -= OnValidTap;
        base.OnShutdown();
    }

    protected abstract void OnValidTap(TouchedObjectInfo information);
}

/// <summary>Fades a canvas group, decides whether it takes input, and tells whether taps land inside it.</summary>
public sealed class UiDataStorageNodeCanvasGroup : UiDataStorageNodeTapListener
{
    [Stored] public readonly FloatValue alpha = new();
    [Stored] public readonly FloatValue alphaChangeDuration = new();
    [Stored] public readonly BooleanValue interactable = new();
    [Stored] public readonly BooleanValue blocksRaycasts = new();
    [Stored] public readonly BooleanValue ignoreParentGroups = new();

    /// <summary>A tap anywhere, and whether it was inside the group.</summary>
    public event Action<bool, TouchedObjectInfo>? validUiTapAction;

    /// <summary>For the populator, which calls back with whether the tap was inside its group.</summary>
    public event Action<TouchedObjectInfo, Action<bool>>? processValidUiTapAction;

    public bool CheckValidUiTapOnChild(TouchedObjectInfo touchObjectInfo)
    {
        var inside = false;
        processValidUiTapAction?.Invoke(touchObjectInfo, tappedChild => inside |= tappedChild);
        return inside;
    }

    protected override void OnValidTap(TouchedObjectInfo information)
    {
        if (validUiTapAction is not null)
            processValidUiTapAction?.Invoke(information, tappedChild => validUiTapAction?.Invoke(tappedChild, information));
    }
}

/// <summary>Tells whether taps land inside any of several canvas groups.</summary>
public sealed class UiDataStorageNodeCombinedCanvasGroup : UiDataStorageNodeTapListener
{
    public event Action? onCanvasGroupCombinedClicked;
    public event Action? onOutsideCanvasGroupClicked;

    /// <summary>The populator answers this with <see cref="OnValidUiTap"/>.</summary>
    public event Action<TouchedObjectInfo>? validTapOnUiObjectEventForPopulator;

    public void OnValidUiTap(bool hasTouchedCurrentGroup) =>
        (hasTouchedCurrentGroup ? onCanvasGroupCombinedClicked : onOutsideCanvasGroupClicked)?.Invoke();

    protected override void OnValidTap(TouchedObjectInfo information) => validTapOnUiObjectEventForPopulator?.Invoke(information);
}
