namespace Vantorel.Ui;

/// <summary>Keeps its rectangle over the whole of an overlay canvas, however its parents are moved, turned or scaled.</summary>
public sealed class FullScreenTransform : CanvasElement
{
    [Stored] public Canvas? canvas;

    public Canvas? RootCanvas => canvas is { IsAlive: true } ? canvas.Root : null;

    public RectTransform? ParentRectTransform => Transform.Parent as RectTransform;

    protected override void OnStep()
    {
        if (RootCanvas is not { } root)
            return;

        // No scale makes up for a parent that is flattened, as one is at the start of popping up.
        var parentScale = Transform.Parent?.WorldScale ?? Vector3.One;
        if (parentScale.X * parentScale.Y * parentScale.Z == 0)
            return;

        var (rect, pixels) = (RectTransform, root.PixelRect.Size);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        (rect.Position, rect.Rotation) = (new Vector3(pixels / 2, 0), Quaternion.Identity);
        (rect.SizeDelta, rect.LocalScale) = (pixels / root.ScaleFactor, root.Transform.LocalScale / parentScale);
    }
}

/// <summary>Does nothing. It lets content that still names it load.</summary>
public sealed class DeprecatedResolutionConverter : Component;
