/*
 * Renders UI templates into textures and checks that targets sharing one helper scene do not
 * appear in each other's pictures. The manager creates targets, a target is set up with a size and
 * a template, and then it is rendered. Releasing the last target unloads the scene, and the next
 * CreateRenderTexture prepares the manager again.
 */
namespace Vantorel.Ui.Tests;

public sealed class RenderTextureTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly OffscreenDisplay display;
    private readonly UiRenderTextureManager manager;

    public RenderTextureTests()
    {
        display = new OffscreenDisplay(host);
        display.DrawEveryFrame();
        manager = host.StartManager<UiRenderTextureManager>();
        // The images stretch over their parent, so a correct picture has one colour from the
        // centre to the edges.
        host.AddContent("badge-red", """template: { components: [!RectTransform { anchor: Stretch }, !Image { colour: "#ff0000" }] }""");
        host.AddContent("badge-green", """template: { components: [!RectTransform { anchor: Stretch }, !Image { colour: "#00ff00" }] }""");
    }

    public void Dispose()
    {
        // The display was built on the host, so it goes first.
        display.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Each_target_shows_only_its_own_template_and_the_last_takes_the_scene_with_it()
    {
        var (red, green) = (manager.CreateRenderTexture(ui: true), manager.CreateRenderTexture(ui: true));
        red.SetupUi(64, 32, Template("badge-red"));
        green.SetupUi(64, 32, Template("badge-green"));
        // Setup is refused on a UI target, just as SetupUi is refused on a model target at the
        // end.
        Assert.Throws<InvalidOperationException>(() => red.Setup(8, 8, Template("badge-red"), default, Quaternion.Identity, 1, 10, 60));

        red.Render();
        var first = red.Texture!;
        var second = green.RenderAndRelease();
        Assert.True(first[32, 16].IsNear(new Colour(1, 0, 0)) && first[1, 1].IsNear(new Colour(1, 0, 0)), $"{first[32, 16]}");
        Assert.True(second[32, 16].IsNear(new Colour(0, 1, 0)), $"{second[32, 16]}");
        // Green was released as it rendered and may be destroyed, so it is asked for its object
        // only while alive. Red must be inactive after its render, though it still exists.
        Assert.False(red.SceneObject.IsActive || green.IsAlive && green.SceneObject.IsActive);

        var scene = Scenes.Loaded.Single(loaded => loaded.Name == "uirendertexturescene");
        // Red is the last target left, since RenderAndRelease already gave back green.
        manager.Release(red);
        host.Step();
        Assert.False(manager.Prepared);
        Assert.DoesNotContain(scene, Scenes.Loaded);
        Assert.True(second[32, 16].IsNear(new Colour(0, 1, 0)), "the texture outlives its target");

        var model = manager.CreateRenderTexture(ui: false);
        Assert.True(manager.Prepared);
        var error = Assert.Throws<InvalidOperationException>(() => model.SetupUi(8, 8, Template("badge-red")));
        Assert.Equal("Cannot call SetupUi() on a non-UI render texture", error.Message);
    }

    private static SceneObject Template(string name) => ContentLibrary.Main.Load<SceneObject>(name)!;
}
