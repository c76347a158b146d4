namespace Vantorel.Ui;

/// <summary>Relays the animation events of an instance of an object template.</summary>
public sealed class UiPrefabEventHandler : EngineBehaviour
{
    /// <summary>An animation event whose text is the name of an <see cref="Event"/>, in any case.</summary>
    public event Action<Event>? OnEvent;

    public event Action<AnimationEvent>? OnAnimationEvent;

    public enum Event { Onscreen, Offscreen }

    [Callable]
    public void Trigger(AnimationEvent animationEvent)
    {
        // Parsing the text would also accept numbers and lists of names.
        foreach (var named in Enum.GetValues<Event>())
        {
            if (animationEvent.Text.Equals(named.ToString(), StringComparison.OrdinalIgnoreCase))
                OnEvent?.Invoke(named);
        }

        OnAnimationEvent?.Invoke(animationEvent);
    }
}
