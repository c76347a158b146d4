/*
 * Shows a category, label, icon and background colour in one row, and passes the row itself to a
 * callback when it is clicked. Both Init overloads end in Show, which replaces the earlier content
 * and callback, so a row can be filled again.
 */
namespace Template;

/// <summary>A row of a debug view, which reports a click on it.</summary>
public sealed class ReportEntry : Component, IPointerClickHandler
{
    [Stored] public Image? background;
    [Stored] public Image icon = null!;
    [Stored] public SdfText label = null!;
    [Stored] public SizeFitter? sizeFitter;
    [Stored] public bool m_FitToMin;

    private Action<ReportEntry>? m_ClickedCallback;
    private int m_SpriteIndex;

    /// <summary>The kind of log line, or whatever other category, the row stands for.</summary>
    public object? type { get; private set; }

    public int SpriteIndex => m_SpriteIndex;

    public string Text => label.Text;

    /// <summary>
    /// Does not touch SpriteIndex, which stays 0 or whatever the other overload last set.
    /// </summary>
    public void Init(object? logType, Texture? texture, string label, Colour bgColor, Action<ReportEntry>? triggerCallback) =>
        Show(logType, texture is null ? null : new TextureSprite(texture), label, bgColor, triggerCallback);

    public void Init(
        LogKind logType, Sprite? sprite, int spriteIndex, string label, Colour bgColor, Action<ReportEntry>? triggerCallback)
    {
        m_SpriteIndex = spriteIndex;
        Show(logType, sprite, label, bgColor, triggerCallback);
    }

    public void OnPointerClick(PointerData data) => m_ClickedCallback?.Invoke(this);

    private void Show(object? category, Sprite? sprite, string text, Colour colour, Action<ReportEntry>? clicked)
    {
        (type, label.Text, icon.Sprite, m_ClickedCallback) = (category, text, sprite, clicked);
        // Switched on as well as off, since an earlier call without a sprite may have hidden the
        // icon.
        icon.SceneObject.SetActive(sprite is not null);
        background?.Colour = colour;
    }
}
