namespace Vantorel.Ui;

/// <summary>Slides the state's page in as the last one slides out. A change of state waits for the slide under way.</summary>
public sealed class UiSelectorPopulatorSlide : UiSelectorPopulator<UiSelectorPopulatorSlide.State>
{
    /// <summary>Where a page comes in from.</summary>
    [Stored] private Vector3 offset;

    [Stored] private float duration = 1;

    /// <summary>Whether a page leaves the way it came, rather than to the opposite side.</summary>
    [Stored] private bool reverse;

    private readonly Dictionary<string, State> stateMap = [];
    private State? previousState, currentState;
    private float timer;

    private bool IsSliding => previousState?.transform != currentState?.transform;

    public override void Refresh()
    {
        if (!IsSliding && !TryBeginSlide())
            return;

        currentState?.Active = true;
        timer += DeltaTime;
        if (timer < duration && previousState is not { leaveAtOnce: true })
        {
            var t = timer / duration;
            previousState?.Displace(t * (reverse ? offset : -offset));
            currentState?.Displace((1 - t) * offset);
            return;
        }

        currentState?.Displace(default);
        previousState?.Active = false;
        previousState = currentState;
        selectorData.OnStateComplete(ReportedState);
        selectorData.OnStateChangeEnded(ReportedState);
    }

    protected override bool Setup()
    {
        foreach (var entry in stateList.Where(static entry => entry is { state.Length: > 0, transform: not null }))
        {
            stateMap[entry.state] = entry;
            entry.RecordOrigin();
            entry.Active = false;
        }

        return true;
    }

    private bool TryBeginSlide()
    {
        var state = ReportedState;
        (currentState, timer) = (stateMap.GetValueOrDefault(state), 0);
        if (!IsSliding)
            return false;

        selectorData.OnStateStarted(state);
        selectorData.OnStateChangeStarted(state);
        return true;
    }

    /// <summary>The page of a state.</summary>
    public sealed class State : BaseState
    {
        [Stored] public RectTransform transform = null!;

        /// <summary>
        /// Whether the page that follows this one is in its place in the same frame, without a slide. A page that is only a
        /// view of something else, such as a game under the menus, has no motion to show, and a control on the page that
        /// follows works only where it is seen.
        /// </summary>
        [Stored] public bool leaveAtOnce;

        // Measured from the anchors, so that it still holds after the window has been resized.
        private Vector3 origin;

        /// <summary>A page that is switched off goes back to where it was when switched on.</summary>
        public bool Active
        {
            get => transform.SceneObject.IsActive;
            set
            {
                if (value == Active)
                    return;

                if (value)
                    RecordOrigin();
                else
                    Displace(default);
                transform.SceneObject.SetActive(value);
            }
        }

        internal void RecordOrigin() => origin = new Vector3(transform.AnchoredPosition, transform.LocalPosition.Z);

        internal void Displace(Vector3 displacement)
        {
            var place = origin + displacement;
            transform.LocalPosition = transform.LocalPosition with { Z = place.Z };
            transform.AnchoredPosition = place.XY;
        }
    }
}
