/*
 * Exercises what UI populators have in common: when they refresh, when they refuse to start, and
 * how a default stands in for an unset slot. Nearly all of the tests build a panel from a text
 * description through the UiHarness, then write to node slots and step frames. PopulatorProbe is
 * the recording populator used for the refresh tests: Setup wraps the node's slot in a value with
 * a default of true, and Refresh appends what that value reads to Shown. Its observes flag
 * switches between refreshing on writes and refreshing per frame, which the first two tests cover
 * in turn.
 */
namespace Vantorel.Ui.Tests;

public sealed class PopulatorTests : IDisposable
{
    private readonly UiHarness ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void An_observer_follows_every_change_of_what_its_slot_reads_even_while_inactive()
    {
        var probe = Open(observes: true);
        var slot = ui.Node<UiDataStorageNodeEnable>("flag").enabledSelf;
        // Nothing has been written to the slot yet, so this single entry is the default that Setup
        // passes along.
        Assert.Equal([true], probe.Shown);

        // The slot itself sees no change in a first write of false.
        slot.Value = false;
        slot.Value = false;
        probe.SceneObject.SetActive(false);
        slot.Value = true;
        // These frames add no entry: an observing probe refreshes on the write itself, even on an
        // inactive object.
        ui.Host.Step(3);
        Assert.Equal([true, false, true], probe.Shown);

        // Not the false that the slot holds for a moment while it is unset.
        slot.Unset();
        // The probe already showed true, so the fourth entry shows that unsetting refreshes even
        // when the value read stays the same.
        Assert.Equal([true, false, true, true], probe.Shown);

        probe.Shown.Clear();
        probe.SceneObject.SetActive(true);
        probe.DestroyNow();
        slot.Value = false;
        // The one entry comes from reactivating the object. The write after DestroyNow adds none,
        // so the observation ends with the probe.
        Assert.Equal([true], probe.Shown);
    }

    [Fact]
    public void A_polling_populator_refreshes_each_frame_while_enabled_and_animates_only_with_its_node()
    {
        var probe = Open(observes: false);
        probe.Shown.Clear();
        ui.Host.Step(2);
        probe.IsEnabled = false;
        ui.Host.Step(5);
        Assert.Equal((2, 0), (probe.Shown.Count, probe.Animations));

        probe.IsEnabled = true;
        probe.Node!.StartAnimator();
        ui.Host.Step();
        // One frame raises the count from 2 to 4, so switching the populator back on brings a
        // refresh beyond that of the frame, while the animation runs just once.
        Assert.Equal((4, 1), (probe.Shown.Count, probe.Animations));
    }

    [Theory]
    [InlineData("!UiEnablePopulator {}")]
    [InlineData("!UiListPopulator $list")]
    [InlineData("!UiSelectorPopulatorAlpha $mode")]
    [InlineData("!UiSelectorPopulatorImage $mode")]
    [InlineData("!UiSelectorPopulatorSdfText $mode")]
    [InlineData("!UiSelectorPopulatorRawText $mode")]
    [InlineData("!UiSelectorPopulatorAnimation $mode")]
    [InlineData("!UiSelectorPopulatorBoolAnimator $mode")]
    [InlineData("!UiAnimatePopulatorScale $clock")]
    [InlineData("!UiAnimatePopulatorSingleClip $clock")]
    [InlineData("!UiAnimatePopulatorShaderFloatProperty { node: $clock, curve: [[0, 0], [1, 1]] }")]
    public void A_populator_that_lacks_a_reference_disables_itself_silently_for_good(string component)
    {
        ui.Open(
            "mode: !UiDataStorageNodeSelectorToggle\nclock: !UiDataStorageNodeAnimate\nlist: !UiDataStorageNodeList $mode",
            $"- name: Bare\n  components:\n    - {component}");
        var populator = ui.Find<UiPopulator>("Bare");
        Assert.False(populator.IsEnabled);

        // Enabling it by hand must not bring it to life: setup stays undone, and the frames that
        // follow must raise no fault either.
        populator.IsEnabled = true;
        ui.Host.Step(2);
        Assert.False(populator.WasSetup);
        Assert.Empty(ui.Host.TakeFaults());
    }

    [Fact]
    public void A_default_can_be_replaced_only_while_it_is_in_use()
    {
        var slot = new UiDataStorageNode.IntegerValue();
        var value = new UiPopulator.IntegerValue(slot, 1);
        List<(int, int, int)> heard = [];
        value.onDefaultChanged += (from, to) => heard.Add((from, to, value.Value));
        // A new value reports itself as changed once. Taking that report here lets the next check
        // show that an equal default is no change.
        Assert.True(value.AcquireDataChanged());

        value.UpdateDefault(1);
        Assert.False(value.AcquireDataChanged());
        value.UpdateDefault(2);
        Assert.True(value.AcquireDataChanged());

        slot.Value = 7;
        value.UpdateDefault(3);
        // With 7 in the slot the default is not in use, so the attempt to make it 3 is dropped and
        // 2 remains.
        Assert.Equal((7, 2), (value.Value, value.Default));
        // The handler read 1 while being told of the step from 1 to 2, so it runs before the new
        // default takes effect.
        Assert.Equal([(1, 2, 1)], heard);
    }

    [Fact]
    public void Two_hundred_populators_of_cloned_rows_are_all_set_up()
    {
        ui.Host.AddContent("badge", SharedContent.Badge);
        ui.Open(SharedContent.RowNodes, SharedContent.RowChildren);
        for (var i = 0; i < 20; i++)
            ui.Manager.CloneListElement(ui.Panel, ui.Node<UiDataStorageNodeList>("list"), $"{i}");
        ui.Host.Step(5);

        // The total depends on the shared row content: a populator added to the cloned row there
        // raises it by one for each of the twenty clones.
        Assert.Equal(202, ui.Find<Transform>("List").GetComponentsInChildren<UiPopulator>().Count(each => each.WasSetup));
    }

    private PopulatorProbe Open(bool observes)
    {
        // Both refresh tests share this one-node panel, and only the observes value differs.
        ui.Open(
            "flag: !UiDataStorageNodeEnable",
            $$"""- { name: Probe, components: [!PopulatorProbe { node: $flag, observes: {{observes}} }] }""");
        return ui.Find<PopulatorProbe>("Probe");
    }

    public sealed class PopulatorProbe : UiPopulator<UiDataStorageNodeEnable>
    {
        [Stored] private UiDataStorageNodeEnable flagData = null!;
        [Stored] private bool observes;

        /// <summary>
        /// Null until Setup has run, so Refresh and RegisterObservers rely on Setup coming first.
        /// </summary>
        private BooleanValue flag = null!;

        public List<bool> Shown { get; } = [];

        public int Animations { get; private set; }

        /// <summary>
        /// Returned by reference, so the base class works on this very field and not on a copy.
        /// </summary>
        protected override ref UiDataStorageNodeEnable Data => ref flagData;

        protected override bool useObservers => observes;

        public override void Refresh() => Shown.Add(flag.Value);

        protected override bool Setup()
        {
            flag = new(flagData.enabledSelf, true);
            return true;
        }

        protected override void RegisterObservers() => RegisterForObservation(flag);

        protected override void OnAnimate() => Animations++;
    }
}
