/*
 * Checks what Drawing.Gather lists for a camera: order, sorting groups, culling, coarser far
 * geometry, and the neighbouring matters of camera conversions and material copies. Place puts a
 * box straight ahead of the camera, which stands at the origin, so an item's z names the box it
 * came from. DrawnDepths gathers afresh on each read, so a test can change something and compare
 * again.
 */
namespace Engine.Tests;

public sealed class DrawListTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera = new SceneObject("Camera").AddComponent<Camera>();

    private float[] DrawnDepths
    {
        get
        {
            var list = Drawing.Gather(camera);
            return [.. Enumerable.Range(0, list.Count).Select(i => list[i].Transform.Translation.Z)];
        }
    }

    [Fact]
    public void Opaque_meshes_go_from_near_to_far_and_then_transparent_ones_by_order_and_from_far_to_near()
    {
        Place(5, alpha: 0.5f);
        Place(9, alpha: 0.5f).SortingOrder = 1;
        Place(8);
        Place(7, alpha: 0.5f);
        Place(3);

        // Opaque boxes come first, 3 then 8. Of the transparent ones, 7 and 5 share order 0 and go
        // far to near, and 9 is last despite its depth because its order is 1.
        Assert.Equal([3, 8, 7, 5, 9], DrawnDepths);
    }

    [Fact]
    public void A_sorting_group_keeps_its_members_together_while_it_runs()
    {
        var (leader, member) = (Place(6, alpha: 0.5f), Place(9, alpha: 0.5f));
        Place(7, alpha: 0.5f);
        var group = leader.SceneObject.AddComponent<SortingGroup>();
        Assert.Equal([9, 7, 6], DrawnDepths);

        member.Transform.SetParent(leader.Transform);
        // The group is placed as a whole by its leader's depth of 6, so it follows 7 and takes the
        // member at 9 along. Inside the group, far to near still holds.
        Assert.Equal([7, 9, 6], DrawnDepths);
        group.SortingOrder = -1;
        Assert.Equal([9, 6, 7], DrawnDepths);
        group.IsEnabled = false;
        Assert.Equal([9, 7, 6], DrawnDepths);
    }

    [Fact]
    public void What_a_camera_cannot_see_is_left_out()
    {
        (camera.Far, camera.LayerMask) = (20, ~(1 << 3));
        Place(-5);
        Place(21);
        Place(4).SceneObject.Layer = 3;
        Place(5).IsEnabled = false;
        Place(6).Transform.Position = new Vector3(4, 0, 6);
        // The view here is about 2.3 wide to each side, so this box's centre lies outside while
        // its edge at 2.1 is in view. Culling must go by extent, not by centre.
        Place(7).Transform.Position = new Vector3(2.6f, 0, 7);

        Assert.Equal([7], DrawnDepths);
    }

    [Fact]
    public void Copies_culled_apart_are_drawn_in_unbroken_runs_of_those_in_view()
    {
        // In view 20 ahead: from 11.5 below the middle to 11.5 above.
        var renderer = Place(20);
        renderer.Mesh = new CompositeMesh
        {
            Parts =
            [
                new MeshPart { Mesh = new BoxMesh(), Position = new Vector3(0, -20, 0), Copies = 4, Step = new Vector3(0, 15, 0), Apart = true },
                new MeshPart { Mesh = new BoxMesh() },
            ],
        };
        var box = new BoxMesh().Geometry.Indices.Length;

        var list = Drawing.Gather(camera);
        var drawn = Enumerable.Range(0, list.Count).Select(i => list[i].Indices).OrderBy(range => range.Start.Value);

        // The copies stand at -20, -5, 10 and 25, and only the middle two are in view. They are
        // neighbours, so they share one range, boxes 1 and 2; the second part follows all four
        // copies as box 4.
        Assert.Equal([box..(3 * box), (4 * box)..(5 * box)], drawn);
    }

    [Fact]
    public void Far_away_a_renderer_draws_its_meshs_coarser_geometry()
    {
        var (torus, box) = (new TorusMesh { Segments = 12 }, new BoxMesh());
        var doughnut = new CompositeMesh { Parts = [new MeshPart { Mesh = torus, Copies = 2 }] };
        Assert.InRange(torus.FarGeometry.Indices.Length, 1, torus.Geometry.Indices.Length * 0.6f);
        Assert.Equal(2 * torus.FarGeometry.Indices.Length, doughnut.FarGeometry.Indices.Length);
        // The box has no coarser form and hands back the same geometry object.
        Assert.Same(box.Geometry, box.FarGeometry);

        var renderer = Place(10);
        (renderer.Mesh, renderer.FarFrom) = (torus, 15);
        Assert.Same(torus.Geometry, Drawing.Gather(camera)[0].Geometry);
        renderer.Transform.Position = Vector3.Forward * 20;
        Assert.Same(torus.FarGeometry, Drawing.Gather(camera)[0].Geometry);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cameras_conversions_agree_with_its_matrix(bool orthographic)
    {
        (camera.Orthographic, camera.Viewport) = (orthographic, new Rect(0.5f, 0, 0.5f, 0.5f));
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(1, 2, 3), new Vector3(20, 110, 5));
        // In camera space the point is 1 right, 2 down and 10 ahead, which fixes the signs and the
        // depth expected below.
        var point = camera.Transform.TransformPoint(new Vector3(1, -2, 10));

        var onScreen = camera.WorldToScreen(point);

        var clip = Vector4.Transform(point, camera.ViewProjection);
        // Maps clip space to pixels by hand. The viewport is the lower right quarter, with its
        // centre at (405, 240) and half its size (135, 240); y grows upwards. Dividing by W
        // matters for perspective only, as it is 1 in the orthographic case.
        var drawnAt = new Vector2(405, 240) + clip.AsVector2() / clip.W * new Vector2(135, 240);
        Assert.InRange(Vector3.Distance(new Vector3(drawnAt, 10), onScreen), 0, 0.01f);
        Assert.True(onScreen is { X: > 405, Y: < 240 });
        Assert.InRange(Vector3.Distance(point, camera.ScreenToWorld(onScreen)), 0, 0.001f);
        var ray = camera.RayThrough(onScreen.XY);
        Assert.InRange(Vector3.Distance(point, ray.PointAt(Vector3.Distance(point, ray.Origin))), 0, 0.001f);
    }

    [Fact]
    public void A_renderers_own_material_is_a_copy_that_is_made_once()
    {
        var (shared, renderer) = (new Material { Gloss = 0.9f }, Place(5));
        shared.SetFloat("_Glow", 1);
        renderer.Material = shared;

        // The first access copies the shared material and the second must return that same copy.
        // Afterwards renderer.Material is the copy too, with the gloss of 0.9 carried over, and
        // the shared one keeps its own values.
        renderer.OwnMaterial.SetColour("_Color", Colour.Black);
        renderer.OwnMaterial.SetFloat("_Glow", 2);

        Assert.Equal((Colour.White, 1), (shared.Colour, shared.GetFloat("_Glow")));
        Assert.Equal((Colour.Black, 0.9f), (renderer.Material.Colour, renderer.Material.GetFloat("_Gloss")));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An alpha below 1 is what puts a box among the transparent items.
    /// </summary>
    private static MeshRenderer Place(float depth, float alpha = 1)
    {
        var renderer = new SceneObject("Box").AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Tint) = (new BoxMesh(), Colour.White with { A = alpha });
        renderer.Transform.Position = Vector3.Forward * depth;
        return renderer;
    }
}
