namespace Vantorel.Ui.Tests;

/// <summary>A panel with a selector <c>$mode</c> and an object "It", and a record of what the selector is told.</summary>
public abstract class SelectorFixture : IDisposable
{
    private readonly List<string> reports = [];

    protected UiHarness Ui { get; } = new();

    protected UiDataStorageNodeSelector Mode => Ui.Node<UiDataStorageNodeSelector>("mode");

    public void Dispose()
    {
        Ui.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Opens the panel, from the description of the object and any further nodes.</summary>
    protected void Open(string description, string nodes = "")
    {
        Ui.Open($"mode: !UiDataStorageNodeSelectorGeneric\n{nodes}", $"- name: It\n  {description.ReplaceLineEndings("\n  ")}");
        Mode.stateStartedAction += state => reports.Add($"started:{state}");
        Mode.stateCompleteAction += state => reports.Add($"complete:{state}");
        Mode.StateChangeHasStarted += state => reports.Add($"changing:{state}");
        Mode.StateChangeHasEnded += state => reports.Add($"changed:{state}");
    }

    protected void Show(string? state, int frames = 1)
    {
        Mode.CurrentStateString = state;
        Ui.Host.Step(frames);
    }

    protected string TakeReports()
    {
        var taken = string.Join(' ', reports);
        reports.Clear();
        return taken;
    }

    protected string ActiveChildren() => string.Join(
        ' ', from child in Ui.Find<Transform>("It").Children where child.SceneObject.IsActive select child.SceneObject.Name);
}
