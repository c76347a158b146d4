using Vantorel.Helper;

namespace Vantorel.Ui;

/// <summary>A kind of display that some UI needs adjusting for.</summary>
public enum UiAdjustDisplayType { None, iPhoneX }

/// <summary>Applies the adjustments that are in its scene when it is created, at the start and whenever the screen turns.</summary>
public sealed class UiAdjustSceneController : EngineBehaviour
{
    /// <summary>Taken in place of the device's own kind of display.</summary>
    [Stored] public UiAdjustDisplayType forceAdjustType;

    private readonly List<UiAdjustComponent> cachedUiAdjustComponents = [];
    private ScreenOrientation lastRecordedScreenOrientation;

    protected override void OnCreate()
    {
        base.OnCreate();
        lastRecordedScreenOrientation = Screen.Orientation;
        foreach (var root in SceneObject.Scene?.GetRoots() ?? [])
        {
            if (root.IsActive)
                root.GetComponentsInChildren(cachedUiAdjustComponents);
        }
    }

    protected override void OnStart() => Adjust();

    protected override void OnStep()
    {
        if (Screen.Orientation != lastRecordedScreenOrientation)
            Adjust();
    }

    private void Adjust()
    {
        lastRecordedScreenOrientation = Screen.Orientation;
        var displayType = forceAdjustType == UiAdjustDisplayType.None && DeviceHelper.IsIPhoneX
            ? UiAdjustDisplayType.iPhoneX
            : forceAdjustType;
        if (displayType == UiAdjustDisplayType.None)
            return;

        foreach (var component in cachedUiAdjustComponents)
        {
            if (component.IsAlive)
                component.AdjustUi(displayType, Screen.Orientation);
        }
    }
}
