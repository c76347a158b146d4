namespace Engine;

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private const float TickFadeSeconds = 0.1f;

    [Stored] private bool isOn;
    [Stored] private Graphic? tick;
    [Stored] private ToggleGroup? group;

    /// <summary>Raised for every change, whether a click or code has made it.</summary>
    [Stored] public ContentEvent<bool> Changed { get; } = new();

    /// <summary>The toggle's group may refuse to let it go off.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            var isHeldOn = !value && IsRunning && group is { IsRunning: true } && group.Holds(this);
            if (isHeldOn || !Change(ref isOn, value))
                return;

            Apply(TickFadeSeconds);
            Changed.Raise(value);
        }
    }

    public void OnPointerClick(PointerData data)
    {
        if (Accepts(data))
            IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Members.Add(this);
        Apply(0);
    }

    protected override void OnDisable()
    {
        group?.Members.Remove(this);
        base.OnDisable();
    }

    private void Apply(float fadeSeconds)
    {
        tick?.FadeTint(Colour.White with { A = isOn ? 1 : 0 }, fadeSeconds);
        if (isOn && IsRunning && group is { IsEnabled: true })
            group.SwitchOffAllBut(this);
    }
}
