namespace Engine;

/// <summary>What a control looks like at present.</summary>
public enum ControlState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>A control that shows whether it is hovered, pressed, selected or disabled, by tinting a graphic.</summary>
public abstract class Selectable : CanvasElement, IPointerDownHandler, IPointerUpHandler, IPointerHoverHandler, ISelectionHandler
{
    [Stored] private bool interactable = true;
    [Stored] private Graphic? targetGraphic;
    [Stored] private Colour normalTint = Colour.White;
    [Stored] private Colour highlightedTint = new(0.95f, 0.95f, 0.95f);
    [Stored] private Colour pressedTint = new(0.82f, 0.82f, 0.82f);
    [Stored] private Colour disabledTint = new(0.8f, 0.8f, 0.8f, 0.55f);
    [Stored] private float fadeSeconds = 0.08f;

    private bool groupsAllow = true, isSelected;
    private int hovers, presses;

    /// <summary>The control's own switch; see <see cref="AcceptsInput"/>.</summary>
    public bool IsInteractable
    {
        get => interactable;
        set
        {
            if (!Change(ref interactable, value))
                return;

            if (!value)
                GiveUpSelection();
            Refresh();
        }
    }

    /// <summary>Whether the control is running and interactable, and no canvas group forbids it.</summary>
    public bool AcceptsInput => IsRunning && interactable && groupsAllow;

    /// <summary>The graphic that is tinted: the object's own unless content names another.</summary>
    public Graphic? TargetGraphic => targetGraphic ?? GetComponent<Graphic>();

    public ControlState State { get; private set; }

    private ControlState DueState => !interactable || !groupsAllow ? ControlState.Disabled
        : presses > 0 ? ControlState.Pressed
        : hovers > 0 ? ControlState.Highlighted
        : isSelected ? ControlState.Selected
        : ControlState.Normal;

    /// <summary>Takes the event system's focus.</summary>
    public void Select() => EventSystem.Current?.Select(SceneObject);

    public virtual void OnPointerDown(PointerData data)
    {
        if (data.Button != PointerButton.Primary)
            return;

        presses++;
        if (AcceptsInput)
            Select();
        Refresh();
    }

    public virtual void OnPointerUp(PointerData data)
    {
        if (data.Button == PointerButton.Primary)
            Count(ref presses, -1);
    }

    public virtual void OnPointerEnter(PointerData data) => Count(ref hovers, 1);

    public virtual void OnPointerExit(PointerData data) => Count(ref hovers, -1);

    public virtual void OnSelect()
    {
        isSelected = true;
        Refresh();
    }

    public virtual void OnDeselect()
    {
        isSelected = false;
        Refresh();
    }

    /// <summary>Shows a state: on every change, and instantly when the control is enabled.</summary>
    protected virtual void ShowState(ControlState state, bool instantly) => TargetGraphic?.FadeTint(
        state switch
        {
            ControlState.Highlighted => highlightedTint,
            ControlState.Pressed => pressedTint,
            ControlState.Disabled => disabledTint,
            _ => normalTint,
        },
        instantly ? 0 : fadeSeconds);

    /// <summary>Whether a pointer event may operate the control.</summary>
    protected bool Accepts(PointerData data) => data.Button == PointerButton.Primary && AcceptsInput;

    protected override void OnEnable()
    {
        groupsAllow = CanvasGroup.EffectOn(Transform).IsInteractable;
        ShowState(State = DueState, instantly: true);
    }

    protected override void OnDisable()
    {
        // No event reaches a control that is not running, so the ones that would end these never come.
        (hovers, presses, isSelected) = (0, 0, false);
        GiveUpSelection();
        TargetGraphic?.FadeTint(Colour.White, 0);
    }

    protected override void OnParentChanged() => OnCanvasGroupChanged();

    protected override void OnCanvasGroupChanged()
    {
        groupsAllow = CanvasGroup.EffectOn(Transform).IsInteractable;
        Refresh();
    }

    private void Count(ref int pointers, int change)
    {
        pointers = Math.Max(0, pointers + change);
        Refresh();
    }

    private void GiveUpSelection()
    {
        if (EventSystem.Current is { } events && events.Selected == SceneObject)
            events.Select(null);
    }

    private void Refresh()
    {
        if (IsRunning && State != DueState)
            ShowState(State = DueState, instantly: false);
    }
}
