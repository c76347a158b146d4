namespace Engine;

/// <summary>A component that tells layouts how much room its object wants. A negative size is unset.</summary>
/// <remarks>For each size, the element of highest priority that sets it holds; among equals, the largest value does.</remarks>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    /// <summary>The object's share of the room that is left when all have their preferred width.</summary>
    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }

    /// <summary>Runs before the sizes of an axis are read, children first. Widths are settled before heights.</summary>
    void Measure(LayoutAxis axis)
    {
    }
}

/// <summary>A component that sizes or places its own rectangle, or as a <see cref="LayoutGroup"/> its children's.</summary>
public interface ILayoutController
{
    /// <summary>Runs when the axis has been measured, parents first.</summary>
    void Arrange(LayoutAxis axis);
}

/// <summary>The room that an object wants along one axis.</summary>
public readonly record struct LayoutSizes(float Min, float Preferred, float Flexible = 0);
