namespace Engine.Tests;

/// <summary>A 540 by 960 overlay canvas that takes input, with one unit for each pixel.</summary>
public abstract class CanvasFixture : IDisposable
{
    private int loads;

    protected CanvasFixture() => Canvas = Host.LoadScene("""
        scene:
          - components: [!Canvas , !CanvasRaycaster , !EventSystem , !InputModule ]
        """).GetRoots()[0].RequireComponent<Canvas>();

    protected HeadlessHost Host { get; } = new();

    protected Canvas Canvas { get; }

    public void Dispose() => Host.Dispose();

    protected static Rect OnScreen(Component component)
    {
        var corners = new Vector3[4];
        ((RectTransform)component.Transform).GetWorldCorners(corners);
        return Rect.FromCorners(Vector2.Round(corners[0].XY), Vector2.Round(corners[2].XY));
    }

    protected static DrawItem[] Drawn(Camera? camera = null)
    {
        var list = Drawing.Gather(camera);
        return [.. Enumerable.Range(0, list.Count).Select(index => list[index])];
    }

    /// <summary>The vertices of the overlay's triangles, in screen pixels and in the order of drawing.</summary>
    protected static UiVertex[] DrawnVertices() =>
    [
        .. from item in Drawn()
           from index in item.Geometry.Indices[item.Indices].ToArray()
           let vertex = ((Geometry<UiVertex>)item.Geometry).Vertices[index]
           select vertex with { Position = Vector3.Transform(vertex.Position, item.Transform) },
    ];

    /// <summary>Clones a template onto the canvas and runs a frame.</summary>
    protected RectTransform Add(string template)
    {
        var name = $"piece{loads++}";
        Host.AddContent(name, $"template:\n  {template.ReplaceLineEndings("\n  ")}");
        var added = ContentLibrary.Main.Load<SceneObject>(name)!.Instantiate(Canvas.Transform);
        Host.Step();
        return (RectTransform)added.Transform;
    }

    protected T Add<T>(string template) where T : class => Add(template).GetComponentInChildren<T>()!;
}
