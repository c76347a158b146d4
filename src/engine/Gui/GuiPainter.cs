namespace Engine;

/// <summary>Collects the rectangles and texts of a GUI pass, and lays them over the screen.</summary>
internal sealed class GuiPainter : IDrawable
{
    private static readonly TextLayout Layout = new();

    private readonly Geometry<UiVertex> mesh = new();
    private readonly List<DrawItem> items = [];

    public static Vector2 Measure(GuiContent content, float fontSize)
    {
        Layout.SetText(content.Text, new TextFormat(Font.Default));
        return Layout.Measure(fontSize) + new Vector2(ImageSize(content, fontSize).X, 0);
    }

    public void Clear()
    {
        mesh.Clear();
        items.Clear();
    }

    public void Fill(Rect area, Colour colour) => AddPicture(ToScreen(area), colour, null);

    public void Write(Rect area, GuiContent content, GuiStyle style, Colour colour)
    {
        var (box, image) = (style.Padding.Shrink(ToScreen(area)), ImageSize(content, style.FontSize));
        var alignment = style.Alignment.Fraction;
        Layout.SetText(content.Text, new TextFormat(Font.Default));
        Layout.Arrange(style.FontSize, new Insets(image.X, 0, 0, 0).Shrink(box), alignment, wraps: true);

        var first = mesh.Indices.Length;
        AddItem(first, Material.DefaultText, Layout.Draw(mesh, new TextPaint(colour)));
        if (content.Image is not null)
        {
            var corner = Layout.CaretAt(0).Centre - image with { Y = image.Y / 2 };
            AddPicture(new Rect(corner, image), Colour.White with { A = colour.A }, content.Image);
        }
    }

    public void Draw(DrawList list)
    {
        for (var i = 0; list.Camera is null && i < items.Count; i++)
            list.Add(items[i]);
    }

    private static Vector2 ImageSize(GuiContent content, float fontSize) =>
        content.Image is { } image ? image.Size * fontSize / image.Height : default;

    private static Rect ToScreen(Rect area) => area with { Y = Screen.Height - area.YMax };

    private void AddPicture(Rect area, Colour colour, Texture? texture)
    {
        if (colour.A <= 0)
            return;

        var first = mesh.Indices.Length;
        mesh.AddRect(area, Quads.WholeUv, colour);
        AddItem(first, Material.DefaultUi, texture);
    }

    private void AddItem(int first, Material material, Texture? texture)
    {
        if (mesh.Indices.Length > first)
        {
            items.Add(new DrawItem(mesh, material, Matrix4x4.Identity)
            {
                Indices = first..mesh.Indices.Length,
                Texture = texture,
                SortingOrder = int.MaxValue,
            });
        }
    }
}
