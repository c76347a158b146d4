/*
 * Checks how a list populator turns cloned row nodes into objects on screen, and how those rows
 * are ordered, disabled, removed and bound to nodes. Most tests share one node text and one object
 * tree: Open builds the tree with the populators under test, Add clones rows through the UI
 * manager, a step of the host lets the populators catch up, and Shown or Children reads the
 * result. Children also holds the Title and the template row, which stays inactive at the end.
 */
namespace Vantorel.Ui.Tests;

public sealed class ListPopulatorTests : IDisposable
{
    /// <summary>
    /// The cell lists mode, name and ready, so a cloned row gets its own copies of these. The node
    /// shared stands outside the cell, so the rows have it in common. Nobody is the template's text
    /// and would give away a row that shows the template's value.
    /// </summary>
    private const string Nodes = """
        list: !UiDataStorageNodeList { element: $row, order: $order }
        order: !UiDataStorageNodeListOrder
        row: !UiDataStorageNodeCell [$mode, $name, $ready]
        mode: !UiDataStorageNodeSelectorToggle { referenceList: [$name] }
        name: !UiDataStorageNodeRawText Nobody
        ready: !UiDataStorageNodeEnable false
        shared: !UiDataStorageNodeEnable true
        """;

    private const string Plain = "!UiListPopulator { node: $list, element: ./Row }";
    /// <summary>
    /// The order field points at the list's own object, where the populator in Order has to sit;
    /// the two strings are therefore used together.
    /// </summary>
    private const string Ordered = "!UiListPopulator { node: $list, element: ./Row, order: . }";
    private const string Order = "!UiListOrderPopulator $order";

    private readonly UiHarness ui = new();

    private UiDataStorageNodeList List => ui.Node<UiDataStorageNodeList>("list");

    private IReadOnlyList<Transform> Children => ui.Find<Transform>("List").Children;

    /// <summary>The texts on screen, in order.</summary>
    private string Shown =>
        string.Join(' ', ui.Find<Transform>("List").GetComponentsInChildren<SdfText>().Select(text => text.Text));

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// One step follows the adding, so a row that first showed the template's text would fail. Rows
    /// go before the Title by default and after it with orderAfterElement.
    /// </summary>
    [Theory]
    [InlineData(Plain, "Ann Bob Cy Title")]
    [InlineData("!UiListPopulator { node: $list, element: ./Row, orderAfterElement: true }", "Title Ann Bob Cy")]
    public void Rows_show_their_own_values_from_their_first_frame(string populator, string expected)
    {
        Open(populator);
        Add("Ann", "Bob", "Cy");
        ui.Host.Step();
        Assert.Equal(expected, Shown);
    }

    [Fact]
    public void Removing_and_disabling_touch_only_that_row()
    {
        Open(Plain);
        var rows = Add("Ann", "Bob", "Cy");
        List.DisableNode(rows[2]);
        // Disabling the template node must not hide the rows cloned from it.
        List.DisableNode(List.element);
        ui.Host.Step(2);
        Assert.Equal("Ann Bob Title", Shown);

        // The objects are kept from before the changes, to tell a row that was reused from one
        // that was rebuilt.
        var (ann, bob) = (Children[0], Children[1]);
        ui.Manager.RemoveListElement(ui.Panel, List, rows[0]);
        List.EnableNode(rows[2]);
        List.DisableNode(rows[1]);
        ui.Host.Step(2);
        Assert.Equal("Cy Title", Shown);
        Assert.False(ann.IsAlive);
        // Bob is disabled but not removed, so his object survives, inactive, in first place, and
        // his locator stays beside Cy's.
        Assert.Same(bob, Children[0]);
        Assert.Equal(["Bob", "Cy"], ui.Find<UiListPopulator>("List").GetLocators().Keys.Order());
    }

    [Fact]
    public void A_row_added_disabled_starts_inactive_though_an_enable_populator_sits_on_its_root()
    {
        // The shape of the lobby's player row: the root's enable populator switches its own object on when it is rebound.
        ui.Open(Nodes, """
            - name: List
              components: [!UiListPopulator { node: $list, element: ./Row }]
              children:
                - name: Row
                  components: [!UiCellPopulator $row, !UiEnablePopulator { node: $ready, enableGameObject: ./Tick }]
                  children: [{ name: Tick }]
            """);
        var ann = ui.Manager.CloneListElement<UiDataStorageNodeCell>(ui.Panel, List, "Ann", disabled: true);
        ui.Manager.CloneListElement<UiDataStorageNodeCell>(ui.Panel, List, "Bob");
        ui.Host.Step(2);
        // The last entry is the template row, which is inactive whatever happens to the clones.
        Assert.Equal([false, true, false], Children.Select(row => row.SceneObject.IsActive));

        // The row's own switch and its ready node are separate: enabling the row shows the object,
        // while ready governs the Tick inside it. Bob's ready is still false, so his Tick stays
        // off.
        List.EnableNode(ann);
        ann.FirstComponent<UiDataStorageNodeEnable>()!.enabledSelf.Value = true;
        ui.Host.Step();
        Assert.Equal([true, true, false], Children.Select(row => row.SceneObject.IsActive));
        Assert.Equal([true, false], Children.Take(2).Select(row => row.Find("Tick")!.SceneObject.IsActive));
    }

    [Fact]
    public void A_row_follows_its_own_nodes_and_those_outside_its_cell_and_leaves_the_template_alone()
    {
        Open(Plain);
        var rows = Add("Ann", "Bob");
        ui.Host.Step(2);

        // Three kinds of write are made before one step: Bob's ready lights his Tick alone, Ann's
        // mode leaves the On state so her text falls back to the authored dots, and shared
        // switches off the Star in both rows.
        rows[1].FirstComponent<UiDataStorageNodeEnable>()!.enabledSelf.Value = true;
        rows[0].FirstComponent<UiDataStorageNodeSelectorToggle>()!.CurrentBooleanState = false;
        ui.Node<UiDataStorageNodeEnable>("shared").enabledSelf.Value = false;
        ui.Host.Step();

        Assert.Equal("... Bob Title", Shown);
        Assert.Equal([false, true], Children.Take(2).Select(row => row.Find("Tick")!.SceneObject.IsActive));
        Assert.All(Children.Take(2), row => Assert.False(row.Find("Star")!.SceneObject.IsActive));

        // Rebinding the clones must leave the template's populators on the template's nodes, or
        // later rows would be cloned from changed content.
        var template = (UiDataStorageNodeCell)List.element;
        var templateTick = Children[^1].Find("Tick")!.RequireComponent<UiPopulator>();
        Assert.Same(template.FirstComponent<UiDataStorageNodeEnable>(), templateTick.Node);
        Assert.Equal("Nobody", template.FirstComponent<UiDataStorageNodeRawText>()!.text.Value);
    }

    [Theory]
    [InlineData($"{Ordered}, {Order}")]
    [InlineData($"{Order}, {Ordered}")]
    public void The_sort_survives_added_and_removed_rows_whichever_populator_runs_first(string populators)
    {
        Open(populators);
        var rows = Add("Cy", "Bob", "Ann");
        Sort();
        ui.Host.Step(2);
        Assert.Equal("Ann Bob Cy Title", Shown);

        // Dee is added without another Sort and still has to come after the sorted rows, so the
        // order outlives the call that made it.
        Add("Dee");
        ui.Host.Step();
        Assert.Equal(["Ann", "Bob", "Cy", "Dee"], Children.Take(4).Select(row => row.RequireComponent<UiCellPopulator>().Id));

        ui.Manager.RemoveListElement(ui.Panel, List, rows[1]);
        ui.Host.Step(2);
        Assert.Equal("Ann Cy Dee Title", Shown);
    }

    [Fact]
    public void An_enable_populator_returns_its_target_to_how_it_began_when_the_slot_is_unset()
    {
        ui.Open("flag: !UiDataStorageNodeEnable\npress: !UiDataStorageNodeButton", """
            - name: Own
              components: [!UiEnablePopulator $flag]
              children: [{ name: Inside, components: [!Image , !Button , !UiButtonPopulator $press] }]
            """);
        // The slot is written and read back without a step, because the populator answers each
        // write at once.
        var (slot, own) = (ui.Node<UiDataStorageNodeEnable>("flag").enabledSelf, ui.Find<Transform>("Own").SceneObject);

        slot.Value = false;
        Assert.False(own.IsActive);
        slot.Unset();
        Assert.True(own.IsActive);

        // Unsetting true passes through false, which must not switch the object off on the way, losing a pending click.
        var pressed = 0;
        ui.Node<UiDataStorageNodeButton>("press").pressedAction += () => pressed++;
        slot.Value = true;
        // The click is delivered first and pressedAction counted after the step, so the Unset
        // between them falls while the click is pending.
        ui.Find<UiButtonPopulator>("Own/Inside").OnPointerClick(new PointerData());
        slot.Unset();
        ui.Host.Step();
        Assert.Equal((true, 1), (own.IsActive, pressed));
    }

    /// <summary>
    /// Title is authored before Row, so the template ends up as the last child. The dots are the
    /// row's own text, seen when mode is in no listed state.
    /// </summary>
    private void Open(string populators) => ui.Open(Nodes, $$"""
        - name: List
          components: [{{populators}}]
          children:
            - { name: Title, components: [!SdfText { text: Title }] }
            - name: Row
              components:
                - !UiCellPopulator $row
                - !SdfText { text: ... }
                - !UiSelectorPopulatorRawSdfText { node: $mode, stateList: [{ state: On, textData: $name }] }
              children:
                - { name: Tick, components: [!UiEnablePopulator $ready] }
                - { name: Star, components: [!UiEnablePopulator $shared] }
        """);

    /// <summary>
    /// The spread runs the query at once, so rows are cloned in the order of the names. Each name
    /// serves as both identifier and text, which lets tests check either.
    /// </summary>
    private List<UiDataStorageNodeCell> Add(params string[] names) =>
    [
        .. names.Select(name =>
        {
            var row = ui.Manager.CloneListElement<UiDataStorageNodeCell>(ui.Panel, List, name);
            row.FirstComponent<UiDataStorageNodeRawText>()!.text.Value = name;
            return row;
        }),
    ];

    private void Sort() =>
        List.order!.Sort((left, right) => string.CompareOrdinal(left.customIdentifier, right.customIdentifier));
}
