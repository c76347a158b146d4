/*
 * Scrolls a view of three pages by dragging, by page number and by locator, and checks where it
 * comes to rest. A page snap and a selector sit on the same ScrollRect, so both move the same
 * content, and the tests use them in turn. The constructor loads the scene and runs two frames
 * before a test starts; after that, pointer calls and steps of the host drive the movement.
 */
namespace Vantorel.Ui.Tests;

public sealed class ScrollTests : IDisposable
{
    // Three pages of 300 x 400 side by side in a viewport of one page, in the middle of the screen.
    private const string Pages = """
        scene:
          - components: [!Canvas , !CanvasRaycaster , !EventSystem , !InputModule ]
            children:
              - name: View
                components:
                  - !RectTransform { size: [300, 400] }
                  - !Image
                  - !RectClip
                  - !ScrollRect { content: ./Pages, horizontal: true, vertical: false }
                  - !ScrollViewPageSnap { smoothing: 0.001 }
                  - !ScrollViewSelector { locatorList: [./Pages/Third], smoothing: 0.001 }
                children:
                  - name: Pages
                    components:
                      - !RectTransform { anchor: StretchLeft, pivot: [0, 0.5], size: [900, 0] }
                      - !HorizontalGroup { resize: Both, expand: Both }
                    children:
                      - { name: First, components: [!Image ] }
                      - { name: Second, components: [!Image ] }
                      - { name: Third, components: [!Image , !ScrollViewLocator { locatorId: third }] }
        """;

    private readonly HeadlessHost host = new();
    private readonly ScrollRect view;
    private readonly ScrollViewPageSnap snap;
    private readonly ScrollViewSelector selector;

    public ScrollTests()
    {
        var root = host.LoadScene(Pages).GetRoots()[0];
        (view, snap, selector) = (root.GetComponentInChildren<ScrollRect>()!, root.GetComponentInChildren<ScrollViewPageSnap>()!,
            root.GetComponentInChildren<ScrollViewSelector>()!);
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Switching_interaction_off_mid_drag_ends_the_drag_and_the_view_springs_back_to_a_page()
    {
        List<bool> dragging = [];
        List<(Vector2 Over, bool Held)> overLimit = [];
        view.draggingChanged += dragging.Add;
        // The lambda uses the variable, not the list it holds now, so giving the variable a new
        // list later also redirects the events.
        view.draggingOverLimit += (over, _, held) => overLimit.Add((over, held));
        var middle = Screen.Size / 2;

        // Pulled right from the first page, past its start.
        host.Press(middle);
        // Six moves of 20 pixels pull the content 120 to the right, where there is nothing before
        // the first page.
        for (var step = 1; step <= 6; step++)
        {
            host.Move(middle + new Vector2(20 * step, 0));
            host.Step();
        }

        Assert.True(view.Dragging && overLimit is [.., (_, true)], "pulled past the start");
        // Switching off ends the drag inside the assignment, before the pointer is released. The
        // later release must not report the end a second time.
        view.Interactable = false;
        Assert.Equal([true, false], dragging);
        host.Release(middle + new Vector2(120, 0));
        host.StepSeconds(1);
        Assert.Equal(0, view.NormalisedPosition.X, 0.01f);
        Assert.True(snap.Finished);

        // A new drag that stays inside hears nothing of the old one.
        (view.Interactable, overLimit) = (true, overLimit = []);
        // A pull of 60 to the left moves into the content, which has 600 pixels of travel, so no
        // limit is crossed.
        host.Drag(middle, middle - new Vector2(60, 0));
        host.StepSeconds(1);
        Assert.Empty(overLimit);
        Assert.Equal([true, false, true, false], dragging);
    }

    [Fact]
    public void Pages_follow_what_is_written_and_an_unknown_place_leaves_a_glide_alone()
    {
        // Page numbers run from 0 to 2 here, and a larger one is cut to the last page. Its offset
        // of 600 is all of the travel, hence a position of 1.
        snap.ActivePage = 7;
        Assert.Equal(2, snap.ActivePage);
        host.StepSeconds(1);
        Assert.Equal(1, view.NormalisedPosition.X, 0.01f);

        Assert.True(selector.Select("third"));
        host.StepSeconds(1);
        // The locator's resting place is measured, not assumed, and serves below as the goal of
        // the interrupted glide.
        var third = view.NormalisedPosition.X;

        // Goes back to the first page, so that the next selection has a distance to glide over.
        snap.ActivePage = 0;
        host.StepSeconds(1);
        Assert.True(selector.Select("third"));
        host.Step();
        // No locator has this identifier, yet the call returns true and the glide begun a frame
        // earlier goes on to the third page.
        Assert.True(selector.Select("nowhere"));

        // A glide stops within a small distance of its goal, not on it.
        host.StepSeconds(1);
        Assert.True(selector.Finished);
        Assert.Equal(third, view.NormalisedPosition.X, 0.02f);
        Assert.True(third > 0.1f, $"{third}");
    }
}
