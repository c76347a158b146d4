/*
 * Checks box intersection for touching, separate, nested and turned boxes. Each case places a
 * second box beside a unit cube in a headless host, then asks in both argument orders, since the
 * answer must not depend on which box comes first.
 */
namespace Vantorel.Tests;

public sealed class ColliderHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // The other box is a unit cube at the origin.
    [Theory]
    [InlineData("faces touch", 1, 0, 0, 1, 1, 1, true)]
    [InlineData("apart", 1.1, 0, 0, 1, 1, 1, false)]
    [InlineData("wholly inside", 0, 0, 30, 0.1, 0.1, 0.1, true)]
    [InlineData("a rod through it, with no corner inside", 0, 0, 0, 9, 0.1, 0.1, true)]
    [InlineData("turned, with only its bounds overlapping", 1, 1, 45, 1, 1, 1, false)]
    [InlineData("turned, with a corner pushed in", 1.1, 0, 45, 1, 1, 1, true)]
    public void Boxes_intersect_by_their_volumes(
        string pose, float x, float y, float roll, float width, float height, float depth, bool intersect)
    {
        var cube = new SceneObject("Cube").AddComponent<BoxCollider>();
        var box = new SceneObject(pose).AddComponent<BoxCollider>();
        box.Transform.LocalPosition = new Vector3(x, y, 0);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, roll);
        // At 45 degrees a unit box reaches 0.707 along x. Centred at 1.1, its corner gets to
        // 0.393, inside the cube's face at 0.5. Centred at (1, 1), its flat side faces the cube's
        // corner and leaves a gap.
        box.Transform.LocalScale = new Vector3(width, height, depth);

        Assert.Equal(intersect, ColliderHelper.BoxCollidersIntersect(cube, box));
        Assert.Equal(intersect, ColliderHelper.BoxCollidersIntersect(box, cube));
    }
}
