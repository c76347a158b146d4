namespace Engine;

/// <summary>The work that all canvases share in a frame.</summary>
public static class Canvases
{
    // A graphic's rebuild may dirty others, as when a text makes the glyph atlas grow.
    private const int MostRounds = 4;

    private static readonly List<Graphic> DirtyGraphics = [];
    private static bool isRebuilding;

    internal static List<Canvas> Running { get; } = [];

    /// <summary>Brings every canvas's size, layouts and meshes up to date now, as is done anyway before each drawing.</summary>
    public static void Update()
    {
        FitAll();
        RebuildQueued();
    }

    /// <summary>Fits the canvases to a screen that may have changed, then delivers the frame's pointer events.</summary>
    internal static void BeginFrame()
    {
        FitAll();
        EventSystem.ProcessInput();
    }

    internal static void Queue(Graphic graphic) => DirtyGraphics.Add(graphic);

    internal static void RebuildQueued()
    {
        if (isRebuilding)
            return;

        isRebuilding = true;
        AutoLayout.RebuildQueued();
        for (var round = 0; round < MostRounds && DirtyGraphics.Count > 0; round++)
        {
            var count = DirtyGraphics.Count;
            for (var i = 0; i < count; i++)
                Faults.Guard(DirtyGraphics[i], static graphic => graphic.Rebuild());
            DirtyGraphics.RemoveRange(0, count);
        }

        isRebuilding = false;
    }

    internal static void Reset()
    {
        DirtyGraphics.Clear();
        AutoLayout.Reset();
    }

    private static void FitAll()
    {
        for (var i = 0; i < Running.Count; i++)
            Faults.Guard(Running[i], static canvas => canvas.Fit());
    }
}
