using Vantorel.Hierarchy;

namespace Vantorel.Ui;

/// <summary>An instance of an object template, the camera settings to see it with, and the texture that it is rendered into.</summary>
public sealed class UiRenderTexture : ManagedBehaviour<UiRenderTextureManager>
{
    public SceneObject? Prefab { get; private set; }

    /// <summary>From the camera, which looks forward, to the instance.</summary>
    public Vector3 Offset { get; private set; }

    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    /// <summary>Once it is set it stays so, even through a later <see cref="Setup"/>.</summary>
    public bool Orthographic { get; private set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; private set; }

    public float Near { get; private set; }

    public float Far { get; private set; }

    /// <summary>The vertical field of view in degrees.</summary>
    public float Fov { get; private set; }

    public SceneObject? PrefabInstance { get; private set; }

    /// <summary>Every set-up makes a new one, and leaves the last to whoever holds it.</summary>
    public Texture? Texture { get; private set; }

    public bool Ui { get; private set; }

    public void ConfigureForUi() => Ui = true;

    public void Setup(
        int width, int height, SceneObject prefab, Vector3 offset, Quaternion rotation,
        float cameraNearClip, float cameraFarClip, float cameraFov)
    {
        if (Ui)
            throw new InvalidOperationException("Cannot call Setup() on a UI render texture");

        Stage(width, height, prefab, offset, rotation, cameraNearClip, cameraFarClip);
        Fov = cameraFov;
    }

    public void SetupOrthographic(
        int width, int height, SceneObject prefab, Vector3 offset, Quaternion rotation,
        float cameraNearClip, float cameraFarClip, float cameraSize)
    {
        if (Ui)
            throw new InvalidOperationException("Cannot call SetupOrthographic() on a UI render texture");

        Stage(width, height, prefab, offset, rotation, cameraNearClip, cameraFarClip);
        (Orthographic, OrthographicSize) = (true, cameraSize);
    }

    /// <summary>The template is laid out on a canvas that has one unit for each pixel of the texture.</summary>
    public void SetupUi(int width, int height, SceneObject prefab)
    {
        if (!Ui)
            throw new InvalidOperationException("Cannot call SetupUi() on a non-UI render texture");

        // The canvas lies midway between these planes.
        Stage(width, height, prefab, Vector3.Zero, Quaternion.Identity, near: 50, far: 150);
        Fov = 45;
    }

    public void Render() => Manager.Render(this);

    public Texture RenderAndRelease()
    {
        Render();
        Manager.Release(this);
        return Texture!;
    }

    protected override void OnShutdown()
    {
        HierarchyHelper.Destroy(SceneObject);
        base.OnShutdown();
    }

    private void Stage(int width, int height, SceneObject prefab, Vector3 offset, Quaternion rotation, float near, float far)
    {
        Texture = new Texture(width, height);
        (Prefab, Offset, Rotation, Near, Far) = (prefab, offset, rotation, near, far);

        // At once, or a render in this frame would show both.
        PrefabInstance?.DestroyNow();
        PrefabInstance = Manager.SetupRenderTexture(this);
    }
}
