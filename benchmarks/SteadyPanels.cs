using Engine;
using Vantorel;
using TestSupport;
using Vantorel.Collections.Generic;
using Vantorel.NotificationManagement;
using Vantorel.Ui;
using Template;
using static Template.TemplateGameManager;

namespace Benchmarks;

/// <summary>What steady frames and calls of the running game's screens, panels and bus allocate; it should be nothing.</summary>
internal static class SteadyPanels
{
    // The populators that show formatted texts, among them the ellipses that cycle through one, two and three dots.
    private const string TextNodes = """
        loading: !UiDataStorageNodeRawText Loading
        rich: !UiDataStorageNodeRawText <b>Loading</b>
        """;

    private const string TextChildren = """
        - components: [!SdfText , !UiRawSdfTextPopulator { node: $loading, displayMode: Ellipses }]
        - components: [!SdfText { richText: true }, !UiRawSdfTextPopulator { node: $rich, displayMode: Ellipses }]
        - components: [!SdfText { richText: true }, !UiSdfTextPopulator { node: $text, mode: UpperCase }]
        - components: [!PlainText , !UiTextPopulator $text]
        - components: [!SdfText , !UiRawSdfTextPopulator $name]
        """;

    /// <summary>Prints the figures, on the join screen of a game that a driver has brought there.</summary>
    public static void Run(RaceDriver driver, HeadlessHost host)
    {
        Figures.Print("frame.join_alloc_bytes", JoinFrames(driver, host));
        Figures.Print("frame.panel_alloc_bytes", PanelFrames(driver, host));
        Figures.Print("bus.dispatch_alloc_bytes", Dispatches());
        Figures.Print("deferred.walk_alloc_bytes", Walks());
    }

    /// <summary>
    /// Frames of the public join screen, once it has settled. The game manager asks for adverts every ten seconds, which
    /// allocates; both the settling and the measured frames span that period exactly, so that every run meets one request.
    /// </summary>
    private static double JoinFrames(RaceDriver driver, HeadlessHost host)
    {
        driver.StepUntil(() => RaceDriver.CanJoin);
        if (RaceDriver.Screen == LobbyMode.Custom)
            driver.Press(RaceDriver.Nodes.backButton);
        driver.StepUntil(() => RaceDriver.CanJoin && RaceDriver.Screen == LobbyMode.Join);
        var period = (int)Math.Round(BasicTemplateGameManager.AdvertRequestInterval / HeadlessHost.FrameSeconds);
        return Figures.AllocatedBytes(() => host.Step(), period);
    }

    /// <summary>
    /// Frames with three panels over the join screen: formatted texts and what shows them, twenty rows of a list, and objects
    /// of the world set from nodes. In each frame the texts are also read.
    /// </summary>
    private static double PanelFrames(RaceDriver driver, HeadlessHost host)
    {
        var (ui, opened) = (RaceDriver.Initialiser.UiManager, 0);
        host.AddContent("badge", SharedContent.Badge);
        var (texts, rows, media) = (
            Open(SharedContent.FormattedTextNodes + "\n" + TextNodes, TextChildren),
            Open(SharedContent.RowNodes, SharedContent.RowChildren),
            Open(SharedContent.MediaNodes, SharedContent.MediaChildren));
        var list = rows.FindDataStorageNode<UiDataStorageNodeList>("list")!;
        for (var i = 0; i < 20; i++)
            ui.CloneListElement(rows, list, $"{i}");
        var formatted = texts.Data.GetDataStorage<UiDataStorageNodeTextCommon>();
        var card = texts.FindDataStorageNode<UiDataStorageNodePrefab>("card")!;
        texts.FindDataStorageNode<UiDataStorageNodeAnimate>("spin")!.SetAnimationTimeValues(1);
        var allocated = Figures.AllocatedBytes(() =>
        {
            host.Step();
            foreach (var text in formatted)
                _ = text.SubstitutedText;
            card.Format("{text}");
        });
        var setUp = rows.Data.Transform.Find("List")!.GetComponentsInChildren<UiPopulator>().Count(each => each.WasSetup);
        foreach (var panel in (UiManager.Panel[])[texts, rows, media])
            ui.Close(panel);
        return setUp >= 200 ? allocated : throw new InvalidOperationException($"Only {setUp} populators of the rows were set up.");

        UiManager.Panel Open(string nodes, string children)
        {
            var name = $"steady-panel-{++opened}";
            host.AddContent(name, SharedContent.PanelFile(nodes, children));
            UiManager.Panel? loaded = null;
            ui.Load(name, new DefaultAsynchronousOperation<UiManager.Panel>(panel => loaded = panel));
            driver.StepUntil(() => loaded is not null);
            return loaded!;
        }
    }

    private static double Dispatches()
    {
        var bus = RaceDriver.Initialiser.NotificationManager;
        var (listener, ping, heard) = (new Listener(), new Ping(), 0);
        bus.Listen(listener, new NotificationTriggerAction<Ping>(_ => heard++));
        var allocated = Figures.AllocatedBytes(() => bus.Trigger(ping));
        bus.StopListener(listener);
        return heard > 0 ? allocated : throw new InvalidOperationException("The bus never dispatched the notification.");
    }

    /// <summary>A list walked inside a walk of itself, and a set inside that.</summary>
    private static double Walks()
    {
        var (list, set, steps) = (new DeferredList<string> { "a", "b" }, new DeferredHashSet<string> { "c", "d" }, 0);
        var allocated = Figures.AllocatedBytes(() =>
        {
            foreach (var outer in list)
            {
                foreach (var nested in list)
                {
                    foreach (var member in set)
                        steps++;
                }
            }
        });
        return steps > 0 ? allocated : throw new InvalidOperationException("The walks reached nothing.");
    }

    private sealed class Ping : BaseNotification;

    private sealed class Listener : INotificationListener;
}
