namespace Vantorel.Ui;

/// <summary>An aspect fitter that can take its ratio from the orientation that the screen has when it is enabled.</summary>
public sealed class VantorelAspectRatioFitter : AspectFitter
{
    [Stored] public Mode mode;
    [Stored] public float portraitAspectRatio = 1;
    [Stored] public float landscapeAspectRatio = 1;

    public enum Mode { Default, Orientation }

    protected override void OnEnable()
    {
        if (mode == Mode.Orientation)
            Ratio = Screen.IsLandscape ? landscapeAspectRatio : portraitAspectRatio;
        base.OnEnable();
    }
}
