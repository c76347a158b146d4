/*
 * Exercises small stand-alone widgets: screen adjusters, a disabler, a progress bar, a sprite
 * sheet, a skewed image and tinted graphics. Load places a test's objects under a canvas in a
 * headless host and runs one frame, so that a test begins with layout and meshes already built.
 * Tests then change the screen, the time or a field, step the host again, and read back
 * rectangles, vertices or materials. A change has to be followed by a step before its result is
 * read, except for the disabler, which acts at once.
 */
namespace Vantorel.Ui.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Adjustments_start_from_the_original_value_and_the_first_matching_one_applies()
    {
        // Two entries fit LandscapeLeft, and only the first may count: 60 + 40 = 100, not 105. The
        // Portrait entry has adjustType None, which does not match the forced type, so portrait
        // stays at 60 rather than 67.
        var root = Load("""
            - components: [!UiAdjustSceneController { forceAdjustType: iPhoneX }]
            - name: Bar
              components:
                - !RectTransform { size: [100, 60] }
                - !UiAdjustRectHeight
                  adjustInfos:
                    - { screenOrientation: LandscapeLeft, adjustDelta: 40 }
                    - { screenOrientation: LandscapeLeft, adjustDelta: 5 }
                    - { adjustType: None, screenOrientation: Portrait, adjustDelta: 7 }
            - name: Scaler
              components:
                - !CanvasScaler { matchWeight: 0.25 }
                - !UiAdjustCanvasScalerWidthHeightMatch { adjustInfos: [{ screenOrientation: LandscapeLeft, adjustDelta: 1 }] }
            """);
        var (bar, scaler) = (root.Transform.Find("Bar")!.RequireComponent<RectTransform>(), root.Transform.Find("Scaler")!.RequireComponent<CanvasScaler>());
        Assert.Equal((60f, 0.25f), (bar.SizeDelta.Y, scaler.MatchWeight));

        // Going to landscape, back to portrait and to landscape again shows that the delta is
        // added to the remembered 60. Adding it to the current height would give 140 if the return
        // to portrait had not restored the bar.
        foreach (var expected in new[] { 100f, 60f, 100f })
        {
            Screen.Configure(expected == 60 ? 540 : 960, expected == 60 ? 960 : 540);
            host.Step();
            Assert.Equal(expected, bar.SizeDelta.Y);
        }

        // The expected weight is 1, not the plain sum 0.25 + 1 = 1.25.
        Assert.Equal(1, scaler.MatchWeight);
    }

    [Fact]
    public void Nothing_is_adjusted_on_an_ordinary_display()
    {
        var root = Load("""
            - components: [!UiAdjustSceneController ]
            - components: [!RectTransform { size: [100, 60] }, !UiAdjustRectHeight { adjustInfos: [{ screenOrientation: LandscapeLeft, adjustDelta: 40 }] }]
            """);
        // The screen is landscape and the entry fits it, so the missing forced adjust type is what
        // keeps the height at 60.
        Screen.Configure(960, 540);
        host.Step();
        Assert.Equal(60, root.GetComponentInChildren<UiAdjustRectHeight>()!.RequireComponent<RectTransform>().SizeDelta.Y);
    }

    [Fact]
    public void A_disabler_that_has_never_been_active_hides_until_its_last_handle_goes()
    {
        var root = Load("- { name: Ribbon, active: false, components: [!GameObjectDisabler { Id: x }] }");
        var disabler = root.Transform.Find("Ribbon")!.RequireComponent<GameObjectDisabler>();

        // The object starts inactive, so the disabler has to count its handles without relying on
        // having been activated first. Both handles must go before the object is shown, and it
        // then ends up active although it was loaded inactive.
        var (first, second) = (disabler.Disable(), disabler.Disable());
        first.Dispose();
        Assert.False(disabler.SceneObject.IsActive);
        Assert.Equal("Handle disposed twice", Assert.Throws<InvalidOperationException>(first.Dispose).Message);
        second.Dispose();
        Assert.True(disabler.SceneObject.IsActive && !disabler.Disabled);
    }

    [Theory]
    [InlineData("Left", 0.25f, 0, 0, 50, 200)]
    [InlineData("Right", 0.25f, 150, 0, 200, 200)]
    [InlineData("Left", 2, 0, 0, 200, 200)]
    [InlineData("Top", 0.5f, 0, 100, 200, 200)]
    [InlineData("Bottom", 0.5f, 0, 0, 200, 100)]
    public void A_bar_covers_its_share_of_its_parent_from_an_edge_even_if_it_starts_flat(
        string edge, float progress, float left, float bottom, float right, float top)
    {
        var root = Load($$"""
            - name: Track
              components: [!RectTransform { size: [200, 200] }]
              children:
                - name: Bar
                  components: [!RectTransform { anchor: Stretch, size: [0, 0] }, !ProgressBarScaler { edge: {{edge}}, progress: {{progress}} }]
            """);
        var (track, bar) = (root.Transform.Find("Track")!.RequireComponent<RectTransform>(),
            root.Transform.Find("Track/Bar")!.RequireComponent<RectTransform>());
        host.Step();
        // The expected edges are measured from the track's lower left corner, while RectIn
        // measures from its centre, hence the shift by half of 200. For Right at 0.25 the edges
        // 150 to 200 become x = 50 with width 50. A progress of 2 is expected to fill the track as
        // 1 does.
        Assert.Equal(new Rect(left - 100, bottom - 100, right - left, top - bottom), bar.RectIn(track));

        track.SizeDelta = new Vector2(400, 200);
        host.Step();
        // The bar was loaded with size zero, where a scale found by dividing by its own size would
        // give infinity or NaN. Widening the track also shows that the share is worked out anew:
        // 0.25 of 400 is 100.
        Assert.True(float.IsFinite(bar.Rect.Width) && float.IsFinite(bar.Rect.Height));
        if (edge == "Left")
            Assert.Equal(400 * Math.Clamp(progress, 0, 1), bar.Rect.Width);
    }

    [Fact]
    public void A_sheet_runs_through_its_cells_by_rows_from_the_top()
    {
        var root = Load("""
            - components:
                - !RectTransform { size: 80 }
                - !VantorelImageSheet { sprite: !CircleSprite , gridWidth: 4, gridHeight: 2, unscaledTime: false }
            """);
        var sheet = root.GetComponentInChildren<VantorelImageSheet>()!;
        host.StepSeconds(0.55);
        // Eight cells of 0.25 by 0.5 are counted from the top left, and v grows upwards. Cell 5,
        // counting from zero, is therefore the second in the bottom row, at (0.25, 0).
        Assert.Equal(new Rect(0.25f, 0, 0.25f, 0.5f), Uvs(sheet));

        host.StepSeconds(0.3);
        // After 0.85 seconds in all, the run has passed cell 7 and wrapped round to cell 0, at the
        // top left.
        Assert.Equal(new Rect(0, 0.5f, 0.25f, 0.5f), Uvs(sheet));
        sheet.frameRate = 0;
        // The mesh is marked dirty by hand so that the next step rebuilds its UVs. With a frame
        // rate of zero the whole texture is shown instead of a cell.
        sheet.MarkVerticesDirty();
        host.Step();
        Assert.Equal(new Rect(0, 0, 1, 1), Uvs(sheet));
    }

    [Theory]
    [InlineData("SideOne", 100, 0)]
    [InlineData("SideTwo", 0, 100)]
    [InlineData("Center", -50, 50)]
    public void A_skew_moves_each_edge_by_its_distance_from_the_side_that_stays(string side, float bottom, float top)
    {
        var root = Load($"- components: [!RectTransform {{ size: 100 }}, !SkewImage {{ skewAngle: 45, uniformSide: {side} }}]");
        var skew = root.GetComponentInChildren<SkewImage>()!;
        host.Step();
        var vertices = skew.Mesh.Vertices.ToArray();
        // The tangent of 45 degrees is 1, so an edge moves by exactly its distance from the fixed
        // side. The unskewed left edge is at x = -50. SideOne holds the top and moves the bottom
        // 100 to the right, whereas Center moves the bottom 50 to the left and the top 50 to the
        // right.
        Assert.Equal(-50 + bottom, vertices.Where(vertex => vertex.Position.Y < 0).Min(vertex => vertex.Position.X), 3);
        Assert.Equal(-50 + top, vertices.Where(vertex => vertex.Position.Y > 0).Min(vertex => vertex.Position.X), 3);
    }

    [Fact]
    public void Gradients_keep_their_own_tints_and_rectangle_and_greys_share_one_material()
    {
        var root = Load("""
            - components: [!RectTransform { position: [10, 20], size: [100, 60] }, !GradientImage { primaryTint: "#ff0000" }]
            - components: [!RectTransform , !GradientImage { primaryTint: "#00ff00" }]
            - components: [!RectTransform , !GreyscaleImage ]
            - components: [!RectTransform , !GreyscaleImage ]
            """);
        host.Step();
        var gradients = root.GetComponentsInChildren<GradientImage>();
        var greys = root.GetComponentsInChildren<GreyscaleImage>();
        Assert.NotSame(gradients[0].DefaultMaterial, gradients[1].DefaultMaterial);
        Assert.Equal((new Colour(1, 0, 0), new Colour(0, 1, 0)), (gradients[0].DefaultMaterial.Colour, gradients[1].DefaultMaterial.Colour));
        // The rectangle is given as lower left corner and size: 10 - 100 / 2 = -40 and 20 - 60 / 2
        // = -10. Because it and the tint live in the material, two gradients cannot share one.
        Assert.Equal(new Vector4(-40, -10, 100, 60), gradients[0].DefaultMaterial.GetVector("_Rectangle"));
        Assert.Same(greys[0].DefaultMaterial, greys[1].DefaultMaterial);
    }

    /// <summary>
    /// Returns the box around the mesh's UVs as corner and size, rounded to three decimals so that
    /// tests can compare it exactly.
    /// </summary>
    private static Rect Uvs(Graphic image)
    {
        var uvs = image.Mesh.Vertices.ToArray().Select(vertex => vertex.Uv).ToArray();
        var (min, max) = (uvs.Aggregate(Vector2.Min), uvs.Aggregate(Vector2.Max));
        return new Rect(Vector2.Round(min * 1000) / 1000, Vector2.Round((max - min) * 1000) / 1000);
    }

    /// <summary>
    /// The text is inserted as it stands, so each of its lines is indented by six spaces to sit
    /// below "children:" in the YAML. Callers write their list from column zero and get back the
    /// canvas root, already stepped once.
    /// </summary>
    private SceneObject Load(string children)
    {
        var root = host.LoadScene($$"""
            scene:
              - components: [!Canvas ]
                children:
            {{"      " + children.ReplaceLineEndings("\n      ")}}
            """).GetRoots()[0];
        host.Step();
        return root;
    }
}
