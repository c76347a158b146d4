/*
 * Tests the selector populators, which change what an object shows according to the state named by
 * the "mode" node. SelectorFixture opens the panel around the object "It", Show writes a state and
 * steps frames, and TakeReports returns and empties the record of what the node was told. Many
 * tests leave a state again for one that is not listed, to check that the object's own look
 * returns. Expected values in the timed tests rest on frames of 1/60 second.
 */
namespace Vantorel.Ui.Tests;

public sealed class SelectorPopulatorTests : SelectorFixture
{
    private static readonly Colour Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1);

    /// <summary>
    /// At 0.49 seconds, 29 frames last 0.483 and 30 last 0.5, so the fade must be unfinished before
    /// the last step and done after it. A duration of 0 still needs one frame.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.49, 30)]
    public void A_fade_takes_its_duration_ends_exactly_and_reports_once(double duration, int frames)
    {
        Open($$"""
            components:
              - !CanvasGroup
              - !UiSelectorPopulatorAlpha
                node: $mode
                duration: {{duration}}
                disableRaycastAtZero: true
                stateList: [{ state: dim, alphaData: 0.4 }, { state: faint, alphaData: 0.4 }, { state: gone, alphaData: 0 }]
            """);
        var group = Ui.Find<CanvasGroup>("It");

        Show("dim", frames - 1);
        Assert.True(group.Alpha > 0.4f);
        Ui.Host.Step();
        // An exact comparison, since the end of a fade must hit the target without a remainder.
        Assert.Equal(0.4f, group.Alpha);
        Show("faint", 3);
        // State faint has the same alpha as dim, so there is nothing to fade and nothing is
        // reported for it.
        Assert.Equal("changing:dim changed:dim", TakeReports());

        Show("gone", frames);
        Assert.False(group.BlocksRaycasts);
        Show("unknown", frames);
        // An unlisted state brings back the alpha that the group had at first, and with it the
        // raycasts that were blocked at zero.
        Assert.Equal((1, true), (group.Alpha, group.BlocksRaycasts));
    }

    /// <summary>
    /// State names are split at commas and compared exactly: " c" with its space and "B" in upper
    /// case match nothing. Both belongs to a and b, so it stays on while either is named.
    /// </summary>
    [Theory]
    [InlineData("a,b", "A B Both")]
    [InlineData("b", "B Both")]
    [InlineData("b, c", "B Both")]
    [InlineData("B", "")]
    [InlineData(null, "A Both")]
    public void Objects_are_on_while_any_of_their_states_is_named(string? state, string expected)
    {
        Open("""
            components:
              - !UiSelectorPopulatorEnable
                node: $mode
                stateList:
                  - { state: a, enableList: [./A, ./Both] }
                  - { state: b, enableList: [./B, ./Both] }
                  - { state: c, enableList: [./C] }
            children: [name: A, name: B, name: C, name: Both]
            """);
        // State a is shown first so that the null row has something to keep: writing null leaves
        // the objects of a as they were.
        Show("a");
        Show(state);
        Assert.Equal(expected, ActiveChildren());
    }

    [Fact]
    public void Tabs_chosen_by_a_click_or_by_a_write_show_their_page_which_takes_clicks_and_reports_its_fade()
    {
        Open(
            """
            components:
              - !CanvasGroup
              - !UiSelectorPopulatorAlpha { node: $mode, duration: 0.1, stateList: [{ state: b, alphaData: 0.5 }] }
              - !UiSelectorPopulatorEnable
                { node: $mode, stateList: [{ state: a, enableList: [./A] }, { state: b, enableList: [./B] }] }
            children:
              - { name: TabA, components: [!RectTransform { position: [-200, 0] }, !Image , !Button , !UiButtonPopulator $tabA] }
              - { name: TabB, components: [!RectTransform { position: [200, 0] }, !Image , !Button , !UiButtonPopulator $tabB] }
              - { name: A, components: [!Image , !Button , !UiButtonPopulator $pageA] }
              - { name: B, components: [!Image , !Button , !UiButtonPopulator $pageB] }
            """,
            """
            tabA: !UiDataStorageNodeButton
            tabB: !UiDataStorageNodeButton
            pageA: !UiDataStorageNodeButton
            pageB: !UiDataStorageNodeButton
            """);
        List<string> pressed = [];
        Ui.Node<UiDataStorageNodeButton>("tabA").pressedAction += () => Mode.CurrentStateString = "a";
        Ui.Node<UiDataStorageNodeButton>("tabB").pressedAction += () => Mode.CurrentStateString = "b";
        Ui.Node<UiDataStorageNodeButton>("pageA").pressedAction += () => pressed.Add("A");
        Ui.Node<UiDataStorageNodeButton>("pageB").pressedAction += () => pressed.Add("B");
        var (middle, group) = (new Vector2(270, 480), Ui.Find<CanvasGroup>("It"));

        // The tabs lie 200 to either side of the middle, and both pages lie in the middle, so a
        // click there reaches whichever page is active.
        Ui.Host.Click(middle - new Vector2(200, 0));
        Ui.Host.Step();
        // State a is not in the alpha list, so the group keeps its own alpha of 1.
        Assert.Equal(("TabA TabB A", 1f), (ActiveChildren(), group.Alpha));
        Ui.Host.Click(middle);

        // Twelve frames are 0.2 seconds, enough for the fade of 0.1.
        Show("b", 12);
        Assert.Equal(("TabA TabB B", 0.5f), (ActiveChildren(), group.Alpha));
        Ui.Host.Click(middle);

        // Tab B is clicked while b is already the state, which must not start another fade. The
        // click on tab A then changes the page.
        Ui.Host.Click(middle + new Vector2(200, 0));
        Ui.Host.Click(middle - new Vector2(200, 0));
        Ui.Host.Step(12);
        Ui.Host.Click(middle);
        Assert.Equal((1f, "A B A"), (group.Alpha, string.Join(' ', pressed)));
        // The first switch to a is missing because alpha was already 1. Only real fades are
        // reported, and the selector that toggles the pages adds nothing.
        Assert.Equal("changing:b changed:b changing:a changed:a", TakeReports());
    }

    [Fact]
    public void With_both_kinds_of_image_the_image_selector_takes_the_custom_one_and_the_colour_selector_the_stock_one()
    {
        // Both selectors are given both images, so the result shows which one each prefers. Red
        // comes from the icon node and blue from the colour list, which keeps their effects apart.
        Open(
            """
            components:
              - !UiSelectorPopulatorImage
                { node: $mode, image: ./Stock, vantorelImage: ./Custom, stateList: [{ state: a, imageData: $icon }] }
              - !UiSelectorPopulatorImageColour
                { node: $mode, image: ./Stock, vantorelImage: ./Custom, stateList: [{ state: a, colourData: "#0000ff" }] }
            children:
              - { name: Stock, components: [!Image {}] }
              - { name: Custom, components: [!VantorelImage {}] }
            """,
            """icon: !UiDataStorageNodeImage { colour: "#ff0000", sprite: { constant: !CircleSprite {} } }""");
        var (stock, custom) = (Ui.Find<Image>("It/Stock"), Ui.Find<VantorelImage>("It/Custom"));

        Show("a");
        Assert.Equal((Blue, Red), (stock.Colour, custom.Colour));
        Assert.IsType<CircleSprite>(custom.sprite);
        Show("b");
        // Leaving the state restores the colours and also removes the sprite that the icon had
        // brought.
        Assert.Equal((Colour.White, Colour.White, null), (stock.Colour, custom.Colour, custom.sprite));
    }

    [Fact]
    public void Pages_slide_about_their_authored_places_one_change_at_a_time_also_from_and_to_none()
    {
        OpenPages(leaveAAtOnce: false);
        var (a, b) = (Ui.Find<RectTransform>("It/A"), Ui.Find<RectTransform>("It/B"));
        // Half a second is 30 frames, so 31 leave the slide complete, even though no page was
        // shown before.
        Show("a", 31);
        Assert.Equal(("A", new Vector2(10, 20)), (ActiveChildren(), a.AnchoredPosition));
        Assert.Equal("started:a changing:a complete:a changed:a", TakeReports());

        Show("b", 6);
        // This state arrives in the middle of the slide to b and has to wait for it, so both pages
        // go on moving as before.
        Show("none", 6);
        // Twelve frames are 0.2 of the 0.5 seconds, or 0.4 of the offset of 100. Page a has
        // therefore moved 40 to the left, and b is still 60 to the right of its place.
        Assert.Equal(10 - 40, a.AnchoredPosition.X, tolerance: 0.01);
        Assert.Equal(30 + 60, b.AnchoredPosition.X, tolerance: 0.01);
        Assert.Equal("started:b changing:b", TakeReports());

        // The rest of the slide takes 0.3 seconds and the slide to none 0.5, so one second covers
        // both. Hidden pages must be back at their authored places, or the next slide would start
        // from a shifted one.
        Ui.Host.StepSeconds(1);
        Assert.Equal(("", new Vector2(10, 20), new Vector2(30, 40)), (ActiveChildren(), a.AnchoredPosition, b.AnchoredPosition));
    }

    [Fact]
    public void The_page_after_one_left_at_once_is_in_its_place_in_the_same_frame_and_the_way_back_still_slides()
    {
        OpenPages(leaveAAtOnce: true);
        var b = Ui.Find<RectTransform>("It/B");
        Show("a", 31);
        // Drops the reports of the first slide so that the next check sees only the change to b.
        TakeReports();

        Show("b");
        Assert.Equal(("B", new Vector2(30, 40)), (ActiveChildren(), b.AnchoredPosition));
        // All four reports fall in a single frame, since there is no slide to wait for.
        Assert.Equal("started:b changing:b complete:b changed:b", TakeReports());

        Show("a", 6);
        // Page b has no leaveAtOnce, so it slides out as usual: six frames are 0.1 seconds, a
        // fifth of the way, which is 20.
        Assert.Equal(30 - 20, b.AnchoredPosition.X, tolerance: 0.01);
        Assert.Equal("started:a changing:a", TakeReports());
    }

    /// <summary>Two pages, "a" and "b", that slide in from 100 to the right over half a second.</summary>
    private void OpenPages(bool leaveAAtOnce) => Open($$"""
        components:
          - !RectTransform
          - !UiSelectorPopulatorSlide
            node: $mode
            offset: [100, 0, 0]
            duration: 0.5
            stateList:
              - { state: a, transform: ./A, leaveAtOnce: {{(leaveAAtOnce ? "true" : "false")}} }
              - { state: b, transform: ./B }
        children:
          - { name: A, components: [!RectTransform { anchor: TopLeft, position: [10, 20] }] }
          - { name: B, components: [!RectTransform { position: [30, 40] }] }
        """);

    [Fact]
    public void A_view_scrolls_to_the_row_of_the_state_and_again_when_the_same_state_is_set()
    {
        Open(
            """
            components:
              - !RectTransform { size: 200 }
              - !ScrollRect { content: ./Content }
              - !ScrollViewSelector { locatorContainerList: [./Content], smoothing: 0 }
              - !UiSelectorPopulatorScrollView $mode
            children:
              - name: Content
                components:
                  - !RectTransform { anchor: TopLeft, size: [200, 1000] }
                  - !UiListPopulator { node: $list, element: ./Row }
                children:
                  - name: Row
                    components: [!RectTransform { anchor: TopLeft, position: [0, -400] }, !UiCellPopulator $row]
            """,
            "list: !UiDataStorageNodeList $row\nrow: !UiDataStorageNodeCell []");
        var view = Ui.Find<ScrollRect>("It");
        // The key of the clone doubles as the state name by which the view finds the row.
        Ui.Manager.CloneListElement(Ui.Panel, Ui.Node<UiDataStorageNodeList>("list"), "far");
        Ui.Host.Step();
        Show("far", 3);
        // The content is 1000 high in a view of 200, so it can scroll by 800. The row lies 400
        // down, which gives 1 - 400 / 800 = 0.5, where 1 is the top.
        Assert.Equal(0.5, view.NormalisedPosition.Y, tolerance: 1e-3);

        // Scrolling away by hand must last: the selector acts when a state is set and does not
        // pull the view back on later frames.
        view.NormalisedPosition = new Vector2(0, 1);
        Ui.Host.Step(3);
        Assert.Equal(1, view.NormalisedPosition.Y, tolerance: 1e-3);
        // Announces the current state again without changing it, which has to be enough to scroll
        // back to the row.
        Mode.StateSet();
        Ui.Host.Step(3);
        Assert.Equal(0.5, view.NormalisedPosition.Y, tolerance: 1e-3);
    }

    [Fact]
    public void Only_the_particles_of_the_state_go_on()
    {
        Open("""
            components:
              - !ParticleSystem { loop: true, rate: 30, lifetime: 0.1, playOnEnable: false }
              - !UiParticleSelectorActivatePopulator { node: $mode, stateList: [{ state: a, activateParticleSystemList: [.] }] }
            """);
        Show("a", 20);
        Assert.True(Ui.Find<ParticleSystem>("It").IsPlaying);
        // The system loops, so it ends only if the selector stops it. Twenty frames outlast the
        // particle lifetime of 0.1 seconds.
        Show("b", 20);
        Assert.False(Ui.Find<ParticleSystem>("It").IsPlaying);
    }

    /// <summary>
    /// Each row pairs a text component with the selector meant for it. Both font slots of the node
    /// get the same font, so the difference in the result comes from the selector.
    /// </summary>
    [Theory]
    [InlineData("PlainText", "UiSelectorPopulatorRawText", false)]
    [InlineData("SdfText", "UiSelectorPopulatorRawSdfText", true)]
    public void A_text_selector_shows_writes_to_its_states_node_and_only_a_distance_field_one_takes_its_font(
        string text, string populator, bool takesFont)
    {
        Open(
            $$"""
            components:
              - !{{text}} { text: own }
              - !{{populator}} { node: $mode, stateList: [{ state: named, textData: $name }] }
            """,
            "name: !UiDataStorageNodeRawText { text: Ada, prefix: \"> \" }");
        var (shown, name, bold) = (Ui.Find<TextGraphic>("It"), Ui.Node<UiDataStorageNodeRawText>("name"), new Font());
        var own = shown.Font;
        (name.font.Value, name.proFont.Value) = (bold, bold);

        Show("named");
        name.text.Value = "Ben";
        // The write of "Ben" is not visible yet, because the text is taken over only when the next
        // frame runs.
        Assert.Equal(("> Ada", takesFont), (shown.Text, shown.Font == bold));
        Ui.Host.Step();
        Assert.Equal("> Ben", shown.Text);
        Show("other");
        // Leaving the state returns both the text and the font that the component had before.
        Assert.Equal(("own", own), (shown.Text, shown.Font));
    }

    /// <summary>
    /// Upper case applies in every row. A state whose node has no text formats the component's own
    /// text, translated and with the node's prefix, while a state without a node or an unlisted one
    /// shows the raw key "loc_own".
    /// </summary>
    [Theory]
    [InlineData("won", "YOU WIN!", true)]
    [InlineData("blank", "<OWN TEXT", false)]
    [InlineData("nodeless", "LOC_OWN", false)]
    [InlineData("unknown", "LOC_OWN", false)]
    public void A_text_selector_shows_the_formatted_text_of_the_state_or_its_own_untranslated(string state, string text, bool red)
    {
        (Ui.Texts["loc_won"], Ui.Texts["loc_own"]) = ("You win", "Own text");
        Open(
            """
            components:
              - !SdfText { text: loc_own }
              - !UiSelectorPopulatorSdfText
                node: $mode
                mode: UpperCase
                stateList: [{ state: won, textData: $won }, { state: blank, textData: $blank }, { state: nodeless }]
            """,
            """
            won: !UiDataStorageNodeText { text: loc_won, suffix: "!", colour: "#ff0000" }
            blank: !UiDataStorageNodeText { prefix: < }
            """);
        // Starts from the red text so that the other rows also prove that text and colour are
        // given back.
        Show("won");
        Show(state);
        Assert.Equal((text, red ? Red : Colour.White), (Ui.Find<SdfText>("It").Text, Ui.Find<SdfText>("It").Colour));
    }
}
