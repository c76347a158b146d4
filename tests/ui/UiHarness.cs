using Vantorel.Localisation;
using Vantorel.NotificationManagement;

namespace Vantorel.Ui.Tests;

/// <summary>A running UI manager that opens panels written inline. One canvas unit is one pixel of a 540 x 960 screen.</summary>
public sealed class UiHarness : IDisposable, INotificationListener
{
    private int panels;

    public UiHarness(Func<DeviceFacts, DeviceFacts>? facts = null)
    {
        Host = new HeadlessHost(facts: facts);
        Initialiser = Host.StartFramework(AcquireUi);
        Manager = Initialiser.GetManager<TestUiManager>();
        Manager.LocalisationConverter = Texts;
    }

    public HeadlessHost Host { get; }

    public TestUiManager Manager { get; }

    public Translations Texts { get; } = new();

    public TestInitialiser Initialiser { get; private set; }

    /// <summary>The panel that was opened last.</summary>
    public UiManager.Panel Panel { get; private set; } = null!;

    /// <summary>The file of a panel, from the entries of its <c>assets</c> and the list of its canvas's children.</summary>
    public static string PanelFile(string nodes = "", string children = "") => SharedContent.PanelFile(nodes, children);

    /// <summary>Opens a <see cref="PanelFile"/>, and runs frames until it takes input.</summary>
    public UiManager.Panel Open(string nodes = "", string children = "")
    {
        Host.AddContent($"panel-{++panels}", PanelFile(nodes, children));
        return Load($"panel-{panels}");
    }

    /// <summary>Opens a panel of one node, and returns that.</summary>
    public TNode OpenNode<TNode>(string fields = "") where TNode : UiDataStorageNode
    {
        Open($"node: !{typeof(TNode).Name} {fields}");
        return Node<TNode>("node");
    }

    /// <summary>Opens a panel from content.</summary>
    public UiManager.Panel Load(string name, bool persist = false)
    {
        UiManager.Panel? loaded = null;
        Manager.Load(
            name, new DefaultAsynchronousOperation<UiManager.Panel>(panel => loaded = panel), persistLoadedScene: persist);
        Host.StepUntil(() => loaded is not null, seconds: 1);
        Host.Step(2);
        return Panel = loaded!;
    }

    public TNode Node<TNode>(string id) where TNode : UiDataStorageNode =>
        Panel.FindDataStorageNode<TNode>(id) ?? throw new KeyNotFoundException(id);

    /// <summary>A component of the last panel, by the path from its root.</summary>
    public T Find<T>(string path) where T : class =>
        (Panel.Data.Transform.Find(path) ?? throw new KeyNotFoundException(path)).RequireComponent<T>();

    /// <summary>A list that receives the bus's notifications of a type from now on.</summary>
    public List<T> Record<T>() where T : INotification
    {
        List<T> heard = [];
        Manager.Listen<T>(this, heard.Add);
        return heard;
    }

    /// <summary>Changes to a scene that keeps the UI manager, or to one that shuts it down.</summary>
    public void ChangeScene(bool keepsUi = true) => Initialiser = Host.ChangeScene(keepsUi ? AcquireUi : null);

    public void Dispose() => Host.Dispose();

    private static void AcquireUi(TestInitialiser initialiser)
    {
        initialiser.AcquireManager<TestUiManager>();
        initialiser.AcquireManager<UiSoundManager>();
    }

    public sealed class TestUiManager : UiManager
    {
        public override UiSoundManager SoundManager => Initialiser.GetManager<UiSoundManager>();
    }

    /// <summary>Texts by key; any other key comes back unchanged.</summary>
    public sealed class Translations : Dictionary<string, string>, ILocalisationConverter
    {
        public string Language { get; set; } = "en";

        public string LanguageCode => $"{Language}-US";

        public string ConvertLocalisationText(string key) => this.GetValueOrDefault(key, key);
    }
}
