namespace Game;

/// <summary>Fades a rival's name while it lies over one's own or over a nearer rival's, so that two names never run together.</summary>
/// <remarks>On the name's object, beside a <see cref="CanvasGroup"/>. One's own name always shows.</remarks>
public sealed class NameLabel : RacerPart
{
    private const float FadeRate = 14;

    /// <summary>The share of the font's size that the letters take up and down, without what hangs below.</summary>
    private const float LetterHeight = 0.7f;

    private Vector2 halfSize;
    private Vector3 place;
    private Vector2 reach;

    private CanvasGroup Group => field ??= RequireComponent<CanvasGroup>();

    public float Alpha => Group.Alpha;

    // The character has its name by now.
    protected override void OnStart()
    {
        var text = RequireComponent<TextGraphic>();
        halfSize = new Vector2(text.PreferredWidth, text.FontSize * LetterHeight) / 2;
    }

    // Every name is measured in the late step of the frame before it is compared, which lags by a frame at most.
    protected override void OnLateStep()
    {
        if (Camera.Main is not { } eye || GameController.Current is not { } race)
            return;

        var isCovered = false;
        for (var i = 0; i < race.Racers.Count && !Racer.IsOwn && !isCovered; i++)
        {
            isCovered = race.Racers[i].Label is { } other && other != this && other.place.Z > 0 && place.Z > 0
                && (other.Racer.IsOwn || other.place.Z < place.Z)
                && MathF.Abs(other.place.X - place.X) < reach.X + other.reach.X
                && MathF.Abs(other.place.Y - place.Y) < reach.Y + other.reach.Y;
        }

        Group.Alpha = Group.Alpha.Follow(isCovered ? 0 : 1, FadeRate);
        Measure(eye);
    }

    private void Measure(Camera eye)
    {
        var (middle, scale) = (Transform.Position, Transform.WorldScale.X);
        place = eye.WorldToScreen(middle);
        reach = new Vector2(
            MathF.Abs(eye.WorldToScreen(middle + eye.Transform.Right * (halfSize.X * scale)).X - place.X),
            MathF.Abs(eye.WorldToScreen(middle + eye.Transform.Up * (halfSize.Y * scale)).Y - place.Y));
    }
}
