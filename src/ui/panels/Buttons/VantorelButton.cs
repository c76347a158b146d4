/*
 * Turns primary presses into start, repeat and end events. A press records whether the button is
 * interactable, raises the start and runs Repeat as a routine until release or disabling stops it.
 * The routine's field doubles as the mark of a press in progress, while hasFocus, kept by the
 * enter and exit handlers, pauses repeats when the pointer is outside. Separately, ShowState
 * switches the child objects that were found by name at creation.
 */
namespace Vantorel.Ui;

/// <summary>A button that repeats while it is held, and shows its children "…_on", "…_off" or "…_down" by its state.</summary>
public sealed class VantorelButton : Button, IDebugLogType
{
    /// <summary>The wait before the first repeat, in unscaled seconds.</summary>
    [Stored] public float repeatDelay = 0.5f;

    /// <summary>The first interval between repeats, and so the longer one.</summary>
    [Stored] public float repeatDelayMininum = 0.25f;

    /// <summary>The interval once <see cref="repeatRateDuration"/> has passed.</summary>
    [Stored] public float repeatDelayMaximum = 0.05f;

    /// <summary>
    /// Measured against the intervals already served, so time with the pointer outside does not
    /// count. Zero or less gives the shorter interval from the second repeat on.
    /// </summary>
    [Stored] public float repeatRateDuration = 2;

    private List<SceneObject> onList = [], offList = [], downList = [];
    private Routine? repeatCoroutine;
    private bool valid, hasFocus;

    /// <summary>The argument of all three press events tells whether the press counts.</summary>
    public event Action<bool>? PressHasStarted;

    public event Action<bool>? PressHasRepeated;

    public event Action<bool>? PressHasEnded;

    public override void OnPointerEnter(PointerData data)
    {
        base.OnPointerEnter(data);
        hasFocus |= data.Button == PointerButton.Primary;
    }

    public override void OnPointerExit(PointerData data)
    {
        base.OnPointerExit(data);
        hasFocus &= data.Button != PointerButton.Primary;
    }

    public override void OnPointerDown(PointerData data)
    {
        base.OnPointerDown(data);
        if (data.Button != PointerButton.Primary || repeatCoroutine is not null)
            return;

        // Fixed for the whole press: one that starts while the button is not interactable stays
        // uncounted even if that changes before release.
        valid = IsInteractable;
        PressHasStarted?.Invoke(valid);
        // A handler of the start event may have disabled the button, and then no routine is
        // started.
        if (IsRunning)
            repeatCoroutine = StartRoutine(Repeat());
    }

    public override void OnPointerUp(PointerData data)
    {
        base.OnPointerUp(data);
        if (data.Button == PointerButton.Primary)
            StopRepeat();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var all = GetComponentsInChildren<Transform>(includeInactive: true).ConvertAll(static node => node.SceneObject);
        (onList, offList, downList) = (Named("_on"), Named("_off"), Named("_down"));

        List<SceneObject> Named(string ending) => all.FindAll(part => part.Name.EndsWith(ending, StringComparison.Ordinal));
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetEnabled(IsInteractable);
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // No release will come, so the press ends here, as one that does not count.
        hasFocus = false;
        StopRepeat();
    }

    protected override void ShowState(ControlState state, bool instantly)
    {
        base.ShowState(state, instantly);
        if (state == ControlState.Pressed)
            SetPressed();
        else
            SetEnabled(state != ControlState.Disabled);
    }

    private static void Show(List<SceneObject> parts, bool shown)
    {
        foreach (var part in parts)
            part.SetActive(shown);
    }

    private void SetEnabled(bool on)
    {
        Show(onList, on);
        Show(offList, !on);
        Show(downList, false);
    }

    private void SetPressed()
    {
        // Without a part for the pressed state, the parts already shown stay.
        if (downList.Count == 0)
            return;

        Show(onList, false);
        Show(offList, false);
        Show(downList, true);
    }

    private IEnumerator<Wait> Repeat()
    {
        var (delay, timer, elapsed) = (repeatDelay, 0f, 0f);
        while (true)
        {
            if (hasFocus && (timer += FrameClock.UnscaledDelta) > delay)
            {
                // With the defaults the first repeat comes after 0.5 s at progress 0, so the next
                // wait is 0.25 s. At the second, elapsed is 0.5, progress 0.25 and the wait 0.2 s.
                // Subtracting the delay from the timer carries a frame's overshoot into the next
                // interval.
                var progress = repeatRateDuration > 0 ? elapsed / repeatRateDuration : 1;
                (timer, elapsed) = (timer - delay, elapsed + delay);
                delay = Scalars.Lerp(repeatDelayMininum, repeatDelayMaximum, progress);
                PressHasRepeated?.Invoke(valid && IsInteractable);
            }

            yield return Wait.NextFrame;
        }
    }

    private void StopRepeat()
    {
        if (repeatCoroutine is null)
            return;

        repeatCoroutine.Stop();
        // Cleared before the event, so a handler that leads back here finds no press to end twice.
        repeatCoroutine = null;
        PressHasEnded?.Invoke(valid && IsInteractable && hasFocus);
    }
}
