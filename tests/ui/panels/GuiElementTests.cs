/*
 * Checks the layout and the input of the immediate-mode elements: columns, rows, indenting,
 * toggles, buttons and a message over an object. Layout tests call CalculateBounds and then Render
 * by hand, with probes that record where they were drawn. Input tests hook a group into the GUI
 * pass through Show and let the host click, drag and step. CalculateBounds has to run before
 * Render, since it is what places the elements.
 */
using Vantorel.Gui;
using Vantorel.Helper;

namespace Vantorel.Ui.Tests;

public sealed class GuiElementTests : IDisposable
{
    private static readonly Rect Room = new(10, 20, 300, 400);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_column_stacks_its_elements_inside_its_padding()
    {
        var column = new GuiElementVerticalGroup(new GuiFormat("", null, 1, 2, 3, 4, null));
        // Both probes are 30 high. The first wants less width than the column has, the second
        // more.
        Probe first = new(column, 40), second = new(column, 500);

        // The padding is 1 above, 2 left, 3 below and 4 right. The width is the widest element
        // plus the sides, 500 + 6, and the height is 30 + 30 + 4.
        Assert.Equal(new Rect(10, 20, 506, 64), column.CalculateBounds(new GuiPositioning(Room)));
        // An empty rectangle will do here, because the elements keep the places found by
        // CalculateBounds.
        column.Render(default);
        // A narrow element is stretched to the room inside the padding, 300 - 6, while one that is
        // too wide keeps its 500 and overflows.
        Assert.Equal(new Rect(12, 21, 294, 30), first.Rendered);
        Assert.Equal(new Rect(12, 51, 500, 30), second.Rendered);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(140)]
    public void A_row_obeys_alignments_and_gives_the_rest_to_an_element_without_one(float width)
    {
        var row = new GuiElementHorizontalGroup();
        var aligned = new Probe(row, width, GuiAlignment.FixedWidth(100));
        GuiElementSpacing.CreateDefault(row);
        var free = new Probe(row, 10);

        row.CalculateBounds(new GuiPositioning(Room));
        row.Render(default);
        Assert.Equal(new Rect(10, 21, 100, 30), aligned.Rendered);
        // The row starts at 10; 100 for the aligned probe and 4 for the spacing put the free one
        // at 114, with 300 - 104 = 196 left for it.
        Assert.Equal(new Rect(114, 21, 196, 30), free.Rendered);
    }

    [Fact]
    public void Indenting_shifts_and_narrows_the_cursor_and_can_be_undone()
    {
        var cursor = new GuiPositioning(Room) { indentLevel = 2 };
        // One level is 10 units, taken from the width as well, so the right edge stays at 310.
        Assert.Equal(new Rect(30, 20, 280, 400), cursor.position);

        cursor.indentLevel = 0;
        Assert.Equal(Room, cursor.position);
    }

    [Fact]
    public void A_clicked_toggle_reports_a_change_until_it_is_cleared()
    {
        var (changes, reports) = (new List<bool>(), 0);
        var column = Show(new GuiElementVerticalGroup(() => reports++));
        var toggle = GuiElementToggle.Create(column, "Fog", false, changes.Add);

        host.Click(OnFirstElement);
        host.Step(2);
        Assert.Equal([true], changes);
        // The toggle's own callback ran once, but the group goes on reporting while
        // valueHasChanged is set.
        Assert.Equal(3, reports);

        toggle.valueHasChanged = false;
        host.Step();
        Assert.Equal((true, 3), (toggle.value, reports));
    }

    [Fact]
    public void A_button_needs_a_whole_click_while_enabled_and_may_empty_its_group()
    {
        var presses = 0;
        var column = Show(new GuiElementVerticalGroup(GuiFormat.box));
        var button = GuiElementButton.Create(column, "Go", () => presses++);
        GuiElementLabel.Create(column, "Ready");
        // The column is emptied by the press of its own button, while a label still stands after
        // that button.
        button.onPressed += column.Reset;

        // The first drag presses outside and releases on the button, the second does the reverse;
        // neither is a click.
        host.Drag(Vector2.Zero, OnFirstElement);
        host.Drag(OnFirstElement, Vector2.Zero);
        button.enabled = false;
        host.Click(OnFirstElement);
        Assert.Equal(0, presses);

        button.enabled = true;
        host.Click(OnFirstElement);
        Assert.Equal((1, 0), (presses, column.numElements));
    }

    [Fact]
    public void A_message_stands_centred_on_its_object()
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        ImmediateGui.Pass += () => GuiHelper.RenderGuiMessageAboveObject("Here", new Vector3(0, 0, 10));
        host.Step();

        var box = ((Geometry<UiVertex>)Drawing.Gather(null)[0].Geometry).Vertices;
        // Corners 0 and 2 lie opposite each other, so their mean is the middle of the box. The
        // object is straight ahead of the camera and thus at the centre of the screen.
        Assert.Equal(Screen.Width / 2f, (box[0].Position.X + box[2].Position.X) / 2, 0.01f);
        Assert.Equal(Screen.Height / 2f, box[0].Position.Y, 0.01f);
    }

    /// <summary>
    /// The room is measured from the top of the screen and the pointer from the bottom, hence the
    /// flipped height. The point lies 10 units inside the room's top left corner.
    /// </summary>
    private static Vector2 OnFirstElement => new(Room.X + 10, Screen.Height - Room.Y - 10);

    private static T Show<T>(T root) where T : IGuiElement
    {
        // The bounds are calculated anew in each pass, so elements that were added or removed
        // since the last one are taken into account.
        ImmediateGui.Pass += () => root.Render(root.CalculateBounds(new GuiPositioning(Room)));
        return root;
    }

    private sealed class Probe : BaseGuiElement
    {
        /// <summary>
        /// The size of a probe is made of padding alone, 30 above and the width on the left, so no
        /// style or content has a part in it.
        /// </summary>
        public Probe(IGuiElementGroup group, float width, GuiAlignment? alignment = null)
            : base(new GuiFormat("", null, 30, width, 0, 0, alignment)) => group.AddElement(this);

        public Rect Rendered { get; private set; }

        protected override bool RenderElement(Rect position)
        {
            Rendered = position;
            return false;
        }
    }
}
