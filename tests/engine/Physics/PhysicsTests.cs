/*
 * Checks ray casts and trigger events against box, sphere, capsule and mesh colliders. Colliders
 * come from scene text or from Add, and Down makes the rays, which all point straight down. Casts
 * are expected to see changes at once, without a step, while trigger entries are counted by
 * Toucher components as the host steps. The hits list is shared by the casts of a test and
 * refilled by each of them.
 */
namespace Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// Has to be a constant, since it is built into attribute arguments.
    /// </summary>
    private const string Slab = "!RingSectorMesh { innerRadius: 1, outerRadius: 4, height: 1, from: -90, to: 90 }";

    private readonly HeadlessHost host = new();
    private readonly List<RayHit> hits = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("!BoxCollider { centre: [0, 1, 2], size: 2 }", 4)]
    [InlineData("!SphereCollider { centre: [0, 0, 2], radius: 1.5 }", 3)]
    [InlineData("!CapsuleCollider { centre: [0, 0, 2], height: 3 }", 3)]
    [InlineData($"!MeshCollider {{ mesh: {Slab} }}", 1)]
    [InlineData($"!MeshCollider {{}}, !MeshRenderer {{ mesh: {Slab} }}", 1)]
    public void A_ray_hits_the_outside_of_a_moved_turned_and_scaled_shape(string collider, float top)
    {
        // The 90 degree turn carries local z = 2 to world x = 2, and the y scale doubles heights.
        // The box top is thus (1 + 1) × 2 = 4, and the sphere's 1.5 × 2 = 3, the largest scale
        // applying to its radius. The last case gives the collider no mesh, so it takes the
        // renderer's.
        host.LoadScene(
            $"scene: [{{ position: [0, -400, 0], rotation: [0, 90, 0], scale: [1, 2, 1], components: [{collider}] }}]");

        Assert.True(Physics.Cast(Down(2, -390), out var hit));
        Assert.Equal(10 - top, hit.Distance, 0.01);
        Assert.Equal(top - 400, hit.Point.Y, 0.01);
        Assert.Equal(1, hit.Normal.Y, 0.01);
        Assert.Equal(top - 400, hit.Collider.Bounds.Max.Y, 0.01);

        // Three misses: a ray that ends 0.1 short of the top, one that starts 0.1 below it and so
        // inside the shape, and one on the side the shape does not reach.
        Assert.False(Physics.Cast(Down(2, -390), out _, maxDistance: 9.9f - top));
        Assert.False(Physics.Cast(Down(2, top - 400.1f), out _));
        Assert.False(Physics.Cast(Down(-2, -390), out _));
    }

    [Fact]
    public void No_ray_slips_through_the_seams_of_a_ring_of_sectors()
    {
        var mesh = new RingSectorMesh { InnerRadius = 1, OuterRadius = 4 };
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var sector = Add<MeshCollider>(0);
            (sector.Mesh, sector.Transform.EulerAngles) = (mesh, new Vector3(0, 90 * quarter, 0));
        }

        // A step of 1.25 is exact in binary, so the sum does not drift and rays land precisely on
        // multiples of 45 degrees (36 × 1.25), including where the turned sectors meet.
        for (var yaw = 0f; yaw < 360; yaw += 1.25f)
        {
            var above = Rotations.FromEuler(0, yaw, 0).Rotate(new Vector3(0, 1, 3));
            Assert.True(Physics.Cast(new Ray(above, Vector3.Down), out _, 2), $"Missed at {yaw} degrees");
        }
    }

    [Fact]
    public void All_hits_come_nearest_first_and_follow_layers_moves_and_removals_at_once()
    {
        var (low, high, middle) = (Add<BoxCollider>(-9), Add<BoxCollider>(-3), Add<BoxCollider>(-6));
        middle.SceneObject.Layer = 8;
        Assert.Equal([high, middle, low], Hit(Physics.AllLayers));
        Assert.Equal([middle], Hit(1 << 8));

        var carrier = new SceneObject("Carrier").Transform;
        high.Transform.SetParent(carrier);
        // The result is dropped on purpose: this cast sees the old place, so the next one must
        // notice that only the carrier, not the collider's own object, has moved.
        Hit(Physics.AllLayers);
        carrier.Position = new Vector3(0, -10, 0);
        middle.IsEnabled = false;
        // The carrier took high from -3 to -13, below low at -9, so their order swaps.
        Assert.Equal([low, high], Hit(Physics.AllLayers));

        low.SceneObject.DestroyNow();
        middle.IsEnabled = true;
        high.Centre = new Vector3(5, 0, 0);
        Assert.Equal([middle], Hit(Physics.AllLayers));

        Collider[] Hit(int layers)
        {
            Physics.CastAll(Down(0, 0), hits, 20, layers);
            // Copied because the next cast refills the list.
            return [.. hits.Select(hit => hit.Collider)];
        }
    }

    [Theory]
    [InlineData("!BoxCollider { isTrigger: true, centre: [0, 0, 2] }", false)]
    [InlineData("!CapsuleCollider { centre: [0, 0, 2] }", true)]
    [InlineData($"!MeshCollider {{ mesh: {Slab} }}", true)]
    [InlineData($"!MeshCollider {{ isTrigger: true, mesh: {Slab} }}", false)]
    public void Both_objects_hear_once_of_each_entry(string collider, bool visitorIsTrigger)
    {
        host.LoadScene($"scene: [{{ name: Place, components: [{collider}, !Toucher {{}}] }}]");
        var place = Scenes.FindComponent<Toucher>()!;
        var ball = Add<SphereCollider>(0);
        var visitor = ball.SceneObject.AddComponent<Toucher>();
        ball.IsTrigger = visitorIsTrigger;

        // Pairs a height with the total entries expected by then. Going from 0.7 to 0.6 stays
        // inside and adds none; leaving to 3 adds none either, but coming back makes a second
        // entry.
        foreach (var (height, entries) in new[] { (3, 0), (0.7f, 1), (0.6f, 1), (3, 1), (0.6f, 2) })
        {
            ball.Transform.Position = new Vector3(0, height, 2);
            host.Step(3);
            Assert.Equal((entries, entries), (place.Entries, visitor.Entries));
        }

        Assert.Equal((ball, place.SceneObject), (place.Last, visitor.Last!.SceneObject));
    }

    [Fact]
    public void Solid_pairs_and_boxes_that_overlap_without_their_shapes_raise_nothing()
    {
        var toucher = Add<SphereCollider>(0).SceneObject.AddComponent<Toucher>();
        Add<BoxCollider>(0);
        var near = Add<SphereCollider>(0);
        (near.IsTrigger, near.Centre) = (true, new Vector3(0.8f));
        host.Step(3);
        Assert.Equal(0, toucher.Entries);
    }

    [Fact]
    public void A_trigger_moved_and_cast_from_every_frame_keeps_entering()
    {
        for (var i = 0; i < 20; i++)
            Add<MeshCollider>(-i).Mesh = new BoxMesh();
        var ball = Add<SphereCollider>(0);
        var toucher = ball.SceneObject.AddComponent<Toucher>();
        ball.IsTrigger = true;
        // Moves the ball through the pile, from 0 down to -19 and round again, then casts at once
        // in the same fixed step. Those casts must not swallow the entries that the move causes.
        toucher.Stepped = () =>
        {
            ball.Transform.Position = new Vector3(0, -(FrameClock.Frame % 20), 0);
            Physics.CastAll(Down(0, ball.Transform.Position.Y), hits, 3);
            Physics.Cast(Down(0, 5), out _);
        };

        host.Step(240);
        Assert.InRange(toucher.Entries, 100, 1000);
    }

    private static Ray Down(float x, float y) => new(new Vector3(x, y, 0), Vector3.Down);

    private static T Add<T>(float height) where T : Collider =>
        new SceneObject(typeof(T).Name) { Transform = { Position = new Vector3(0, height, 0) } }.AddComponent<T>();

    private sealed class Toucher : Component
    {
        public int Entries { get; private set; }

        public Collider? Last { get; private set; }

        public Action? Stepped { get; set; }

        protected override void OnFixedStep() => Stepped?.Invoke();

        protected override void OnTriggerEntered(Collider other) => (Entries, Last) = (Entries + 1, other);
    }
}
