namespace Vantorel.Ui;

/// <summary>A layout element that grows from nothing to its sizes, and shrinks back. It begins contracted.</summary>
public sealed class ResizableLayoutElement : ScaledLayoutElement
{
    /// <summary>Whole expansions a second.</summary>
    [Stored] public float moveSpeed = 3;

    private Func<float>? deltaTimeFunction;
    private float expansion, targetExpansion;

    /// <summary>The expansion has reached 0 or 1. A new element reports 0 in its first frame.</summary>
    public event Action<float>? ElementHasResized;

    public event Action<float>? ElementIsResizing;

    /// <summary>Whether the element is on its way.</summary>
    public bool Active { get; private set; } = true;

    /// <summary>Whether it is expanded or expanding.</summary>
    public bool Expanded => targetExpansion == 1;

    public override float FlexibleWidth => m_FlexibleWidth < 0 ? -1 : m_FlexibleWidth * expansion;

    public override float FlexibleHeight => m_FlexibleHeight < 0 ? -1 : m_FlexibleHeight * expansion;

    /// <summary>Unless the element is fully expanded, it starts over from nothing.</summary>
    public void Expand()
    {
        targetExpansion = 1;
        if (expansion != 1)
            (expansion, Active) = (0, true);
    }

    public void Contract()
    {
        targetExpansion = 0;
        Active |= expansion != 0;
    }

    /// <summary>Null brings back the game's frame time.</summary>
    public void SetDeltaTimeFunction(Func<float>? function) => deltaTimeFunction = function;

    protected override float Convert(float authored) => base.Convert(authored) is >= 0 and var size ? size * expansion : -1;

    protected override void OnStep()
    {
        if (!Active)
            return;

        expansion = Scalars.MoveTowards(expansion, targetExpansion, moveSpeed * (deltaTimeFunction?.Invoke() ?? FrameClock.Delta));
        MarkLayoutDirty();

        // Set first, since a listener may send the element on its way again.
        Active = expansion != targetExpansion;
        (Active ? ElementIsResizing : ElementHasResized)?.Invoke(expansion);
    }
}
