/*
 * Checks scrolling by drag, flick, wheel and code. The view is 400 high and its content 1400, so
 * Scrolled runs from 0 at the top to 1000 at the bottom. The content is also a button, which lets
 * the first test see who wins a press.
 */
namespace Engine.Tests;

public sealed class ScrollViewTests : CanvasFixture
{
    private static readonly Vector2 Middle = new(270, 480);

    private readonly ScrollView view;

    public ScrollViewTests() => view = Add<ScrollView>("""
        components: [!RectTransform { size: 400 }, !RectClip , !ScrollView { content: ./Content }]
        children:
          - name: Content
            components: [!RectTransform { anchor: StretchTop, size: [0, 1400] }, !Image , !Button ]
        """);

    private float Scrolled => view.Content!.AnchoredPosition.Y;

    [Fact]
    public void A_drag_takes_the_press_from_a_button_inside_but_a_shaky_tap_does_not()
    {
        var clicks = 0;
        view.Content!.RequireComponent<Button>().Clicked.Raised += () => clicks++;
        // Five pixels are too few to count as a drag, so the button gets its click and nothing
        // scrolls.
        Host.Drag(Middle, Middle + new Vector2(0, 5));
        Assert.Equal((1, 0), (clicks, Scrolled));

        Host.Drag(Middle, Middle + new Vector2(30, 100));
        // The longer drag adds no click, and its sideways part is ignored.
        Assert.Equal((1, 0), (clicks, view.Content.AnchoredPosition.X));
        Assert.InRange(Scrolled, 85, 110);
    }

    [Fact]
    public void A_flick_glides_on_and_comes_to_rest_while_game_time_stands_still()
    {
        FrameClock.TimeScale = 0;
        Host.Drag(Middle, Middle + new Vector2(0, 100));
        var released = Scrolled;
        Host.StepUntil(() => view.Velocity == Vector2.Zero);

        Assert.InRange(Scrolled - released, 100, 400);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_elastic_content_can_be_pulled_past_its_end_and_it_springs_back(bool elastic)
    {
        view.Elastic = elastic;
        Host.Press(Middle);
        // A small first move begins the drag before the long pull past the top.
        Host.Move(Middle - new Vector2(0, 20));
        Host.Move(Middle - new Vector2(0, 220));
        Assert.Equal(elastic, view.NormalisedPosition.Y > 1.01f);
        // The pointer went down 220, but the content follows by at most 100.
        Assert.InRange(Scrolled, -100, 0);

        Host.Release(Middle - new Vector2(0, 220));
        Host.StepSeconds(1.5);
        Assert.Equal(0, Scrolled, 0.1f);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void The_normalised_position_and_the_wheel_scroll_within_the_ends()
    {
        view.NormalisedPosition = new Vector2(0.5f, 0.25f);
        // The vertical value is 1 at the top, so 0.25 means 0.75 × 1000 = 750. Sideways there is
        // nothing to scroll, so 0.5 reads back as 0.
        Assert.Equal((750, new Vector2(0, 0.25f)), (Scrolled, view.NormalisedPosition));

        Host.Move(Middle);
        Host.Send(InputEvent.Wheel(new Vector2(0, 1)));
        // One notch moves 120 units. Nine the other way would reach 630 + 1080 = 1710, which stops
        // at the end, 1000.
        Assert.Equal(630, Scrolled);
        Host.Send(InputEvent.Wheel(new Vector2(0, -9)));
        Assert.Equal(1000, Scrolled);
    }
}
