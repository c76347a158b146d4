/*
 * Loads small scenes to check a spherical camera rig and a prefab placeholder, comparing the
 * resulting transforms with values worked out by hand.
 */
using Vantorel.CameraManagement;
using Vantorel.Maths;
using Vantorel.VirtualPrefabManagement;

namespace Vantorel.Services.Tests;

public sealed class PresentationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_rig_makes_its_camera_and_looks_at_the_pivot_from_the_sphere()
    {
        host.LoadScene("scene: [{ name: Rig, position: [5, 5, 5], components: [!SphericalCameraControl ] }]");
        var rig = Scenes.FindComponent<SphericalCameraControl>()!;
        var pivot = new Vector3(0, 3, 0);
        // The second argument is the viewing direction, so the camera sits ten units behind the
        // pivot: (0, 3, 0) minus 10 along x gives (-10, 3, 0). The pivot then appears at the
        // centre of the view at depth 10, and world right becomes the camera's forward axis.
        rig.UpdateCamera(pivot, Normal.right, 10, Angle.FromDegrees(40));

        Assert.Same(rig.cameraComponent.SceneObject, Scenes.Find("Rig/main_camera"));
        Assert.Equal(0, Vector3.Distance(new(-10, 3, 0), rig.cameraPosition), 1e-4);
        Assert.Equal(0, Vector3.Distance(new(0.5f, 0.5f, 10), rig.WorldToViewportPoint(pivot)), 1e-4);
        Assert.Equal(1, rig.WorldSpaceToLocalSpace(Normal.right).z, 1e-4);
    }

    [Fact]
    public void A_placeholder_swaps_its_children_for_its_template_at_the_templates_own_scale()
    {
        host.AddContent("Crate", "template: { position: [1, 1, 1], scale: 3 }");
        host.LoadScene(
            "scene: [{ scale: 2, components: [!VirtualPrefabChild { childPrefab: Crate }], children: [{ name: Old }] }]");
        // The placeholder makes its swap during a step, so nothing can be checked before this one.
        host.Step();

        var child = Assert.Single(Scenes.Find("Virtual_Crate")!.Transform.Children);
        // The template's position is dropped but its scale of 3 is kept as the local scale, so the
        // parent's scale of 2 is not divided out. Assert.Single above has already shown that Old
        // is gone.
        Assert.Equal(("Crate", Vector3.Zero, new Vector3(3)), (child.SceneObject.Name, child.LocalPosition, child.LocalScale));
        Assert.Same(child.SceneObject, Scenes.FindComponent<VirtualPrefabChild>()!.InstantiatedObject);
    }
}
