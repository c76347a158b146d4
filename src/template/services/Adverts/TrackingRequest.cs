using Vantorel.Utilities.Adverts;

namespace Template;

/// <summary>Fades in to explain the system's tracking request, and fades out and destroys itself when that is answered.</summary>
public sealed class TrackingRequest : Component
{
    [Stored] private CanvasGroup canvasGroup = null!;
    [Stored] private float fadeDuration = 0.2f;

    private AdvertManager manager = null!;
    private float timer;

    /// <summary>A long frame, such as the one after the system's dialogue, does not count.</summary>
    public float DeltaTime => FrameClock.UnscaledDelta < fadeDuration ? FrameClock.UnscaledDelta : 0;

    public void Initialise(AdvertManager advertManager) => manager = advertManager;

    public void Activate(Action? onComplete)
    {
        timer = 0;
        StartRoutine(Fade(fadeDuration, () =>
        {
            if (!manager.RequestTracking(FadeOut))
                FadeOut();
        }));

        void FadeOut() => StartRoutine(Fade(0, () =>
        {
            onComplete?.Invoke();
            SceneObject.Destroy();
        }));
    }

    private IEnumerator<Wait> Fade(float target, Action then)
    {
        while (timer != target)
        {
            timer = Math.Clamp(timer + (target > timer ? DeltaTime : -DeltaTime), 0, fadeDuration);
            canvasGroup.Alpha = timer / fadeDuration;
            yield return Wait.NextFrame;
        }
        then();
    }
}
