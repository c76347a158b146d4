/*
 * Tests a tab bar together with the data node that mirrors and steers it. Open builds a panel with
 * one bar of three tabs, bound to the node under the id main, and records the view's selection
 * changes in a list. The tests press buttons or write node values, step the host so that slides
 * and bindings can run, and then read sibling order, offsets and node state. Two tests use a bare
 * node without views to look at its registrations alone.
 */
using Vantorel.Ui.Tests;

namespace Template.Tests;

public sealed class TabViewTests : IDisposable
{
    private const string Tab = "components: [!RectTransform { size: [100, 60] }, !Image , !Button ]";

    private readonly UiHarness ui = new();
    private readonly List<int> changes = [];

    private TabView View => ui.Find<TabView>("Bar");

    private UiDataStorageNodeTabView Node => ui.Node<UiDataStorageNodeTabView>("tabs");

    /// <summary>Three tabs, of which the second is drawn last, in front of the background.</summary>
    private void Open(string node = "", string otherBar = "")
    {
        // The bar lists its tabs as T0, T1, T2 but its children as T0, T2, Background, T1. The tab
        // index and the drawing order therefore differ, and a test can tell which of them the view
        // has used.
        ui.Open($"tabs: !UiDataStorageNodeTabView {{ {node} }}", $$"""
            - name: Bar
              components:
                - !RectTransform
                - !TabView
                  background: ./Background
                  tabs: [./T0, ./T1, ./T2]
                  inactiveOffet: [0, -20]
                  minimisedOffset: [0, -300]
                - !UiTabViewPopulator { node: $tabs, id: main }
              children:
                - name: T0
                  {{Tab}}
                  children:
                    - name: Badge
                      components: [!RectTransform , !Badge { text: ./Count }]
                      children: [{ name: Count, components: [!RectTransform , !SdfText ] }]
                - { name: T2, {{Tab}} }
                - { name: Background, components: [!RectTransform , !Image ] }
                - { name: T1, {{Tab}} }
            {{otherBar}}
            """);
        // Attached once the panel is open, so the selection made at the start is not in the list.
        View.CurrentHasChanged += changes.Add;
    }

    /// <summary>
    /// Siblings are drawn in this order, so a name further right lies in front.
    /// </summary>
    private string Order => string.Join(' ', View.Transform.Children.Select(child => child.SceneObject.Name));

    private float Y(int tab) => ui.Find<RectTransform>($"Bar/T{tab}").AnchoredPosition.Y;

    [Fact]
    public void A_tab_starts_selected_when_it_is_drawn_in_front_of_the_background()
    {
        Open();
        Assert.Equal((1, "T1"), (View.Current, View.ActiveTab?.SceneObject.Name));
        Assert.Equal(1, Node.FirstInstanceCurrent);
    }

    [Fact]
    public void The_selected_tab_comes_to_the_front_at_once_and_the_others_slide_back_in_a_quarter_second()
    {
        Open();
        ui.Find<Button>("Bar/T2").Clicked.Raise();
        Assert.Equal(("T0 T1 Background T2", 0f), (Order, Y(2)));

        ui.Host.Step();
        // After one step T1 must be between its two ends. A value of 0 would mean that the slide
        // has not begun, and -20 that it was a jump.
        Assert.InRange(Y(1), -19.9f, -0.1f);
        ui.Host.StepSeconds(0.3);
        Assert.Equal((-20f, -20f, 0f), (Y(0), Y(1), Y(2)));

        ui.Find<Button>("Bar/T2").Clicked.Raise();
        // The press on the selected tab changes nothing, and 7 is past the last of three tabs and
        // becomes -1. The list therefore holds 2 and -1 alone, and the background drops behind all
        // the tabs.
        View.Current = 7;
        Assert.Equal("Background T0 T1 T2", Order);
        Assert.Null(View.ActiveTab);
        Assert.Equal([2, -1], changes);
        Assert.Equal(-1, Node.current.Value);
    }

    [Fact]
    public void A_restore_soon_after_a_minimise_slides_back_from_the_minimised_end()
    {
        Open();
        var bar = View.RectTransform;
        Node.minimised.Value = true;
        ui.Host.StepSeconds(0.05);
        var partway = bar.AnchoredPosition.Y;
        Node.minimised.Value = false;
        ui.Host.Step();
        // The restore starts from the full minimised offset of -300 and not from the point that
        // the bar had reached.
        Assert.InRange(bar.AnchoredPosition.Y, -300f, -250f);
        // Shows that the minimise was still under way. Had it already arrived at -300, the range
        // above would not tell the two starting points apart.
        Assert.True(partway > -300f);

        ui.Host.StepSeconds(0.3);
        Assert.Equal(0f, bar.AnchoredPosition.Y);
    }

    [Fact]
    public void The_node_steers_the_view_its_count_and_its_badges()
    {
        Open();
        (Node.current.Value, Node.count.Value, Node.minimised.Value) = (0, 2, true);
        Node.SetBadgeCount(0, 3);
        // Long enough for the node's values to reach the view. A count of 2 leaves T0 and T1 and
        // hides T2.
        ui.Host.StepSeconds(0.3);

        Assert.Equal((0, 2, true), (View.Current, View.EnabledCount, View.Minimised));
        Assert.False(ui.Panel.Data.Transform.Find("Bar/T2")!.SceneObject.IsActive);
        Assert.Equal("3", ui.Find<SdfText>("Bar/T0/Badge/Count").Text);

        // A count of zero hides the whole badge instead of showing the text 0.
        Node.SetBadgeCount(0, 0);
        ui.Host.Step();
        Assert.False(ui.Find<Badge>("Bar/T0/Badge").SceneObject.IsActive);
    }

    [Fact]
    public void Each_identifier_keeps_its_own_selection_and_a_tracked_slot_follows_the_last()
    {
        var node = ui.OpenNode<UiDataStorageNodeTabView>();
        List<string> heard = [];
        node.InstanceHasRegistered += id => heard.Add($"+{id}");
        node.InstanceCurrentHasChanged += heard.Add;
        node.RegisterInstance("a", 1);
        node.RegisterInstance("b", 2);
        // This repeats the value that "a" already holds, so neither event is raised again.
        node.RegisterInstance("a", 1);

        Assert.Equal("+a a +b b", string.Join(' ', heard));
        // The first instance is still "a" with 1, while the slot took its value from "b", the last
        // one to change.
        Assert.Equal((1, 2), (node.FirstInstanceCurrent, node.current.Value));
    }

    /// <remarks>Tracked, the slot that both views follow carries a press on one to the other.</remarks>
    [Theory]
    [InlineData(true, "2 2 2")]
    [InlineData(false, "1 2 -1")]
    public void Views_sharing_a_node_follow_each_other_only_while_it_tracks_changes(bool trackChanges, string currents)
    {
        // The boolean is put in lower case because .NET writes it as True or False.
        Open($"trackChanges: {trackChanges.ToString().ToLowerInvariant()}", """
            - name: Other
              components:
                - !RectTransform
                - !TabView { tabs: [./A, ./B, ./C] }
                - !UiTabViewPopulator { node: $tabs, id: other }
              children:
                - { name: A, components: [!RectTransform ] }
                - { name: B, components: [!RectTransform ] }
                - { name: C, components: [!RectTransform ] }
            """);
        ui.Find<TabView>("Other").Current = 1;
        ui.Host.Step();
        ui.Find<Button>("Bar/T2").Clicked.Raise();
        ui.Host.Step(2);

        var main = Node.FirstInstance;
        // The other view is set to 1 before T2 is pressed in the bar. Tracked, the press brings
        // both views and the slot to 2. Untracked, the other view stays at 1 and the slot has no
        // value, which reads as -1 here.
        Assert.Equal(currents, $"{ui.Find<TabView>("Other").Current} {main.current} {Node.current.ValueOr(-1)}");
        Node.UnregisterInstance("main");
        // Two ids were registered, so with main gone the first instance has to be a different one.
        Assert.NotSame(main, Node.FirstInstance);
    }

    [Fact]
    public void A_node_without_views_has_no_first_instance_and_no_badges()
    {
        var node = ui.OpenNode<UiDataStorageNodeTabView>();
        // An empty id is not kept as an instance, so the node still has no first one and the
        // getter throws.
        node.RegisterInstance("", 2);
        Assert.Throws<InvalidOperationException>(() => node.FirstInstance);
        Assert.Equal(0, node.GetBadgeCount(4));
    }

    public void Dispose() => ui.Dispose();
}
