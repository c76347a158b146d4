using Vantorel.Ui;

namespace Template;

/// <summary>Asks for a short animation that draws the eye to an element.</summary>
public sealed class UiDataStorageNodeBounce : UiDataStorageNode
{
    [Stored, Shorthand] public readonly AnimationValue animation = new();

    public event Action? finishedAction;

    /// <summary>The pending end of <see cref="Restart"/>.</summary>
    private Routine? restartCoroutine;

    public enum Animation { None, Default, Alert, Highlight, Attract, Wiggle, SassyWiggle }

    /// <summary>True for one frame after <see cref="Trigger"/>.</summary>
    public bool Restart { get; private set; }

    /// <summary>Plays the animation again from its start.</summary>
    public void Trigger()
    {
        if (restartCoroutine is not null)
            return;

        Restart = true;
        restartCoroutine = ActiveManager.StartRoutine(Pulse());

        IEnumerator<Wait> Pulse()
        {
            yield return Wait.NextFrame;
            (Restart, restartCoroutine) = (false, null);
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
