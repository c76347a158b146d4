/*
 * Checks searches through parent objects, paths built from object names, and data assets written
 * to JSON and read back. The nested Marker and Settings types exist so that the tests have a
 * component to search for and an asset whose creation can be observed.
 */
using Vantorel.Helper;
using Vantorel.Json;

namespace Vantorel.Tests;

public sealed class SceneHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Marker : Component;

    private sealed class Settings : DataAsset
    {
        public int level;

        /// <summary>
        /// OnEnable alone sets this, and it stays out of the JSON, so true after reading shows that
        /// the engine's own creation ran.
        /// </summary>
        [SerialiseIgnore] public bool WasEnabled { get; private set; }

        protected override void OnEnable() => WasEnabled = true;
    }

    [Fact]
    public void A_search_of_the_parents_can_skip_the_object_itself()
    {
        // Both objects carry a Marker, so a search that wrongly includes its start returns the
        // child instead of the root.
        Marker root = new SceneObject("Root").AddComponent<Marker>(), child = new SceneObject("Child").AddComponent<Marker>();
        child.Transform.SetParent(root.Transform);
        var type = child.GetType();

        Assert.Same(child, child.GetComponentInParent<Marker>(includeSelf: true));
        Assert.Same(root, child.GetComponentInParent<Marker>(includeSelf: false));
        Assert.Same(root, child.GetComponentInParent(type, includeSelf: false));
        // The root has a Marker but no parent, so skipping itself leaves nothing to find.
        Assert.Null(root.GetComponentInParent(type, includeSelf: false));
        Assert.Equal($"{Scenes.Active.Name}:Root/Child", TransformHelper.GetPathOfNames(child.Transform));
    }

    [Fact]
    public void A_data_asset_writes_its_own_data_and_is_read_through_the_engine()
    {
        var json = JsonDotNetHelper.SerialiseObject<JsonDotNetHelper.ScriptableObjectContractResolver>(
            new Settings { level = 3 }, includePrivateVariables: true, JsonTypeHandling.Auto, indented: false);
        var read = JsonDotNetHelper.DeserialiseObject<Settings>(json)!;

        // Private variables were asked for, yet neither the ignored property nor anything from the
        // base class may appear.
        Assert.Equal("""{"level":3}""", json);
        Assert.Equal((3, true), (read.level, read.WasEnabled));
    }
}
