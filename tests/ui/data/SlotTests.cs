/*
 * Checks which value the slot of a data node gives, when it counts as assigned, which events it
 * raises, and how a child is found by name. Most tests open a short content text through the
 * harness, fetch nodes by their key, change them and read the result back; the event test works on
 * a bare slot without content. xUnit builds a new instance of the class for each test case, so a
 * case has its own harness, which is disposed after it.
 */
namespace Vantorel.Ui.Tests;

public sealed class SlotTests : IDisposable
{
    private readonly UiHarness ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_slot_reads_what_was_written_then_its_value_node_then_its_constant()
    {
        ui.Open("""
            shared: !UiDataStorageNodeIntegerValue { value: 2, used: false }
            canvas: !UiDataStorageNodeCanvas { sortOrder: { constant: 1, referenceValue: $shared } }
            """);
        var (canvas, shared) = (ui.Node<UiDataStorageNodeCanvas>("canvas"), ui.Node<UiDataStorageNodeIntegerValue>("shared"));
        var slot = canvas.sortOrder;

        // The shared node is marked as not used, so the slot passes over its 2 and gives the
        // constant 1.
        Assert.Equal(1, slot.Value);
        shared.Override(3);
        // An override puts the node in force for slots that refer to it, yet the node's own value
        // stays 2.
        Assert.Equal((3, 2), (slot.Value, shared.Value));
        slot.Value = 4;
        Assert.Equal(4, slot.Value);
        slot.Unset();
        Assert.Equal(3, slot.Value);
        // Without the override the node is unused again, so the slot falls back to the constant.
        shared.CancelOverride();
        Assert.Equal(1, slot.Value);

        Assert.False(canvas.disabled.Assigned);
        Assert.Equal(
            "Value has not been set. Either use the element's default value or check the value of 'Assigned' "
            + "to see is a value is set",
            Assert.Throws<InvalidOperationException>(() => canvas.disabled.Value).Message);
    }

    [Fact]
    public void Content_gives_a_slot_a_constant_or_a_value_node_in_short()
    {
        ui.Open("""
            dot: !CircleSprite
            red: !UiDataStorageNodeColourValue "#ff0000"
            image: !UiDataStorageNodeImage { sprite: $dot, colour: $red, disabled: false }
            price: !UiDataStorageNodeRawText "$5"
            """);
        var image = ui.Node<UiDataStorageNodeImage>("image");

        Assert.IsType<CircleSprite>(image.sprite.Value);
        Assert.Same(ui.Node<UiDataStorageNodeColourValue>("red"), image.colour.Reference);
        // A constant of false still counts as assigned; it is not the same as leaving the field
        // out.
        Assert.Equal((new Colour(1, 0, 0), true), (image.colour.Value, image.disabled.Assigned));
        // "$5" stays plain text, while "$typo" below is taken as a reference and makes the load
        // fail.
        Assert.Equal("$5", ui.Node<UiDataStorageNodeRawText>("price").AssignedText);
        Assert.Contains("refers to nothing", Assert.Throws<ContentException>(
            () => ui.Host.LoadScene(UiHarness.PanelFile("text: !UiDataStorageNodeRawText $typo"))).Message);
    }

    [Fact]
    public void Events_tell_of_the_written_value_alone()
    {
        var slot = new UiDataStorageNode.IntegerValue();
        List<string> log = [];
        slot.onAssigned += (from, to) => log.Add($"assigned {from} {to}");
        slot.onChanged += (from, to) => log.Add($"changed {from} {to}");
        slot.onSet += value => log.Add($"set {value}");
        slot.onUnset += () => log.Add("unset");

        // A slot that was never touched reports a change once, and asking clears the report.
        Assert.True(slot.AcquireChanged());
        // Nothing was written yet, so this logs nothing.
        slot.Unset();
        // Writing 0 over the default 0 sets the slot without changing it: onAssigned and onSet are
        // raised, onChanged is not.
        slot.Value = 0;
        Assert.False(slot.AcquireChanged());
        slot.Value = 5;
        slot.Unset();
        // There is no "set 5", because onSet tells of the step from unset to set and the slot
        // already held 0. Unset first writes the default back, hence "assigned 5 0" and "changed 5
        // 0" before "unset".
        Assert.Equal(["assigned 0 0", "set 0", "assigned 0 5", "changed 0 5", "assigned 5 0", "changed 5 0", "unset"], log);
        Assert.True(slot.AcquireChanged());

        // The write step alone puts nothing in force.
        log.Clear();
        slot.Assign(7);
        Assert.Equal(["assigned 0 7", "changed 0 7"], log);
        Assert.False(slot.Assigned);
    }

    [Fact]
    public void A_localised_slot_keeps_its_own_string_and_follows_the_language()
    {
        (ui.Texts["a"], ui.Texts["b"]) = ("Apple", "Bread");
        var node = ui.OpenNode<UiDataStorageNodeText>("a");
        Assert.Equal("Apple", node.AssignedText);

        // Writing, unsetting and writing the same key again must leave the slot in a state from
        // which the next key is still picked up.
        node.text.Value = "a";
        node.text.Unset();
        node.text.Value = "a";
        node.text.onChanged += (_, _) => Assert.Fail("A new key is no change.");
        node.text.Value = "b";
        Assert.Equal("Bread", node.AssignedText);

        ui.Texts["b"] = "Pain";
        // The translated string is held by the slot, so a new entry in the table shows after
        // LanguageChanged and not before.
        Assert.Equal("Bread", node.AssignedText);
        ui.Manager.LanguageChanged();
        Assert.Equal("Pain", node.AssignedText);
    }

    [Theory]
    [InlineData("fr", "", true, 0.25f)]
    [InlineData("de", "", false, 0.5f)]
    [InlineData("en", "", true, 0.5f)]
    [InlineData("en", ", reference: $shade", false, 0.5f)]
    public void A_localised_colour_is_assigned_as_its_language_says_even_when_overridden(
        string language, string reference, bool assigned, float red)
    {
        // The entry FR matches "fr", so case does not matter. The entry for "de" is marked unused,
        // which leaves the node unassigned with its own 0.5. "en" has no entry: it takes the
        // node's value, or is unassigned when the reference leads to the unused shade.
        ui.Texts.Language = language;
        ui.Open($$"""
            shade: !UiDataStorageNodeColourValue { value: [0.75, 0, 0], used: false }
            node: !UiDataStorageNodeLocalisedColourValue
              { value: [0.5, 0, 0], entryList: [{ language: FR, value: [0.25, 0, 0] }, { language: de, used: false }]{{reference}} }
            """);
        var node = ui.Node<UiDataStorageNodeLocalisedColourValue>("node");
        Assert.Equal((assigned, red), (node.Assigned, node.AssignedValue.R));

        // The override is what a slot reads, but only while the language leaves the node assigned.
        node.Override(Colour.White);
        Assert.Equal((assigned, Colour.White), (node.Assigned, node.AssignedValue));
    }

    [Fact]
    public void A_named_child_is_the_first_depth_first_or_else_the_root()
    {
        // Depth first means that A/Badge is met before the Badge beside A, although A is inactive
        // and its Badge lies deeper.
        ui.Open(children: """
            - { name: A, active: false, children: [{ name: Badge, components: [!RectTransform ] }] }
            - { name: Badge, components: [!RectTransform ] }
            """);
        var root = ui.Find<RectTransform>(".");

        Assert.Same(ui.Find<RectTransform>("A/Badge"), new UiDataStorageNode.RectTransformChild(root, "Badge").RectTransform);
        Assert.Same(root, new UiDataStorageNode.RectTransformChild(root, "Other").RectTransform);
    }
}
