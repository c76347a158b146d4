/*
 * Checks camera fitting, debug drawing, on-screen messages and lightmap merging in a headless host
 * created for each test. Components are added to scene objects, a frame is stepped where the
 * effect waits for one, and the outcome is read from the camera, the pending debug lines, the
 * gathered overlay or the renderer.
 */
using Vantorel.Helper;
using Vantorel.Maths;
using Vantorel.Utilities;
using static Vantorel.Tests.Approximately;

namespace Vantorel.Tests;

public sealed class RenderingHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_view_keeps_its_width_when_the_screen_changes()
    {
        // Set before the components are added, because they fit the camera at once. The width over
        // height is 0.5625, so the size is 5 / 0.5625 = 8.89, and half the tangent angle grows in
        // the same way. A later screen change takes effect on the next step.
        Screen.Configure(1080, 1920);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.SceneObject.AddComponent<HorizontalFov>();
        camera.SceneObject.AddComponent<HorizontalSize>();
        AssertNear(new Vector3(72.73435f, 8.888889f, 0), new Vector3(camera.FieldOfView, camera.OrthographicSize, 0));

        Screen.Configure(800, 800);
        host.Step();

        AssertNear(new Vector3(45, 5, 0), new Vector3(camera.FieldOfView, camera.OrthographicSize, 0));
        // With no camera on its object, the component switches itself off.
        Assert.False(new SceneObject("No camera").AddComponent<HorizontalFov>().IsEnabled);
    }

    /// <summary>
    /// The directions include both ways along z, and up, where a cross product with a fixed helper
    /// axis could vanish and leave no barbs.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 0, -1)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 1)]
    public void An_arrow_has_a_head_whichever_way_it_points(float x, float y, float z)
    {
        var direction = Normal.FromNonNormalisedVector(x, y, z);

        DebugHelper.DrawArrow(Vector3.Zero, direction, 10);

        // The first line is the shaft. Subtracting the point 7.5 along it leaves each barb's
        // sideways offset, which must have length 1 and be perpendicular to the arrow.
        var barbs = DebugLines.Pending.Skip(1).Select(line => line.End - direction * 7.5f).Distinct().ToArray();
        Assert.Equal(4, barbs.Length);
        Assert.All(barbs, barb => AssertNear(Vector3.Right, new Vector3(barb.Length(), Vector3.Dot(barb, direction), 0)));
    }

    [Fact]
    public void A_sphere_is_three_circles_drawn_with_the_attributes()
    {
        DebugHelper.DrawSphere(Vector3.One, 2, 8, new(Colour.Black, duration: 5, depthTest: false));

        // Three circles of eight segments make 24 lines.
        Assert.Equal(24, DebugLines.Pending.Count);
        Assert.All(DebugLines.Pending, line =>
        {
            Assert.Equal(2, Vector3.Distance(Vector3.One, line.End), 1e-5f);
            Assert.Equal((Colour.Black, FrameClock.Time + 5, false), (line.Colour, line.Until, line.DepthTest));
        });
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(-10, false)]
    public void A_message_stands_on_its_object_unless_that_is_behind_the_camera(float distance, bool shown)
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        // The message is drawn during the GUI pass, so the handler must be attached before the
        // step.
        ImmediateGui.Pass += () => GuiHelper.RenderGuiMessageAboveObject("Here", Vector3.Forward * distance);

        host.Step();

        var overlay = Drawing.Gather(null);
        Assert.Equal(shown, overlay.Count > 0);
        if (!shown)
            return;
        // The first four vertices are the corners of the box. A point straight ahead lands at the
        // screen's centre, which must match the middle of the box's lowest edge.
        var box = ((Geometry<UiVertex>)overlay[0].Geometry).Vertices[..4].ToArray().Select(corner => corner.Position).ToArray();
        AssertNear(new Vector3(Screen.Size / 2, 0), new Vector3(box.Average(corner => corner.X), box.Min(corner => corner.Y), 0));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(-1, 7)]
    public void A_lightmap_merger_sets_the_renderers_below_it_and_leaves(int index, int expected)
    {
        var root = new SceneObject("Root");
        var renderer = new SceneObject("Child").AddComponent<MeshRenderer>();
        renderer.Transform.SetParent(root.Transform);
        // A starting value of 7 shows whether the merger wrote anything: an index of -1 leaves it
        // as it was.
        renderer.LightmapIndex = 7;
        var merger = root.AddComponent<LightmapMerger>();
        // Switched off while the index is still unset. The tuple assignment below works from left
        // to right, so the index is in place before the merger is enabled.
        merger.IsEnabled = false;
        (merger.lightMapIndex, merger.IsEnabled) = (index, true);

        host.Step();

        Assert.Equal((expected, false), (renderer.LightmapIndex, merger.IsAlive));
    }
}
