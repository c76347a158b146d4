/*
 * Checks how prefab instances are created, bound to node data, moved, replaced and removed. The
 * constructor registers three templates, and tests open a panel around the object "It" through
 * SelectorFixture, write to the "prize" node and step frames before looking at the result. Most go
 * through a populator, while a few drive UiPrefabController or its Progress directly to pin down
 * binding and smoothing. The "card" template carries elements whose names match the ids used in
 * the node lists, so changes to those names must be made on both sides.
 */
using Direction = Vantorel.Ui.UiPrefabController.Progress.SmoothingDirection;

namespace Vantorel.Ui.Tests;

public sealed class PrefabPopulatorTests : SelectorFixture
{
    /// <summary>
    /// Templates are registered before any panel opens, so descriptions can name them. In "card",
    /// the id x is shared by an image with a button, a disabler and the suffix of four animator
    /// parameters, while countx without the underscore is a decoy that must stay untouched. The
    /// parameter enable_x starts as true so that a bound false is visible.
    /// </summary>
    public PrefabPopulatorTests()
    {
        Ui.Host.AddContent("coin", "template: { components: [!RectTransform { anchor: TopLeft, position: [5, -7] }] }");
        Ui.Host.AddContent("spark", "template: { components: [!ParticleSystem { duration: 0.2, playOnEnable: false }] }");
        Ui.Host.AddContent("card", """
            template:
              components:
                - !RectTransform
                - !UiPrefabInstance
                - !Animator
                  graph:
                    parameters: { progress_x: 0.0, index_x: 0, count_x: 0, enable_x: true, countx: 0 }
                    states: { Idle: {} }
              children:
                - { name: title, components: [!SdfText { text: Authored, raycastTarget: false }] }
                - { name: Hint, components: [!SdfText { text: loc_hint, raycastTarget: false }] }
                - { name: x, components: [!VantorelImage { fillAmount: 0.2 }, !Button {}] }
                - { name: Ribbon, components: [!GameObjectDisabler { Id: x }] }
            """);
    }

    /// <summary>
    /// Looked up on each use, so a panel must be open. The particle test also reads its
    /// UiDataStorageNodeParticlePrefab through this type.
    /// </summary>
    private UiDataStorageNodePrefab Node => Ui.Node<UiDataStorageNodePrefab>("prize");

    [Fact]
    public void An_instance_is_replaced_for_another_template_and_only_moved_for_another_parent()
    {
        Open(
            """
            components: [!RectTransform , !UiPrefabPopulator { node: $prize, Id: slot, firstSibling: true }]
            children: [{ name: Shelf, components: [!RectTransform { size: [300, 300] }] }]
            """,
            "prize: !UiDataStorageNodePrefab card");
        List<string?> heard = [];
        Node.InstanceWasRemoved += instance => heard.Add(instance?.SceneObject.Name);
        Node.PrefabHasChanged += heard.Add;

        Node.prefab.Value = Template("coin");
        Ui.Host.Step();
        // The populator is told to be the first sibling, so the new instance stands before Shelf,
        // which was there already.
        Assert.Equal("coin Shelf", ActiveChildren());

        var coin = Ui.Find<RectTransform>("It/coin");
        // The same template is written again together with a new parent, so that only the parent
        // differs and the instance has to survive.
        Node.prefab.Value = Template("coin");
        Node.parent.Value = new(Ui.Find<RectTransform>("It"), "Shelf");
        Ui.Host.Step();
        Assert.Same(coin, Ui.Find<RectTransform>("It/Shelf/coin"));
        // Moving keeps the anchored position from the template, although the parent is now a
        // different rectangle.
        Assert.Equal(new Vector2(5, -7), coin.AnchoredPosition);
        // Only the swap from card to coin is reported: first the removed instance, then the
        // populator's Id. The later move adds nothing.
        Assert.Equal(["card", "slot"], heard);
    }

    [Fact]
    public void The_elements_of_an_instance_are_bound_by_name()
    {
        Ui.Texts["loc_hint"] = "For {name}";
        Open(
            "components: [!RectTransform , !UiPrefabPopulator { node: $prize, progress: { inverted: true } }]",
            """
            prize: !UiDataStorageNodePrefab
              prefab: card
              substitutionList: [$name]
              textList: [{ id: title, data: $name }]
              progressList: [{ id: x, data: $bar }]
              indexList: [{ id: x, data: $page }]
              countList: [{ id: x, data: $coins }]
              buttonList: [{ id: x, data: $buy }]
              enableList: [{ id: x, data: $new }]
            name: !UiDataStorageNodeRawText
            bar: !UiDataStorageNodeProgress { progressValue: 0.25 }
            page: !UiDataStorageNodeSelectorIndex 2
            coins: !UiDataStorageNodeCount { countValue: 3 }
            buy: !UiDataStorageNodeButton
            new: !UiDataStorageNodeEnable false
            """);
        var (animator, ribbon) = (Ui.Find<Animator>("It/card"), Ui.Find<GameObjectDisabler>("It/card/Ribbon"));
        // The animator gets the plain 0.25, whereas the fill below gets 1 - 0.25 = 0.75, so
        // inversion applies to the image alone.
        Assert.Equal((0.25f, false), (animator.GetFloat("progress_x"), animator.GetBool("enable_x")));
        Assert.Equal((2, 3, 0), (animator.GetInt("index_x"), animator.GetInt("count_x"), animator.GetInt("countx")));
        Assert.Equal(0.75f, Ui.Find<VantorelImage>("It/card/x").fillAmount);
        // The title is bound to $name, but that node has no text yet, so the authored text stays.
        Assert.Equal(("Authored", false), (Ui.Find<SdfText>("It/card/title").Text, ribbon.SceneObject.IsActive));

        List<string> heard = [];
        var buy = Ui.Node<UiDataStorageNodeButton>("buy");
        buy.pressedAction += () => heard.Add("pressed");
        Node.EventHasTriggered += value => heard.Add($"{value}");
        Node.AnimationEventHasTriggered += cue => heard.Add(cue.Text);
        // This point is the middle of the panel, where the button x lies. The click has to come
        // before pressEnabled is cleared, or nothing would be pressed.
        Ui.Host.Click(new Vector2(270, 480));
        buy.pressEnabled.Value = false;
        Ui.Node<UiDataStorageNodeRawText>("name").text.Value = "Ann";
        Ui.Node<UiDataStorageNodeEnable>("new").enabledSelf.Value = true;
        Ui.Find<UiPrefabEventHandler>("It/card").Trigger(new AnimationEvent { Text = "offscreen" });
        Ui.Host.Step();

        // An animation event whose text names a known event is heard twice: first as the parsed
        // value, then as the raw text.
        Assert.Equal(["pressed", "Offscreen", "offscreen"], heard);
        // One write reaches two places: the title by its id, and the hint through the {name}
        // placeholder in its translated text.
        Assert.Equal(("Ann", "For Ann"), (Ui.Find<SdfText>("It/card/title").Text, Ui.Find<SdfText>("It/card/Hint").Text));
        Assert.Equal((true, false), (ribbon.SceneObject.IsActive, Ui.Find<Button>("It/card/x").IsInteractable));
    }

    [Theory]
    [InlineData(0.8f, 0.24018f)]
    [InlineData(0.1f, 0.1f)]
    public void A_fill_glides_only_in_its_smoothed_direction(float target, float expected)
    {
        // Evaluate takes no time argument, so a frame of known length must run first to set the
        // time it uses.
        Ui.Host.Step(seconds: 0.1);
        var progress = new UiPrefabController.Progress
        {
            smoothing = 0.5f,
            smoothingDirection = UiPrefabController.Progress.SmoothingDirection.Positive,
        };
        // Rising from 0.2 to 0.8 leaves 0.5^0.1 = 0.933 of the gap, so 0.8 - 0.6 × 0.933 =
        // 0.24018. Falling to 0.1 is not the smoothed direction and lands at once.
        Assert.Equal(expected, progress.Evaluate(0.2f, target), tolerance: 1e-4);
    }

    /// <summary>
    /// The rows pair direction, inversion and a stopped clock. With time stopped, a smoothed
    /// direction keeps 0.2 even at a smoothing of 0, but Both with a smoothing of 0 still jumps to
    /// 0.8. An inverted target of 0.25 counts as 0.75, so gliding down from 0.8 gives 0.75 + 0.05 ×
    /// 0.933 = 0.79665.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, Direction.Both, 0.2f, 0.8f, 1f, 0.24018f)]
    [InlineData(false, 0.5f, Direction.Negative, 0.8f, 0.2f, 1f, 0.75982f)]
    [InlineData(false, 0.5f, Direction.Negative, 0.2f, 0.8f, 1f, 0.8f)]
    [InlineData(false, 0f, Direction.Both, 0.2f, 0.8f, 0f, 0.8f)]
    [InlineData(false, 0.5f, Direction.Positive, 0.2f, 0.8f, 0f, 0.2f)]
    [InlineData(false, 0f, Direction.Positive, 0.2f, 0.8f, 0f, 0.2f)]
    [InlineData(true, 0f, Direction.Both, 0.2f, 0.25f, 1f, 0.75f)]
    [InlineData(true, 0.5f, Direction.Negative, 0.8f, 0.25f, 1f, 0.79665f)]
    public void A_fill_follows_its_smoothing_in_game_time(
        bool inverted, float smoothing, Direction direction, float current, float target, float timeScale, float expected)
    {
        // Set before the step, because the frame's length is scaled when the frame runs.
        FrameClock.TimeScale = timeScale;
        Ui.Host.Step(seconds: 0.1);
        var progress = new UiPrefabController.Progress
        {
            inverted = inverted,
            smoothing = smoothing,
            smoothingDirection = direction,
        };
        Assert.Equal(expected, progress.Evaluate(current, target), tolerance: 1e-4);
    }

    [Fact]
    public void A_bound_disabler_holds_one_handle_and_its_object_returns_once_every_holder_lets_go()
    {
        Open("components: [!RectTransform , !UiPrefabPopulator $prize]", """
            prize: !UiDataStorageNodePrefab { prefab: card, enableList: [{ id: x, data: $new }] }
            new: !UiDataStorageNodeEnable false
            """);
        var ribbon = Ui.Find<GameObjectDisabler>("It/card/Ribbon");
        var shown = Ui.Node<UiDataStorageNodeEnable>("new").enabledSelf;
        // Several frames pass while hidden, so a refresh that took a new handle each time would
        // leave the ribbon off after the single release below.
        Ui.Host.Step(2);
        Assert.False(ribbon.SceneObject.IsActive);
        shown.Value = true;
        Ui.Host.Step();
        Assert.True(ribbon.SceneObject.IsActive, "refreshes while hidden take no further handles");

        // A second holder, independent of the bound data. While it lasts, setting the node to true
        // frees only the populator's own handle.
        var other = ribbon.Disable();
        shown.Value = false;
        Ui.Host.Step();
        shown.Value = true;
        Ui.Host.Step();
        Assert.False(ribbon.SceneObject.IsActive);
        other.Dispose();
        // No frame runs after the last handle is disposed, so the object comes back at once.
        Assert.True(ribbon.SceneObject.IsActive);
    }

    /// <summary>
    /// Case is ignored in names. Plain enum parsing would also accept "1" and the comma list, so
    /// those rows make sure that neither raises an event, while their text is still relayed.
    /// </summary>
    [Theory]
    [InlineData("offscreen", "Offscreen offscreen")]
    [InlineData("ONSCREEN", "Onscreen ONSCREEN")]
    [InlineData("hidden", "hidden")]
    [InlineData("1", "1")]
    [InlineData("Onscreen,Offscreen", "Onscreen,Offscreen")]
    public void Only_the_name_of_an_event_raises_it_and_every_animation_event_is_relayed(string text, string expected)
    {
        Open("components: [!RectTransform , !UiPrefabPopulator $prize]", "prize: !UiDataStorageNodePrefab card");
        List<string> heard = [];
        Node.EventHasTriggered += value => heard.Add($"{value}");
        Node.AnimationEventHasTriggered += cue => heard.Add(cue.Text);

        Ui.Find<UiPrefabEventHandler>("It/card").Trigger(new AnimationEvent { Text = text });
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_controller_rebinds_from_scratch_and_forgets_the_last_instance()
    {
        // The panel has no populator here, so the controller made below is the only thing that
        // binds instances to the node.
        Open("components: [!RectTransform ]", """
            prize: !UiDataStorageNodePrefab { textList: [{ id: title, data: $name }] }
            name: !UiDataStorageNodeRawText Ann
            """);
        var parent = Ui.Find<Transform>("It");
        var (first, second) = (Template("card")!.Instantiate(parent), Template("card")!.Instantiate(parent));
        List<string?> heard = [];
        Node.InstanceWasAdded += instance => heard.Add($"added {instance.SceneObject == second}");
        Node.InstanceWasRemoved += instance => heard.Add($"removed {instance?.SceneObject == second}");
        var controller = new UiPrefabController();
        controller.OnEvent += value => heard.Add($"{value}");

        controller.SetupInstance(Node, first, null);
        // Taking on the second card without a shutdown replaces the first, whose later event must
        // go unheard.
        controller.SetupInstance(Node, second, null);
        controller.Refresh();
        first.RequireComponent<UiPrefabEventHandler>().Trigger(new AnimationEvent { Text = "onscreen" });
        second.RequireComponent<UiPrefabEventHandler>().Trigger(new AnimationEvent { Text = "offscreen" });
        controller.ShutdownInstance(Node);

        // The first card was set up but not refreshed before it was replaced, and it still shows
        // its authored title: text arrives with Refresh, not with SetupInstance.
        Assert.Equal(("Authored", "Ann"), (Title(first), Title(second)));
        // Replacing the first card reports no removal. Only ShutdownInstance does, and it names
        // the second card.
        Assert.Equal(["added False", "added True", "Offscreen", "removed True"], heard);

        static string Title(SceneObject card) => card.Transform.Find("title")!.RequireComponent<SdfText>().Text;
    }

    [Fact]
    public void A_selector_keeps_its_instance_for_the_same_template_and_reports_its_removal_to_the_node_that_made_it()
    {
        Open(
            """
            components:
              - !UiSelectorPopulatorPrefab
                { node: $mode, stateList: [{ state: a, prefabData: $prize }, { state: b, prefabData: $other }, { state: c }] }
            """,
            "prize: !UiDataStorageNodePrefab card\nother: !UiDataStorageNodePrefab card");
        List<UiPrefabInstance?> removed = [];
        Node.InstanceWasRemoved += removed.Add;

        Show("a");
        var card = Ui.Find<UiPrefabInstance>("It/card");
        Show("b");
        // States a and b use different nodes but the same template, so the instance made for a
        // lives on.
        Assert.True(card.IsAlive);
        Show("c");
        // The removal happens while leaving b, yet it is the node of state a, which created the
        // card, that hears of it.
        Assert.Equal([card], removed);
        Assert.Equal("", ActiveChildren());
    }

    [Fact]
    public void Particles_wait_for_a_template_replay_while_active_and_go_with_the_populator_when_reattached()
    {
        // The node is active but has no template, so nothing can play until one is written. The
        // reattachTransform of ".." puts the particles beside "It", which is why they are found as
        // "spark" and not under "It".
        Open(
            "components: [!RectTransform , !UiParticlePrefabPopulator { node: $prize, reattachTransform: .. }]",
            "prize: !UiDataStorageNodeParticlePrefab { active: true }");
        Node.prefab.Value = Template("spark");
        Ui.Host.Step();
        var first = Ui.Find<ParticleSystem>("spark");
        Ui.Host.StepUntil(() => !first.IsPlaying, seconds: 1);
        // The system runs for 0.2 seconds and does not loop, so playing again after its end means
        // that the populator restarted it.
        Ui.Host.Step(2);
        Assert.True(first.IsPlaying);

        Node.prefab.Unset();
        Ui.Host.Step(2);
        Node.prefab.Value = Template("spark");
        Ui.Host.Step();
        var second = Ui.Find<ParticleSystem>("spark");
        Assert.Equal((false, true), (first.IsAlive, second.IsPlaying));

        Ui.Find<Transform>("It").SceneObject.SetActive(false);
        // Being outside the object, the particles are not switched off by the hierarchy, so the
        // populator has to stop them itself.
        Assert.False(second.IsPlaying);
        Ui.Find<Transform>("It").SceneObject.Destroy();
        // Destroying through Destroy is checked only after a frame has run.
        Ui.Host.Step();
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void What_a_trimmer_removes_never_starts_and_is_forgotten()
    {
        Open(
            """
            components:
              - !UiCellPopulator $row
              - !UiSelectorPopulatorEnable { node: $mode, stateList: [{ state: a, enableList: [./Gone/Tick, ./Kept] }] }
              - !PrefabTrimmer { destroyObjectList: [./Gone], cellDereferenceList: [.], selectorDereferenceList: [.] }
            children:
              - name: Gone
                children: [{ name: Tick, components: [!UiEnablePopulator { node: $flag, enableGameObject: ../../Kept }] }]
              - name: Kept
            """,
            "row: !UiDataStorageNodeCell [$flag]\nflag: !UiDataStorageNodeEnable false");
        // The flag is false, so had Tick started, it would have switched Kept off. Kept being
        // active shows that Tick was removed before it could run.
        Assert.Equal("Kept", ActiveChildren());
        Show("b");
        // State b is not in the list, so the selector switches off what state a names. It must do
        // so without stumbling over the destroyed Tick.
        Assert.Equal("", ActiveChildren());
    }

    [Fact]
    public void An_onboarding_mark_takes_the_identifier_of_its_node_over_its_own()
    {
        Open(
            "components: [!UiOnboardingPopulator { node: $mark, _id: own, _selectedComponent: . }]",
            "mark: !UiDataStorageNodeOnboarding");
        var (locator, slot) =
            (Ui.Find<IOnboardingObjectLocator>("It"), Ui.Node<UiDataStorageNodeOnboarding>("mark").onboardingElementId);
        slot.Value = "given";
        Ui.Host.Step();
        Assert.Equal("given", locator.Id);
        slot.Unset();
        // No frame runs between the unset and this read, so the fallback to the populator's own
        // identifier is immediate.
        Assert.Equal(("own", "It"), (locator.Id, locator.GetLinkedGameObject()?.Name));
    }

    /// <summary>
    /// Loading a name twice has to count as the same template, since the tests on kept instances
    /// rely on that.
    /// </summary>
    private static SceneObject? Template(string name) => ContentLibrary.Main.Load<SceneObject>(name);
}
