namespace Vantorel.Ui;

/// <summary>Confines a camera to the part of the screen that a rectangle covers. It needs all three references.</summary>
public sealed class CameraViewportFitter : Component
{
    [Stored] public RectTransform? rectTransform;
    [Stored] public Canvas? canvas;
    [Stored] public Camera? targetCamera;

    protected override void OnStart() => OnStep();

    protected override void OnStep()
    {
        if (rectTransform is null || canvas is null || targetCamera is null)
        {
            IsEnabled = false;
            return;
        }

        var area = rectTransform.GetScreenRectangleThrough(canvas.Mode == CanvasMode.Overlay ? null : canvas.Camera);
        targetCamera.Viewport = new Rect(area.Min / Screen.Size, area.Size / Screen.Size);
    }
}
