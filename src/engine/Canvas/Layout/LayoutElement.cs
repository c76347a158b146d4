namespace Engine;

/// <summary>States the room that an object wants, above what its graphic or group would ask for. -1 is unset.</summary>
public class LayoutElement : LayoutComponent, ILayoutElement
{
    // The sizes as authored. A subclass may report others through the properties.
    protected float m_MinWidth = -1, m_MinHeight = -1;
    protected float m_PreferredWidth = -1, m_PreferredHeight = -1;
    protected float m_FlexibleWidth = -1, m_FlexibleHeight = -1;

    [Stored] private bool ignoreLayout;
    [Stored] private int priority = 1;

    /// <summary>While true, the parent's group leaves the object alone.</summary>
    public bool IgnoresLayout
    {
        get => ignoreLayout;
        set => ChangeLayout(ref ignoreLayout, value);
    }

    public int LayoutPriority
    {
        get => priority;
        set => ChangeLayout(ref priority, value);
    }

    public virtual float MinWidth
    {
        get => m_MinWidth;
        set => ChangeLayout(ref m_MinWidth, value);
    }

    public virtual float MinHeight
    {
        get => m_MinHeight;
        set => ChangeLayout(ref m_MinHeight, value);
    }

    public virtual float PreferredWidth
    {
        get => m_PreferredWidth;
        set => ChangeLayout(ref m_PreferredWidth, value);
    }

    public virtual float PreferredHeight
    {
        get => m_PreferredHeight;
        set => ChangeLayout(ref m_PreferredHeight, value);
    }

    public virtual float FlexibleWidth
    {
        get => m_FlexibleWidth;
        set => ChangeLayout(ref m_FlexibleWidth, value);
    }

    public virtual float FlexibleHeight
    {
        get => m_FlexibleHeight;
        set => ChangeLayout(ref m_FlexibleHeight, value);
    }

    /// <summary>As authored, like the next two, whatever a subclass reports.</summary>
    [Stored]
    public Vector2 Min
    {
        get => new(m_MinWidth, m_MinHeight);
        private set => (m_MinWidth, m_MinHeight) = (value.X, value.Y);
    }

    [Stored]
    public Vector2 Preferred
    {
        get => new(m_PreferredWidth, m_PreferredHeight);
        private set => (m_PreferredWidth, m_PreferredHeight) = (value.X, value.Y);
    }

    [Stored]
    public Vector2 Flexible
    {
        get => new(m_FlexibleWidth, m_FlexibleHeight);
        private set => (m_FlexibleWidth, m_FlexibleHeight) = (value.X, value.Y);
    }

    public virtual void Measure(LayoutAxis axis)
    {
    }
}
