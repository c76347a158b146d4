/*
 * Setup records the element's own settings as defaults, and Refresh writes each one from its slot
 * or its default. As an observer, the populator refreshes at start, on enabling and when a watched
 * value changes, not each frame. RegisterObservers must therefore name each value that Refresh
 * reads, or a write to the one left out would wait for some other refresh.
 */
namespace Vantorel.Ui;

/// <summary>Sets the sizes that an element asks of its layout. They count as authored, so a scaled element scales them.</summary>
public sealed class UiLayoutElementPopulator : UiPopulator<UiDataStorageNodeLayoutElement>
{
    [Stored] private UiDataStorageNodeLayoutElement layoutElementData = null!;
    [Stored] private LayoutElement layoutElement = null!;

    private BooleanValue ignoreLayout = null!;
    private FloatValue minimumWidth = null!, minimumHeight = null!;
    private FloatValue preferredWidth = null!, preferredHeight = null!;
    private FloatValue flexibleWidth = null!, flexibleHeight = null!;
    private IntegerValue layoutPriority = null!;

    protected override ref UiDataStorageNodeLayoutElement Data => ref layoutElementData;

    protected override bool useObservers => true;

    public override void Refresh()
    {
        // Width and height fall back separately: if the element's own minimum is 100 by 40 and the
        // node gives only a width of 120, the result is 120 by 40.
        layoutElement.IgnoresLayout = ignoreLayout.Value;
        (layoutElement.MinWidth, layoutElement.MinHeight) = (minimumWidth.Value, minimumHeight.Value);
        (layoutElement.PreferredWidth, layoutElement.PreferredHeight) = (preferredWidth.Value, preferredHeight.Value);
        (layoutElement.FlexibleWidth, layoutElement.FlexibleHeight) = (flexibleWidth.Value, flexibleHeight.Value);
        layoutElement.LayoutPriority = layoutPriority.Value;
    }

    protected override bool Setup()
    {
        // On false, OnStart stops before RegisterObservers, which would otherwise meet values that
        // are still null.
        if (!Resolve(ref layoutElement!))
            return false;

        // The reported sizes may be scaled already, and would be scaled again if they were written back.
        var (minimum, preferred, flexible) = (layoutElement.Min, layoutElement.Preferred, layoutElement.Flexible);
        (minimumWidth, minimumHeight) = (new(Data.minimumWidth, minimum.X), new(Data.minimumHeight, minimum.Y));
        (preferredWidth, preferredHeight) = (new(Data.preferredWidth, preferred.X), new(Data.preferredHeight, preferred.Y));
        (flexibleWidth, flexibleHeight) = (new(Data.flexibleWidth, flexible.X), new(Data.flexibleHeight, flexible.Y));
        // Unlike the sizes, these two defaults come from the same properties that Refresh writes.
        ignoreLayout = new(Data.ignoreLayout, layoutElement.IgnoresLayout);
        layoutPriority = new(Data.layoutPriority, layoutElement.LayoutPriority);
        return true;
    }

    protected override void RegisterObservers() => RegisterForObservation(
        ignoreLayout, minimumWidth, minimumHeight, preferredWidth, preferredHeight, flexibleWidth, flexibleHeight,
        layoutPriority);
}
