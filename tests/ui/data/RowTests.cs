/*
 * Tests list rows that are cloned from a template cell within the same panel. The constructor
 * opens a list with its order node and a cell whose nodes refer to one another, and Add clones
 * that cell under a name. Cloning must redirect references between nodes of the cell to the new
 * copies and leave references to outside nodes shared. FindNode on a row maps a template node to
 * that row's copy, which is how the tests reach cloned nodes.
 */
namespace Vantorel.Ui.Tests;

public sealed class RowTests : IDisposable
{
    private readonly UiHarness ui = new();
    private readonly UiDataStorageNodeList list;

    public RowTests()
    {
        ui.Texts["hint"] = "Type here";
        ui.Open("""
            list: !UiDataStorageNodeList { element: $row, order: $order }
            order: !UiDataStorageNodeListOrder
            row: !UiDataStorageNodeCell [$label, $entry, $inner, $name, $typed, $hint, $slide]
            inner: !UiDataStorageNodeCell [$state]
            label: !UiDataStorageNodeRawText
              { text: "{name} in {room}", substitutionList: [$name, $room], animatorList: [$slide] }
            name: !UiDataStorageNodeRawText Nobody
            room: !UiDataStorageNodeStringValue Attic
            entry: !UiDataStorageNodeTextEntryButton { unsetText: $hint, displayText: $typed }
            typed: !UiDataStorageNodeRawText
            hint: !UiDataStorageNodeLocalisationValue hint
            state: !UiDataStorageNodeSelectorToggle { referenceList: [$name] }
            slide: !UiDataStorageNodeAnimate
            """);
        list = ui.Node<UiDataStorageNodeList>("list");
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Rows_refer_to_their_own_nodes_and_leave_the_template_untouched()
    {
        var (label, name) = (ui.Node<UiDataStorageNodeRawText>("label"), ui.Node<UiDataStorageNodeRawText>("name"));
        // The value is written before cloning, yet Ben's row shows Nobody: a clone starts from the
        // constant in the file, not from what was written to the template.
        name.text.Value = "Template";
        ui.Node<UiDataStorageNodeSelectorToggle>("state").CurrentBooleanState = false;

        var (anna, ben) = (Add("Anna"), Add("Ben"));
        anna.FindNode(name)!.text.Value = "Anna";

        Assert.Equal(
            ["Template in Attic", "Anna in Attic", "Nobody in Attic"],
            new[] { label, anna.FindNode(label)!, ben.FindNode(label)! }.Select(text => text.SubstitutedText));
        // A cloned node keeps its identifier, and the row's name as second argument picks the
        // copy.
        var state = ui.Panel.FindDataStorageNode<UiDataStorageNodeSelectorToggle>("state", "Ben")!;
        Assert.Equal(("state[Ben]", "Off"), (state.GetDisplayName(0, []), state.CurrentStateString));
        // References held in a nested cell are redirected too, and the template's own list still
        // points to the template.
        Assert.Same(ben.FindNode(name), state.referenceList.Single());
        Assert.Same(name, ui.Node<UiDataStorageNodeSelectorToggle>("state").referenceList.Single());
    }

    [Fact]
    public void A_row_is_animated_by_its_own_animate_node()
    {
        var row = Add("Anna");
        var (label, slide) = (ui.Node<UiDataStorageNodeRawText>("label"), ui.Node<UiDataStorageNodeAnimate>("slide"));

        Assert.Equal((1, 0), CountsWhilePlaying(slide));
        Assert.Equal((0, 1), CountsWhilePlaying(row.FindNode(slide)!));

        (int Template, int Row) CountsWhilePlaying(UiDataStorageNodeAnimate animate)
        {
            // A length of 1 s keeps playback running through the single step, so the counts are
            // read while the node is animating.
            animate.SetAnimationTimeValues(1);
            animate.AnimateState = UiDataStorageNodeAnimate.State.Forward;
            ui.Host.Step();
            // Back to Start, so that this animation is not counted in the next call.
            animate.AnimateState = UiDataStorageNodeAnimate.State.Start;
            return (label.AnimatorReferenceCount, row.FindNode(label)!.AnimatorReferenceCount);
        }
    }

    [Fact]
    public void A_text_entry_shows_its_translated_hint_on_its_own_text()
    {
        var (entry, typed) = (ui.Node<UiDataStorageNodeTextEntryButton>("entry"), ui.Node<UiDataStorageNodeRawText>("typed"));
        Assert.Equal("Type here", typed.AssignedText);
        entry.OnChanged("Hello");

        var row = Add("Anna");
        // The new row's text shows the hint although the template's entry already holds Hello, so
        // entry and text are paired within each row.
        Assert.Equal(("Hello", "Type here"), (typed.AssignedText, row.FindNode(typed)!.AssignedText));
        entry.OnChanged("");
        Assert.Equal("Type here", typed.AssignedText);
    }

    [Fact]
    public void Removing_a_row_shuts_down_and_destroys_all_its_nodes()
    {
        var before = ui.Panel.Data.UiAsset.UiDataStorage;
        var row = Add("Anna", disabled: true);
        // The difference from the earlier snapshot is the set of nodes that this row added.
        var clones = ui.Panel.Data.UiAsset.UiDataStorage.Except(before).ToList();
        var shutDown = 0;
        clones.ForEach(clone => clone.shutdownEvent += () => shutDown++);
        // The single & runs both calls, so both out variables are filled whatever the first
        // returns. Acquiring also clears the modified marks, which the next check relies on.
        Assert.True(list.AcquireModifiedList(out var rows) & list.AcquireModifiedDisableMap(out var disabled));
        Assert.Equal([row], disabled);
        Assert.False(list.DisableNode(row) || list.AcquireModifiedList(out _) || list.AcquireModifiedDisableMap(out _));

        ui.Manager.RemoveListElement(ui.Panel, list, row);
        ui.Host.Step();

        // Nine clones: the row, its seven entries, and the state node inside inner.
        Assert.Equal((9, 9, 0), (clones.Count, shutDown, clones.Count(clone => clone.IsAlive)));
        Assert.Equal(before, ui.Panel.Data.UiAsset.UiDataStorage);
        // The collections acquired before the removal are empty now without being acquired again,
        // so they reflect the list's current content.
        Assert.Equal((0, 0, -1), (rows.Count, disabled.Count, list.order!.GetIndex(row)));
        Assert.True(list.AcquireModifiedList(out _));
    }

    [Fact]
    public void Sorting_changes_the_order_of_display_alone()
    {
        var (zoe, anna) = (Add("Zoe"), Add("Anna"));
        // Adding rows has marked the order as modified. Taking that mark first makes sure that the
        // later one comes from the sort.
        list.order!.AcquireModified();

        list.order.Sort((left, right) => string.CompareOrdinal(left.customIdentifier, right.customIdentifier));

        Assert.Equal((true, 1, 0), (list.order.AcquireModified(), list.order.GetIndex(zoe), list.order.GetIndex(anna)));
        list.AcquireModifiedList(out var rows);
        // The list keeps the order of insertion; only the indices in the order node have moved.
        Assert.Equal([zoe, anna], rows);
    }

    private UiDataStorageNodeCell Add(string name, bool disabled = false) =>
        ui.Manager.CloneListElement<UiDataStorageNodeCell>(ui.Panel, list, name, disabled);
}
