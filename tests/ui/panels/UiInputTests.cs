/*
 * Sends mouse and finger input to one panel and checks which taps count, when input is blocked and
 * when the UI covers the screen. The constructor lays out objects along the bottom edge and
 * records valid taps as text, and Places holds a point on each target. Blocking is held by
 * handles, and input returns when the last of them is disposed.
 */
namespace Vantorel.Ui.Tests;

public sealed class UiInputTests : IDisposable
{
    /// <summary>
    /// The objects are 100 wide and start at 0, 100, 200 and 300, so these are their middles; 450
    /// lies beyond the last one.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["Left"] = new(50, 50),
        ["Right"] = new(150, 50),
        ["Plain"] = new(250, 50),
        ["Ghost"] = new(350, 50),
        ["Nothing"] = new(450, 50),
    };

    private readonly UiHarness ui = new();
    private readonly List<string> taps = [];

    public UiInputTests()
    {
        ui.Open("group: !UiDataStorageNodeCanvasGroup", """
            - name: Button
              components: [!RectTransform { anchor: Stretch }, !Button , !CanvasGroup ]
              children:
                - { name: Left, components: [!RectTransform { anchor: BottomLeft }, !Image ] }
                - { name: Right, components: [!RectTransform { anchor: BottomLeft, position: [100, 0, 0] }, !Image ] }
            - { name: Plain, components: [!RectTransform { anchor: BottomLeft, position: [200, 0, 0] }, !Image ] }
            - name: Ghost
              tag: InvisibleUI
              components: [!RectTransform { anchor: BottomLeft, position: [300, 0, 0] }, !Image ]
            - { name: Late, active: false, components: [!Canvas , !GraphicRaycaster ] }
            """);
        var group = ui.Node<UiDataStorageNodeCanvasGroup>("group");
        // The group asks whether a tap is valid and takes the answer through a callback; here
        // pressable taps get true.
        group.processValidUiTapAction += (tap, answer) => answer(tap.IsPressable);
        // An entry holds the touched object's name and the flag. Releasing on Right after pressing
        // Left gives "Right True", so the object is the one under the release.
        group.validUiTapAction += (inside, tap) => taps.Add($"{tap.touchedObject!.Name} {inside}");
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData("Plain", "Plain", "Plain False")]
    [InlineData("Left", "Right", "Right True")]
    [InlineData("Left", "Plain", null)]
    [InlineData("Plain", "Nothing", null)]
    [InlineData("Nothing", "Nothing", null)]
    [InlineData("Ghost", "Ghost", null)]
    public void A_tap_is_valid_when_it_ends_on_the_object_or_the_button_that_it_began_on(string from, string to, string? tap)
    {
        // The same gesture is made with the mouse and then with a finger, so a valid tap is
        // expected twice.
        ui.Host.Move(Places[from]);
        ui.Host.Drag(Places[from], Places[to], frames: 1);
        ui.Host.Press(Places[from], finger: 0);
        ui.Host.Release(Places[to], finger: 0);

        Assert.Equal(tap is null ? [] : [tap, tap], taps);
    }

    [Fact]
    public void A_press_whose_release_was_missed_does_not_spoil_later_taps()
    {
        ui.Host.Press(Places["Left"], finger: 0);
        // With the module off the release goes unseen, and finger 0 is left with a press that
        // never ended.
        ui.Manager.InputModule.IsEnabled = false;
        ui.Host.Release(Places["Left"], finger: 0);
        ui.Manager.InputModule.IsEnabled = true;

        ui.Host.Click(Places["Plain"], finger: 0);

        // The old press on Left must not be paired with the new release, which would lose or
        // falsify this tap.
        Assert.Equal(["Plain False"], taps);
    }

    [Fact]
    public void Input_is_blocked_until_the_last_handle_goes_also_for_raycasters_that_wake_meanwhile()
    {
        var clicks = 0;
        ui.Find<Button>("Button").Clicked.Raised += () => clicks++;
        var late = ui.Find<GraphicRaycaster>("Late");
        var (first, second) = (ui.Manager.BlockInput(), ui.Manager.BlockInput());

        first.Dispose();
        // Disposing the first handle again throws and must not use up the second handle's block;
        // the click below still has no effect.
        Assert.Equal("DisableHandle has already been disposed", Assert.Throws<InvalidOperationException>(first.Dispose).Message);
        // This raycaster was inactive when the blocks were made, yet it must come up disabled and
        // be enabled with the others later.
        late.SceneObject.SetActive(true);
        ui.Host.Click(Places["Left"]);
        Assert.Equal((0, false), (clicks, late.IsEnabled));

        second.Dispose();
        ui.Host.Click(Places["Left"]);
        // The pointer rests on Left, which counts as handling input even with no block left.
        Assert.Equal((1, true, true), (clicks, late.IsEnabled, ui.Manager.IsHandlingInput()));
        ui.Host.Move(Places["Nothing"]);
        Assert.False(ui.Manager.IsHandlingInput());
    }

    [Fact]
    public void The_screen_is_occluded_while_any_opaque_occluder_is_on_it()
    {
        var covered = ui.Record<ScreenHasBecomeOccludedByUiNotification>();
        var freed = ui.Record<ScreenHasStoppedBeingOccludedByUiNotification>();
        ui.Host.AddContent("cover", """
            scene:
              - from: panel
                components:
                  [!CanvasScaler { enabled: false }, !CanvasGroup { alpha: 0.99 }, !UiPanel { occluders: [./On, ./Off] }]
                children:
                  - { name: On, components: [!RectTransform { anchor: BottomLeft }, !Image , !Occluder { image: . }] }
                  - name: Off
                    components: [!RectTransform { anchor: BottomLeft, position: [-300, 50, 0] }, !Image , !Occluder { image: . }]
            """);
        ui.Load("cover");
        // An alpha of 0.99 is not opaque, so neither occluder counts.
        Assert.False(ui.Manager.GetOcclusionArea(out _));

        ui.Find<CanvasGroup>(".").Alpha = 1;
        ui.Host.Step(10);
        Assert.True(ui.Manager.GetOcclusionArea(out var area) && ui.Manager.IsScreenOccluded);
        // The area encloses both occluders, including the one off the screen: x runs from -300 to
        // 100 and y from 0 to 150. Ten frames bring one notification, as it marks the change and
        // not the state.
        Assert.Equal((new Rect(-300, 0, 400, 150), 1, 0), (area, covered.Count, freed.Count));

        // What remains is the occluder outside the screen, which does not occlude it.
        ui.Find<Image>("On").IsEnabled = false;
        ui.Host.Step(2);
        Assert.Equal((false, 1, 1), (ui.Manager.IsScreenOccluded, covered.Count, freed.Count));
    }
}
