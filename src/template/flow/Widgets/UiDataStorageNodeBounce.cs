using Vantorel.Ui;

namespace Template;

/// <summary>Asks for a short animation that draws the eye to an element.</summary>
public sealed class UiDataStorageNodeBounce : UiDataStorageNode
{
    [Stored, Shorthand] public readonly AnimationValue animation = new();

    public event Action? finishedAction;

    public enum Animation { None, Default, Alert, Highlight, Attract, Wiggle, SassyWiggle }

    /// <summary>True for one frame after <see cref="Trigger"/>.</summary>
    public bool Restart { get; private set; }

    /// <summary>Plays the animation again from its start.</summary>
    public void Trigger()
    {
        if (Restart)
            return;

        ActiveManager.StartRoutine(Pulse());

        IEnumerator<Wait> Pulse()
        {
            Restart = true;
            yield return Wait.NextFrame;
            Restart = false;
        }
    }

    public void OnFinished() => finishedAction?.Invoke();

    public override void RemapReferences(ReferenceMap referenceMap)
    {
        base.RemapReferences(referenceMap);
        animation.RemapReference(referenceMap);
    }

    public sealed class AnimationValue : EnumerationValue<Animation>;
}

public sealed class UiDataStorageNodeBounceAnimationValue : UiDataStorageNodeEnumerationValue<UiDataStorageNodeBounce.Animation>;
