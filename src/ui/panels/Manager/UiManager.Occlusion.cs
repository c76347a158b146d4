using Vantorel.Execution;

namespace Vantorel.Ui;

public abstract partial class UiManager
{
    /// <summary>Whether, at the end of the last frame, opaque UI covered any part of the screen.</summary>
    public bool IsScreenOccluded { get; private set; }

    /// <summary>The rectangle around everything that the panels cover opaquely, if they cover anything.</summary>
    public bool GetOcclusionArea(out Rect area)
    {
        Rect? union = null;
        foreach (var panel in namePanelDictionary.Values)
        {
            if (panel.GetOcclusionArea(out var covered))
                union = union?.Union(covered) ?? covered;
        }

        area = union.GetValueOrDefault();
        return union is not null;
    }

    /// <summary>Whether the occlusion area overlaps a screen rectangle at all.</summary>
    public bool IsRectangleOccluded(Rect rectangle) =>
        GetOcclusionArea(out var area) && area.Intersect(rectangle) is { Width: > 0, Height: > 0 };

    public override UpdateState OnLateUpdate()
    {
        var occluded = IsRectangleOccluded(new Rect(default, Screen.Size));
        if (occluded != IsScreenOccluded)
        {
            this.Trigger(occluded
                ? new ScreenHasBecomeOccludedByUiNotification()
                : new ScreenHasStoppedBeingOccludedByUiNotification());
            IsScreenOccluded = occluded;
        }

        return UpdateState.Updating;
    }
}
