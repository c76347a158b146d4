namespace Vantorel.Ui;

public abstract partial class UiDataStorageNode
{
    /// <summary>A boolean parameter of an animator, and its value.</summary>
    public readonly record struct StringBoolPair(string? Key, bool Value);

    /// <summary>An integer parameter of an animator, and its value.</summary>
    public readonly record struct StringIntPair(string? Key, int Value);

    /// <summary>A float parameter of an animator, and its value.</summary>
    public readonly record struct StringFloatPair(string? Key, float Value);

    /// <summary>A rectangle, or one with a given name at any depth below it.</summary>
    public readonly record struct RectTransformChild(RectTransform? RootRectTransform, string? Child = null)
    {
        /// <summary>The first of that name, depth first and active or not; the root when there is none.</summary>
        public RectTransform? RectTransform =>
            RootRectTransform is null || string.IsNullOrEmpty(Child)
                ? RootRectTransform
                : Find(RootRectTransform) ?? RootRectTransform;

        private RectTransform? Find(Transform transform)
        {
            if (transform is RectTransform rectangle && transform.SceneObject.Name == Child)
                return rectangle;

            foreach (var child in transform.ChildSpan)
            {
                if (Find(child) is { } found)
                    return found;
            }

            return null;
        }
    }
}
