using Vantorel.NotificationManagement;

namespace Vantorel.Platform.Tests;

public sealed class TouchTests : IDisposable, INotificationListener
{
    private static readonly Vector2 Middle = new(270, 480);
    private static readonly Vector2 OnUi = new(270, 20);

    private readonly HeadlessHost host = new();
    private readonly TouchManager touch;

    public TouchTests()
    {
        host.AddContent("touchables", """
            scene:
              - { tag: MainCamera, position: [0, 0, -10], components: [!Camera ] }
              - name: Crate
                components: [!BoxCollider , !Crate , !TouchableObject { linkedBehaviour: ., colliders: [.] }]
              - components: [!EventSystem , !InputModule , !Canvas , !CanvasRaycaster ]
                children: [{ components: [!RectTransform { anchor: Bottom, size: [540, 100] }, !Image ] }]
            """);
        touch = host.StartFramework(phase => phase.AcquireManager<TouchManager>(), "touchables").GetManager<TouchManager>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tap_reaches_the_touchable_under_it_but_a_drag_or_a_second_finger_does_not()
    {
        var taps = Hear<NotificationSingleTouchAndLift, bool>(tap => tap.TouchedObjectOrUi);
        var downs = Hear<NotificationTouchDownOnTouchableObject<Crate>, int>(_ => 0);
        var touched = Hear<NotificationTouchableObjectTouched<Crate>, int>(_ => 0);

        host.Click(Middle);
        host.Click(Middle + new Vector2(200, 0));
        host.Drag(Middle, Middle + new Vector2(20, 0));
        host.Press(Middle, 1);
        host.Click(Middle, 2);
        host.Release(Middle, 1);

        Assert.Equal([true, false], taps);
        Assert.Equal((3, 1), (downs.Count, touched.Count));
    }

    [Fact]
    public void A_touchable_can_be_announced_under_its_base_class_ask_for_a_double_tap_or_lack_a_behaviour()
    {
        var crate = Scenes.FindComponent<Crate>()!;
        touch.DeregisterAsset(crate);
        var roots = host.LoadScene("""
            scene:
              - position: [0, 0, -2]
                components:
                  - !BoxCollider
                  - !Crate
                  - !TouchableObject { colliders: [.] }
                  - !TouchableObject { linkedBehaviour: ., colliders: [.], castEventToParentClass: true, requiresDoubleTap: true }
            """).GetRoots();
        touch.RegisterAsset(roots[0]);
        var touched = Hear<NotificationTouchableObjectTouched<EngineBehaviour>, int>(_ => 0);

        host.StepSeconds(1);
        host.Click(Middle);
        Assert.Empty(touched);
        host.Click(Middle);
        Assert.Single(touched);
    }

    [Theory]
    [InlineData(100, 0, 2, "Right")]
    [InlineData(-70, 70, 2, "Left")]
    [InlineData(70, -70, 2, "Down")]
    [InlineData(100, 0, 10, "")]
    [InlineData(500, 0, 25, "")]
    public void A_swipe_is_quick_and_judged_on_its_first_movement(float x, float y, int frames, string expected)
    {
        var swipes = Hear<NotificationInputSwipe, InputSwipeData.Direction>(swipe => swipe.SwipeData.SwipeDirection);
        host.Drag(Middle, Middle + new Vector2(x, y), frames);
        Assert.Equal(expected, string.Concat(swipes));
    }

    [Fact]
    public void A_touch_on_the_ui_taps_there_and_sliding_off_it_is_no_swipe()
    {
        var uiTaps = Hear<NotificationSingleUiTouchAndLift, int>(_ => 0);
        var swipes = Hear<NotificationInputSwipe, int>(_ => 0);
        host.Click(Middle);
        host.Click(OnUi);
        host.Drag(OnUi, OnUi + new Vector2(0, 300), frames: 2);
        Assert.Equal((1, 0), (uiTaps.Count, swipes.Count));
    }

    [Fact]
    public void Two_fingers_tilt_zoom_and_rotate_from_zero()
    {
        var tilts = Hear<NotificationInputTilt, float>(tilt => tilt.TiltData.DeltaTilt);
        var zooms = Hear<NotificationInputZoom, float>(zoom => zoom.ZoomData.LifespanDeltaZoom);
        var turns = Hear<NotificationInputRotate, float>(turn => MathF.Round(turn.RotateData.DeltaRotate));

        host.Send(InputEvent.PointerDown(1, new(200, 500)), InputEvent.PointerDown(2, new(400, 500)));
        host.Step();
        host.Send(InputEvent.PointerMove(1, new(225, 510)), InputEvent.PointerMove(2, new(375, 510)));
        host.Send(InputEvent.PointerMove(1, new(300, 435)), InputEvent.PointerMove(2, new(300, 585)));

        Assert.Equal([0, 10, 0], tilts);
        Assert.Equal([0, -50, -50], zooms);
        Assert.Equal([0, 0, 90], turns);
    }

    [Fact]
    public void Fingers_keep_their_records_when_an_earlier_one_lifts()
    {
        for (var finger = 1; finger <= 3; finger++)
            host.Press(Middle + new Vector2(50 * finger, 100), finger);
        host.Release(Middle, 1);
        List<Vector2> travels = [];
        Action<TouchData> note = record => travels.Add(record.DeltaPositionFromTouchStart);
        touch.OnTouchContinues += note;
        host.Step();
        touch.OnTouchContinues -= note;

        Assert.Equal([Vector2.Zero, Vector2.Zero], travels);
    }

    [Fact]
    public void A_record_takes_what_the_device_reports_and_keeps_the_last_pressure()
    {
        var reported = TouchReading.Unreported with
        {
            Pressure = 0.2f,
            Radius = 6,
            RadiusVariance = 1,
            AltitudeAngle = 0.5f,
            AzimuthAngle = 1.5f,
            TapCount = 2,
            Type = TouchType.Stylus,
        };
        Dictionary<int, TouchData> records = [];
        touch.OnTouchContinues += record => records[record.FingerId] = record;
        host.Send(InputEvent.PointerDown(1, Middle, reported), InputEvent.PointerDown(2, Middle - new Vector2(50, 0)));
        host.Step(2);
        host.Send(InputEvent.PointerMove(1, Middle + new Vector2(3, 0), reported with { Pressure = 0.6f }));
        var (pen, finger) = (records[1], records[2]);

        Assert.Equal(
            (0.6f, 0.2f, 1f, 6f, 1f, 0.5f, 1.5f, 2, TouchType.Stylus),
            (pen.Pressure, pen.PreviousPressure, pen.MaximumPossiblePressure, pen.Radius, pen.RadiusVariance,
                pen.AltitudeAngle, pen.AzimuthAngle, pen.TapCount, pen.TypeOfTouch));
        Assert.Equal(3 * HeadlessHost.FrameSeconds, pen.DeltaTime, 1e-4);

        // A device that tells nothing gives an upright finger's single tap, pressing fully.
        Assert.Equal(
            (1f, 1f, 1f, 0f, 0f, MathF.PI / 2, 0f, 1, TouchType.Direct),
            (finger.Pressure, finger.PreviousPressure, finger.MaximumPossiblePressure, finger.Radius, finger.RadiusVariance,
                finger.AltitudeAngle, finger.AzimuthAngle, finger.TapCount, finger.TypeOfTouch));
    }

    [Fact]
    public void Each_turn_of_the_mouse_wheel_is_a_zoom_gesture_of_a_hundred_pixels_a_notch()
    {
        var zooms = Hear<NotificationInputZoom, (float, float)>(zoom => (zoom.ZoomData.DeltaZoom, zoom.ZoomData.LifespanDeltaZoom));
        host.Send(InputEvent.Wheel(new(0, 1)));
        host.Send(InputEvent.Wheel(new(0, 0.5f)), InputEvent.Wheel(new(0, 1)));
        host.Step();
        host.Send(InputEvent.Wheel(new(3, -1)));
        Assert.Equal([(100f, 100f), (150f, 250f), (-100f, -100f)], zooms);
    }

    private List<T> Hear<TNotification, T>(Func<TNotification, T> take) where TNotification : INotification
    {
        List<T> heard = [];
        touch.Listen<TNotification>(this, notification => heard.Add(take(notification)));
        return heard;
    }

    private sealed class Crate : EngineBehaviour;
}
