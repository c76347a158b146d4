using System.Globalization;

namespace Template;

/// <summary>The small count on a button or a tab. It hides itself at zero.</summary>
public sealed class Badge : Component
{
    [Stored] private SdfText text = null!;
    [Stored] private int count;

    private int shownCount;

    public int Count
    {
        get => count;
        set
        {
            count = value;
            Refresh();
        }
    }

    public void Increment() => Count++;

    public void Reset() => Count = 0;

    public void Refresh()
    {
        if (count != 0 && count != shownCount)
            text.Text = (shownCount = count).ToString(CultureInfo.InvariantCulture);
        SceneObject.SetActive(count != 0);
    }
}
