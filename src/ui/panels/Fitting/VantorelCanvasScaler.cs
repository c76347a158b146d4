namespace Vantorel.Ui;

/// <summary>A canvas scaler that can turn a standard resolution to suit the screen at the time when it is enabled.</summary>
public sealed class VantorelCanvasScaler : CanvasScaler
{
    [Stored] public Mode mode;

    public enum Mode { Default, Auto1080p, Auto1440p }

    protected override void OnEnable()
    {
        if (mode != Mode.Default)
        {
            var (longer, shorter) = mode == Mode.Auto1440p ? (2560, 1440) : (1920, 1080);
            (ScalesWithScreen, Match) = (true, ScreenMatch.Expand);
            ReferenceResolution = Screen.IsLandscape ? new Vector2(longer, shorter) : new Vector2(shorter, longer);
        }

        base.OnEnable();
    }
}
