namespace Vantorel.Ui;

/// <summary>Marks an image as opaque, so that the manager can tell when the screen is covered. Its panel must list it.</summary>
public sealed class Occluder : CanvasElement
{
    [Stored] private Image? image;

    /// <summary>A property of the image's material that must be 1 for the image to count.</summary>
    [Stored] private string? imageAlphaShaderProperty;

    /// <summary>The product of the alphas of all canvas groups on and above the object.</summary>
    public float Alpha
    {
        get
        {
            var alpha = 1f;
            for (var node = Transform; node is not null; node = node.Parent)
                alpha *= node.GetComponent<CanvasGroup>()?.Alpha ?? 1;
            return alpha;
        }
    }

    /// <summary>The image's screen rectangle, while it is shown and wholly opaque.</summary>
    public bool GetOccludedArea(out Rect area)
    {
        area = default;
        if (image is not { IsRunning: true, Canvas: { } canvas }
            || Alpha != 1
            || !string.IsNullOrEmpty(imageAlphaShaderProperty) && image.Material.GetFloat(imageAlphaShaderProperty) != 1)
            return false;

        area = image.RectTransform.GetScreenRectangle(canvas);
        return true;
    }
}
