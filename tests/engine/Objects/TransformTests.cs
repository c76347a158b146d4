/*
 * Checks that WorldToLocal stays the inverse of LocalToWorld however an object or its ancestors
 * change. A chain of three transforms is altered step by step, and after each step the leaf's
 * matrix is compared with a general matrix inversion.
 */
namespace Engine.Tests;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_inverse_pose_follows_every_change_to_the_object_and_those_above_it()
    {
        var (root, middle, leaf) = (New("Root"), New("Middle"), New("Leaf"));
        middle.SetParent(root);
        leaf.SetParent(middle);
        // Reads the inverse once before anything changes, so a value held over from this read
        // would show up below.
        AssertInverse();

        // The changes pile up, so their order counts: the root is scaled unevenly after the middle
        // has been turned. Scales must stay non-zero, or the inversion in AssertInverse fails.
        Action[] changes =
        [
            () => root.Position = new Vector3(3, -7, 2),
            () => middle.LocalRotation = Rotations.FromEuler(20, 75, -10),
            () => root.LocalScale = new Vector3(2, 0.5f, 1),
            () => leaf.LocalPosition = new Vector3(0, 1, 4),
            () => leaf.LocalScale = new Vector3(1, 3, 1),
            () => middle.SetParent(New("Elsewhere", new Vector3(-5, 9, 1)), keepWorldPose: false),
            () => middle.SetParent(null),
        ];
        foreach (var change in changes)
        {
            change();
            AssertInverse();
        }

        void AssertInverse()
        {
            Assert.True(Matrix4x4.Invert(leaf.LocalToWorld, out var expected));
            var actual = leaf.WorldToLocal;
            for (var row = 0; row < 4; row++)
            {
                for (var column = 0; column < 4; column++)
                    Assert.Equal(expected[row, column], actual[row, column], 1e-4);
            }
        }
    }

    /// <summary>
    /// The nested initialiser sets Position on the transform the object already has; it does not
    /// assign a new one.
    /// </summary>
    private static Transform New(string name, Vector3 position = default) =>
        new SceneObject(name) { Transform = { Position = position } }.Transform;
}
