using Vantorel.Hierarchy;

namespace Vantorel.Ui;

/// <summary>Renders object templates into textures, in a scene of its own that exists while it has targets.</summary>
public sealed class UiRenderTextureManager : Manager
{
    /// <summary>The name of the layer that is reserved for what is rendered into textures.</summary>
    public const string RenderLayerName = "RenderTexture";

    /// <summary>The number of the <see cref="RenderLayerName"/> layer. The engine's layers are numbered, so this one is fixed.</summary>
    public const int RenderLayer = 31;

    private SceneManager.IScene? scene;
    private Camera renderCamera = null!;
    private Canvas renderCanvas = null!;

    public bool Prepared => scene is not null;

    public SceneInitialiser SceneInitialiser => (SceneInitialiser)Initialiser;

    public SceneManager SceneManager => SceneInitialiser.SceneManager;

    /// <param name="ui">Whether the target is for a piece of UI instead of a model.</param>
    /// <param name="persistDeactivate">Whether it outlasts a change of scene.</param>
    public UiRenderTexture CreateRenderTexture(bool ui, bool persistDeactivate = false)
    {
        var holder = (scene ??= Prepare()).CreateGameObject("RenderTexture Target");
        var target = holder.AddComponent<UiRenderTexture>();
        holder.Transform.SetParent(ui ? renderCanvas.Transform : renderCamera.Transform, keepWorldPose: false);
        if (ui)
        {
            target.ConfigureForUi();
            holder.AddComponent<RectTransform>().AnchorTo(AnchorPreset.Stretch);
        }

        holder.Layer = RenderLayer;
        holder.SetActive(false);
        RegisterManagedBehaviour<UiRenderTextureManager, UiRenderTexture>(target);
        if (persistDeactivate)
            PersistManagedObject(target);
        return target;
    }

    /// <summary>Instantiates a target's template below it, on the render layer.</summary>
    public SceneObject SetupRenderTexture(UiRenderTexture target)
    {
        var template = target.Prefab ?? throw NotSetUp();
        var instance = template.Instantiate(target.Transform);

        // Local, since a canvas is scaled and placed anew for each texture.
        (instance.Transform.LocalPosition, instance.Transform.LocalRotation) = (target.Offset, target.Rotation);
        foreach (var node in instance.GetComponentsInChildren<Transform>(includeInactive: true))
            node.SceneObject.Layer = RenderLayer;
        return instance;
    }

    public void Render(UiRenderTexture target)
    {
        renderCamera.Target = target.Texture ?? throw NotSetUp();
        (renderCamera.Near, renderCamera.Far, renderCamera.FieldOfView) = (target.Near, target.Far, target.Fov);
        (renderCamera.Orthographic, renderCamera.OrthographicSize) = (target.Orthographic, target.OrthographicSize);
        target.SceneObject.SetActive(true);
        try
        {
            renderCamera.Render();
        }
        finally
        {
            target.SceneObject.SetActive(false);
        }
    }

    /// <summary>Destroys a target. Its texture stays usable.</summary>
    public void Release(UiRenderTexture renderTexture)
    {
        ReleaseManagedObject(renderTexture);
        if (ManagedCount == 0)
            Finish();
    }

    protected override void OnShutdown()
    {
        base.OnShutdown();
        Finish();
    }

    private static InvalidOperationException NotSetUp() => new("The render texture has not been set up.");

    private SceneManager.IScene Prepare()
    {
        renderCamera = new SceneObject("RenderTexture Camera") { Layer = RenderLayer }.AddComponent<Camera>();
        (renderCamera.IsEnabled, renderCamera.LayerMask) = (false, 1 << RenderLayer);
        (renderCamera.Backdrop, renderCamera.Background) = (Backdrop.Colour, default);

        renderCanvas = new SceneObject("RenderTexture Canvas") { Layer = RenderLayer }.AddComponent<Canvas>();
        renderCanvas.SceneObject.AddComponent<CanvasRaycaster>();
        (renderCanvas.Mode, renderCanvas.Camera) = (CanvasMode.Camera, renderCamera);
        return SceneManager.CreateScene("uirendertexturescene", true, renderCamera.SceneObject, renderCanvas.SceneObject);
    }

    private void Finish()
    {
        renderCamera?.Target = null;
        scene?.Unload(destroyGameObjects: false);
        (scene, renderCamera, renderCanvas) = (null, null!, null!);
    }
}
