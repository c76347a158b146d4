/*
 * Checks populators that move, turn, scale or inset objects from node values, and those that
 * report an object's place back to its node. Open puts one object named It, with an image, beside
 * the populator and returns the node; tests with cameras, leaders or several nodes build their own
 * panels. Both directions are covered: a write to the node is read from the transform, and a
 * change to the transform is read from the node.
 */
namespace Vantorel.Ui.Tests;

public sealed class PlacementPopulatorTests : IDisposable
{
    /// <summary>
    /// Where an image with no size of its own lands: 100 by 100, centred at (270, 480) on a screen
    /// of 540 by 960.
    /// </summary>
    private static readonly Rect Authored = new(220, 430, 100, 100);

    private readonly UiHarness ui = new();

    private RectTransform It => ui.Find<RectTransform>("It");

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The object starts at x 270 and the node asks for 370 and 40 degrees. A weight of 0.5 goes
    /// half the way, to 320 and 20; a weight of 2 stops at the target as 1 would.
    /// </summary>
    [Theory]
    [InlineData(0, 270, 0)]
    [InlineData(0.5f, 320, 20)]
    [InlineData(2, 370, 40)]
    public void An_object_goes_towards_the_nodes_place_by_its_weight_and_reports_where_it_is(float weight, float x, float degrees)
    {
        var node = Open<UiDataStorageNodeTransform>("!UiTransformPopulator { node: $node, id: it }");
        (node.screenPosition.Value, node.rotation.Value, node.screenPositionWeight) = (new Vector3(370, 480, 0), 40, weight);
        ui.Host.Step();
        Assert.Equal(x, It.GetScreenPosition(null).X, 0.01f);
        Assert.Equal(x, node.FirstInstancePosition.X, 0.01f);
        Assert.Equal(degrees, node.FirstInstanceRotation, 0.01f);

        // A deactivated object still counts as an instance and is reported as not enabled;
        // destroying it takes it off the node. Neither check waits for a step.
        It.SceneObject.SetActive(false);
        Assert.Equal((1, false), (node.InstanceCount, node.FirstInstanceEnabled));
        It.SceneObject.DestroyNow();
        Assert.Equal(0, node.InstanceCount);
    }

    [Fact]
    public void A_moved_rectangle_stays_until_the_node_has_one_and_ignores_the_position()
    {
        var node = Open<UiDataStorageNodeTransform>(
            "!UiTransformPopulator { node: $node, id: it, moveRectangle: true }", "{ screenPosition: [5, 5, 0], rotation: 30 }");
        // The node already has a screen position, yet the rectangle is where it was authored: with
        // moveRectangle the populator waits for screenRectangle.
        Assert.Equal(Authored, node.FirstInstanceRectangle);
        node.screenRectangle.Value = new Rect(10, 20, 200, 60);
        ui.Host.Step();
        Assert.Equal(new Rect(10, 20, 200, 60), It.GetScreenRectangle(null));
    }

    /// <summary>
    /// An offset of 48 pixels gives a scale of 2 and no offset gives 1. With a curve that result is
    /// looked up: 2 lies halfway between the keys 0 and 4, so the scale is 0.5. Z stays 1.
    /// </summary>
    [Theory]
    [InlineData(48, "[]", 2)]
    [InlineData(48, "[[0, 0], [4, 1]]", 0.5f)]
    [InlineData(0, "[]", 1)]
    public void An_object_is_scaled_by_the_size_of_the_offset_in_the_world(float pixels, string curve, float scale)
    {
        var node = Open<UiDataStorageNodeTransform>(
            $"!UiTransformPopulator {{ node: $node, scaleCurve: {curve} }}", "{ scaleMultiplier: 1 }");
        node.scaleCamera = new SceneObject("Eye").AddComponent<Camera>();
        (node.scaleCamera.Orthographic, node.scaleOffset) = (true, new Vector3(0, pixels, 0));
        ui.Host.Step();
        Assert.True(Vector3.Distance(new Vector3(scale, scale, 1), It.LocalScale) < 0.001f, $"{It.LocalScale}");
    }

    [Fact]
    public void An_object_of_the_world_is_placed_through_its_camera()
    {
        ui.Open("node: !UiDataStorageNodeTransform { screenPosition: [100, 700, 8] }", """
            - { name: Eye, components: [!Camera ] }
            - { name: It, components: [!Ui3dTransformPopulator { node: $node, id: it, ui3dCamera: ../Eye }] }
            """);
        // Projecting the object's position back through the camera checks the placement without
        // working out the world position by hand.
        var seen = ui.Find<Camera>("Eye").WorldToScreen(ui.Find<Transform>("It").Position);
        Assert.True(Vector3.Distance(new Vector3(100, 700, 8), seen) < 0.1f, $"{seen}");
        Assert.Equal(new(true, seen, default, 0), ui.Node<UiDataStorageNodeTransform>("node").FirstInstance);
    }

    [Fact]
    public void A_screen_position_is_seeded_by_its_object_and_again_when_that_is_resized()
    {
        var node = Open<UiDataStorageNodeScreenPositionAndRotation>("!UiScreenPositionAndRotationPopulator $node");
        Assert.Equal((new Vector3(270, 480, 0), 0), (node.screenPosition.Value, node.rotation.Value));

        (node.screenPosition.Value, node.rotation.Value) = (new Vector3(50, 60, 0), 90);
        Assert.Equal(new Vector3(50, 60, 0), It.Position);
        Assert.Equal(90, It.EulerAngles.Z, 0.01f);

        // The move comes before the resize, so the node's new value of 60 shows that resizing made
        // the populator read the position again.
        It.AnchoredPosition += new Vector2(10, 0);
        It.SizeDelta *= 2;
        Assert.Equal(new Vector3(60, 60, 0), node.screenPosition.Value);
    }

    [Fact]
    public void Rectangles_are_reported_to_nodes_and_inset_by_them()
    {
        ui.Open(
            """
            area: !UiDataStorageNodeScreenRectangle
            named: !UiDataStorageNodeRectTransform
            margins: !UiDataStorageNodeTransformInset
            """,
            """
            - name: It
              components: [!Image , !UiScreenRectanglePopulator $area, !UiRectTransformPopulator { node: $named, id: it }]
            - { name: Inset, components: [!Image , !UiTransformInsetPopulator $margins] }
            """);
        ui.Node<UiDataStorageNodeTransformInset>("margins").inset.Value =
            new() { left = 10, top = 20, right = -30, bottom = -40 };
        ui.Host.Step();
        Assert.Equal(Authored, ui.Node<UiDataStorageNodeScreenRectangle>("area").screenRectangle.Value);
        Assert.Same(It, ui.Node<UiDataStorageNodeRectTransform>("named").FirstInstance);
        // Right and bottom are negative because they point inwards: 540 - 10 - 30 = 500 wide and
        // 960 - 20 - 40 = 900 high.
        Assert.Equal(new Rect(10, 20, 500, 900), ui.Find<RectTransform>("Inset").GetScreenRectangle(null));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_follower_waits_for_a_rectangle_and_then_closes_the_gap(int displacement, bool bends)
    {
        ui.Open(
            """
            leader: !UiDataStorageNodeTransform
            node: !UiDataStorageNodeRectTransformFollower $leader
            """,
            $$"""
            - name: It
              components:
                [!Image , !RectTransformFollower { displacement: {{displacement}} }, !UiRectTransformFollowerPopulator $node]
            """);
        // The leader has no instance yet, so there is no rectangle to follow and the object must
        // not drift.
        ui.Host.Step(5);
        Assert.Equal(Authored, It.GetScreenRectangle(null));

        // Registering an instance by hand stands in for a populator on a leader object. Moving X
        // from 220 to 320 opens a gap of 100.
        ui.Node<UiDataStorageNodeTransform>("leader").RegisterInstance("it", true, default, Authored with { X = 320 }, 0);
        ui.Host.StepUntil(() => It.AnchoredPosition != default);
        // A hundredth of the gap is left after a second, so the first frame closes 1 - 0.01^(1/60)
        // of it, about 7.4 units. A displacement also pushes the path off the straight line, seen
        // in Y.
        Assert.Equal(100 * (1 - MathF.Pow(0.01f, 1f / 60)), It.AnchoredPosition.X, 0.01f);
        Assert.Equal(bends, It.AnchoredPosition.Y > 1);
    }

    /// <summary>
    /// Each populator is given its node and nothing else, so what the case needs besides, such as
    /// an id, a camera or a neighbouring component, is absent. It has to switch itself off and let
    /// the panel open.
    /// </summary>
    [Theory]
    [InlineData("RectTransformFollower", "UiRectTransformFollowerPopulator")]
    [InlineData("RectTransform", "UiRectTransformPopulator")]
    [InlineData("Transform", "Ui3dTransformPopulator")]
    [InlineData("CombinedCanvasGroup", "UiCanvasGroupCombinedPopulator")]
    [InlineData("Progress", "UiProgressPopulator")]
    [InlineData("Button", "UiButtonPopulator")]
    public void A_populator_that_lacks_a_reference_disables_itself(string kind, string populator)
    {
        ui.Open($"node: !UiDataStorageNode{kind}", $"- {{ name: It, components: [!RectTransform , !{populator} $node] }}");
        Assert.False(ui.Find<UiPopulator>("It").IsEnabled);
    }

    private TNode Open<TNode>(string populator, string fields = "") where TNode : UiDataStorageNode
    {
        ui.Open($"node: !{typeof(TNode).Name} {fields}", $"- {{ name: It, components: [!Image , {populator}] }}");
        return ui.Node<TNode>("node");
    }
}
