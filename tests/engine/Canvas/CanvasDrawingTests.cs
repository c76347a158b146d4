/*
 * Checks what a canvas hands to the renderer: draw calls, vertex colours and positions, clips and
 * mesh rebuilds. Most tests add the same three overlapping images, change them and read the draw
 * list again through the fixture's Drawn and DrawnVertices. Gathering the list brings the canvas
 * up to date, so many changes are read back without a frame in between. CountingImage reveals
 * whether a mesh was built again or only moved and faded.
 */
namespace Engine.Tests;

public sealed class CanvasDrawingTests : CanvasFixture
{
    private const string ThreeColours = """
        components: [!CanvasGroup ]
        children:
          - components: [!CountingImage { colour: "#ff0000" }]
          - components: [!CountingImage { colour: "#00ff00" }]
          - components: [!CountingImage { colour: "#0000ff" }]
        """;

    /// <summary>
    /// Turns the draw order into a string such as "rgb" by taking the first vertex of every six,
    /// the two triangles of a plain image. Sliced or filled images would break that grouping, and
    /// white would read as 'r'.
    /// </summary>
    private static string DrawnColours() =>
        string.Concat(DrawnVertices().Chunk(6)
            .Select(quad => quad[0].Colour switch { { R: 1 } => 'r', { G: 1 } => 'g', _ => 'b' }));

    [Fact]
    public void Neighbours_of_one_material_are_one_draw_call_in_hierarchy_order()
    {
        var images = Add(ThreeColours).GetComponentsInChildren<Image>();
        Assert.Equal((1, "rgb"), (Drawn().Length, DrawnColours()));

        // The array keeps its first order, so images[0] stays the red one wherever it now stands
        // in the hierarchy.
        images[0].Transform.SiblingIndex = 1;
        Assert.Equal((1, "grb"), (Drawn().Length, DrawnColours()));

        // Red now stands between green and blue, so its other material splits the batch into three
        // calls.
        images[0].Material = new Material { Shader = Shader.UiGreyscale };
        Assert.Equal((3, "grb"), (Drawn().Length, DrawnColours()));

        // A fully faded image is left out altogether, which lets green and blue join in one call
        // again.
        images[0].Opacity = 0;
        Assert.Equal((1, "gb"), (Drawn().Length, DrawnColours()));

        images[0].Opacity = 1;
        images[1].IsEnabled = false;
        images[2].Transform.SetParent(null);
        Assert.Equal("r", DrawnColours());
    }

    [Fact]
    public void A_nested_canvas_is_drawn_in_its_turn_unless_it_is_disabled_or_overrides_sorting()
    {
        var nested = Add(ThreeColours).Children[0].SceneObject.AddComponent<Canvas>();
        // The order alone has no effect until OverridesSorting is set, so red keeps its place in
        // the hierarchy.
        nested.SortingOrder = 1;
        Assert.Equal("rgb", DrawnColours());

        nested.IsEnabled = false;
        Assert.Equal("gb", DrawnColours());

        (nested.IsEnabled, nested.OverridesSorting) = (true, true);
        // With its own sorting the nested canvas leaves its turn and, at order 1, comes after the
        // root's images.
        Assert.Equal("gbr", DrawnColours());

        // Disabling the root silences the nested canvas too, even though that one sorts by itself.
        Canvas.IsEnabled = false;
        Assert.Equal("", DrawnColours());
    }

    [Fact]
    public void An_unchanged_canvas_rebuilds_nothing()
    {
        var root = Add(ThreeColours);
        root.SceneObject.AddComponent<HorizontalGroup>();
        Host.Move(new Vector2(270, 480));
        // Drawn must come before the counts are taken, as it settles the work that the new layout
        // group caused.
        var (images, geometry) = (root.GetComponentsInChildren<CountingImage>(), Drawn()[0].Geometry);
        var before = (images.Sum(image => image.Builds), geometry.Version);

        Host.Step(120);
        Assert.Equal(before, (images.Sum(image => image.Builds), geometry.Version));
    }

    [Fact]
    public void Moving_and_fading_show_without_rebuilding_a_mesh()
    {
        var root = Add(ThreeColours);
        var images = root.GetComponentsInChildren<CountingImage>();
        images[1].RectTransform.AnchoredPosition = new Vector2(30, 0);
        images[1].Opacity = 0.5f;
        root.RequireComponent<CanvasGroup>().Alpha = 0.5f;
        Host.Step();

        var corners = DrawnVertices().Chunk(6).Select(quad => (quad[0].Position.X, quad[0].Colour.A));
        // The 100 wide images start at 270 - 50 = 220, and the moved one at 250. Opacity
        // multiplies with the group's alpha: 1 × 0.5 = 0.5 and 0.5 × 0.5 = 0.25.
        Assert.Equal([(220, 0.5f), (250, 0.25f), (220, 0.5f)], corners);
        // The single build is the one from Add.
        Assert.All(images, image => Assert.Equal(1, image.Builds));
    }

    [Fact]
    public void A_world_canvas_moves_without_touching_its_vertices_and_is_culled_out_of_view()
    {
        Add(ThreeColours);
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        Canvas.Mode = CanvasMode.World;
        Canvas.Transform.Position = new Vector3(0, 0, 500);
        var version = Assert.Single(Drawn(camera)).Geometry.Version;

        Canvas.Transform.Position = new Vector3(3.3f, 7.1f, 400);
        Canvas.Transform.EulerAngles = new Vector3(10, 20, 30);
        // The movement is carried by the draw item's transform alone, so the geometry version
        // stays the same.
        Assert.Equal((version, Canvas.Transform.LocalToWorld), (Drawn(camera)[0].Geometry.Version, Drawn(camera)[0].Transform));

        Canvas.Transform.Position = new Vector3(0, 0, -500);
        Assert.Empty(Drawn(camera));
    }

    [Fact]
    public void Nested_clips_intersect_and_follow_their_rectangles()
    {
        var inner = (RectTransform)Add("""
            components: [!RectClip ]
            children:
              - components: [!RectTransform { position: [30, 0] }, !RectClip ]
                children: [components: [!Image ]]
            """).Children[0];
        // In canvas units from the centre, the outer clip spans -50 to 50 and the inner one -20 to
        // 80 across, which leaves -20 to 50, a width of 70.
        Assert.Equal(new Rect(-20, -50, 70, 100), Assert.Single(Drawn()).Clip);

        inner.AnchoredPosition = new Vector2(300, 0);
        Assert.Empty(Drawn());
    }

    /// <summary>
    /// The centres show which part is filled. Three quarters anticlockwise from the top leave out
    /// the top right quadrant, so the centre is -(25 × 2500) / 7500 = -8.33 on both axes.
    /// </summary>
    [Theory]
    [InlineData("Right", 0.25f, -37.5f, 0)]
    [InlineData("Down", 0.5f, 0, 25)]
    [InlineData("Clockwise", 0.25f, 25, 25)]
    [InlineData("Anticlockwise", 0.75f, -8.33f, -8.33f)]
    public void A_filled_image_covers_its_share_on_the_right_side(string fill, float amount, float centreX, float centreY)
    {
        Add<Image>($"components: [!Image {{ fill: {fill} }}]").FillAmount = amount;
        // Positions become relative to the canvas centre. Half the length of the cross product is
        // a triangle's area, and weighting by it makes the result independent of how the shape is
        // cut into triangles.
        var triangles = DrawnVertices().Select(vertex => vertex.Position - Canvas.Transform.Position).Chunk(3)
            .Select(at => (Area: Vector3.Cross(at[1] - at[0], at[2] - at[0]).Length() / 2, Centre: (at[0] + at[1] + at[2]) / 3))
            .ToList();

        var area = triangles.Sum(triangle => triangle.Area);
        Assert.Equal(amount * 100 * 100, area, 1f);
        Assert.Equal(centreX, triangles.Sum(triangle => triangle.Centre.X * triangle.Area) / area, 0.1f);
        Assert.Equal(centreY, triangles.Sum(triangle => triangle.Centre.Y * triangle.Area) / area, 0.1f);
    }

    /// <summary>
    /// Two insets of 20 need 40 units, but the second case is only 20 high. The corners therefore
    /// shrink to 10 on both axes, although the width has room.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 20)]
    [InlineData(200, 20, 10)]
    public void A_sliced_image_keeps_its_corners_square(int width, int height, int corner)
    {
        var image = Add<Image>($"components: [!RectTransform {{ pivot: 0, size: [{width}, {height}] }}, !Image ]");
        image.Sprite = new TextureSprite(new Texture(100, 100), new Rect(50, 0, 50, 50), new Insets(20));
        Host.Step();

        var innerCorner = image.Mesh.Vertices[2];
        Assert.Equal(9 * 4, image.Mesh.Vertices.Length);
        Assert.Equal(new Vector2(corner), innerCorner.Position.XY);
        // The texture point stays at the sprite's inset, (50 + 20, 0 + 20) of 100, even where the
        // corner is drawn smaller.
        Assert.Equal(new Vector2(70, 20), Vector2.Round(innerCorner.Uv * 100));
    }

    /// <summary>
    /// Content can name this type by its tag. It counts each call that builds the mesh and
    /// otherwise draws as a plain image.
    /// </summary>
    private sealed class CountingImage : Image
    {
        public int Builds { get; private set; }

        protected override void UpdateGeometry()
        {
            Builds++;
            base.UpdateGeometry();
        }
    }
}
