using Engine;
using Vantorel;
using TestSupport;
using Vantorel.Collections.Generic;
using Vantorel.NotificationManagement;
using Vantorel.Ui;

namespace Benchmarks;

/// <summary>What steady frames and calls of the running game's screens, panels and bus allocate; it should be nothing.</summary>
internal static class SteadyPanels
{
    // Texts formatted from others, with numbers, times, dates and a version, a prefab's substitution, a looping animation
    // node, and the populators that show them, among them the ellipses that cycle through one, two and three dots; twenty
    // rows of a list, each with ten populators and a prefab; an outline, particles, a world text and a mesh set from nodes.
    private const string Panel = """
        asset: !UiDataStorageAsset
        assets:
          text: !UiDataStorageNodeText
            { text: "{name} {number} {place}", prefix: a, substitutionList: [$name, $number, $place] }
          name: !UiDataStorageNodeRawText { text: <Bo>, escapeRichText: true }
          number: !UiDataStorageNodeNumberText { stringFormat: N0 }
          place: !UiDataStorageNodeOrdinalNumber
          timer: !UiDataStorageNodeTimer { mode: Epoch, endTime: 1 }
          span: !UiDataStorageNodeTimeSpanText x
          date: !UiDataStorageNodeDateTime { text: x, time: 5 }
          day: !UiDataStorageNodeShortDate
          version: !UiDataStorageNodeVersionText
          card: !UiDataStorageNodePrefab { substitutionList: [$text] }
          spin: !UiDataStorageNodeAnimate { animateState: Forward, looping: true }
          loading: !UiDataStorageNodeRawText Loading
          rich: !UiDataStorageNodeRawText <b>Loading</b>
          list: !UiDataStorageNodeList { element: $row, order: $order }
          order: !UiDataStorageNodeListOrder
          row: !UiDataStorageNodeCell [$mode, $shown, $rowName, $clock, $badge, $bar]
          mode: !UiDataStorageNodeSelectorToggle { referenceList: [$rowName] }
          shown: !UiDataStorageNodeEnable true
          rowName: !UiDataStorageNodeText { text: loc_name, suffix: "!" }
          clock: !UiDataStorageNodeAnimate End
          badge: !UiDataStorageNodePrefab { prefab: steady-badge, progressList: [{ id: bar, data: $bar }] }
          bar: !UiDataStorageNodeProgress
          outline: !UiDataStorageNodeOutline { colour: "#ff0000" }
          sparks: !UiDataStorageNodeParticles { colour: "#ff0000" }
          mesh: !UiDataStorageNodeMesh { shaderColourList: [{ id: _Emission, colour: "#ff0000" }, { id: _Color }] }
          sign: !UiDataStorageNodeText goal
          glow: !UiDataStorageNodeAnimate
        scene:
          - from: panel
            with: { nodes: $asset }
            components: [!CanvasScaler { enabled: false }]
            children:
              - components: [!SdfText , !UiRawSdfTextPopulator { node: $loading, displayMode: Ellipses }]
              - components: [!SdfText { richText: true }, !UiRawSdfTextPopulator { node: $rich, displayMode: Ellipses }]
              - components: [!SdfText { richText: true }, !UiSdfTextPopulator { node: $text, mode: UpperCase }]
              - components: [!PlainText , !UiTextPopulator $text]
              - components: [!SdfText , !UiRawSdfTextPopulator $name]
              - name: List
                components:
                  - !VerticalGroup
                  - !UiListPopulator { node: $list, element: ./Row, order: . }
                  - !UiListOrderPopulator $order
                children:
                  - name: Row
                    components:
                      - !UiCellPopulator $row
                      - !Image
                      - !CanvasGroup
                      - !UiEnablePopulator $shown
                      - !UiPrefabPopulator { node: $badge, progress: { smoothing: 0.5 } }
                      - !UiAnimatePopulatorScale { node: $clock, curve: [[0, 0], [1, 1]] }
                      - !UiSelectorPopulatorAlpha { node: $mode, stateList: [{ state: On, alphaData: 0.5 }] }
                      - !UiSelectorPopulatorImage { node: $mode, stateList: [{ state: On }] }
                      - !UiSelectorPopulatorEnable { node: $mode, stateList: [{ state: On, enableList: [./Name] }] }
                      - !UiParticleSelectorActivatePopulator $mode
                    children:
                      - name: Name
                        components:
                          - !SdfText
                          - !Animator
                          - !UiSelectorPopulatorSdfText
                            { node: $mode, mode: UpperCase, stateList: [{ state: On, textData: $rowName }] }
                          - !UiSelectorPopulatorAnimator { node: $mode, stateList: [{ state: On }] }
              - { name: Edge, components: [!Image , !Outline , !UiOutlinePopulator $outline] }
              - { name: Sparks, components: [!ParticleSystem , !ParticleGraphic , !UiParticlesPopulator $sparks] }
              - { name: Sign, components: [!WorldText , !Ui3dTextPopulator $sign] }
              - name: Mesh
                components:
                  - !MeshRenderer
                  - !Ui3dMeshPopulator $mesh
                  - !Ui3dAnimatePopulatorShaderFloatProperty { node: $glow, shaderPropertyName: _Rim, curve: [[0, 0.7], [1, 0]] }
        """;

    /// <summary>Prints the figures, on the join screen of a game that a driver has brought there.</summary>
    public static void Run(RaceDriver driver, HeadlessHost host)
    {
        driver.StepUntil(() => RaceDriver.CanJoin);
        Figures.Print("frame.join_alloc_bytes", Figures.AllocatedBytes(() => host.Step()));
        Figures.Print("frame.panel_alloc_bytes", PanelFrames(driver, host));
        Figures.Print("bus.dispatch_alloc_bytes", Dispatches());
        Figures.Print("deferred.walk_alloc_bytes", Walks());
    }

    /// <summary>Frames with the panel over the join screen, in each of which its texts are also read.</summary>
    private static double PanelFrames(RaceDriver driver, HeadlessHost host)
    {
        var ui = RaceDriver.Initialiser.UiManager;
        host.AddContent("steady-badge", """
            template:
              components: [!RectTransform , !SdfText { text: loc_badge }]
              children: [{ name: bar, components: [!VantorelImage {}] }]
            """);
        host.AddContent("steady-panel", Panel);
        UiManager.Panel? panel = null;
        ui.Load("steady-panel", new DefaultAsynchronousOperation<UiManager.Panel>(loaded => panel = loaded));
        driver.StepUntil(() => panel is not null);
        var rows = panel!.FindDataStorageNode<UiDataStorageNodeList>("list")!;
        for (var i = 0; i < 20; i++)
            ui.CloneListElement(panel, rows, $"{i}");
        var texts = panel.Data.GetDataStorage<UiDataStorageNodeTextCommon>();
        var card = panel.FindDataStorageNode<UiDataStorageNodePrefab>("card")!;
        panel.FindDataStorageNode<UiDataStorageNodeAnimate>("spin")!.SetAnimationTimeValues(1);
        var allocated = Figures.AllocatedBytes(() =>
        {
            host.Step();
            foreach (var text in texts)
                _ = text.SubstitutedText;
            card.Format("{text}");
        });
        var setUp = panel.Data.Transform.Find("List")!.GetComponentsInChildren<UiPopulator>().Count(each => each.WasSetup);
        ui.Close(panel);
        return setUp >= 200 ? allocated : throw new InvalidOperationException($"Only {setUp} populators of the rows were set up.");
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
