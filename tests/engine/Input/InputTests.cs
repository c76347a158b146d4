/*
 * Feeds pointer events to the static Input and checks the touches that later frames report, then
 * which addresses Application will open. Events enter through Enqueue, with frames stepped by
 * hand, or through host.Send, after which the touches are read directly. xUnit builds the class
 * anew for each test, so each gets its own host.
 */
namespace Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Clicks_shorter_than_a_frame_each_begin_and_end_in_different_frames()
    {
        for (var click = 0; click < 2; click++)
        {
            Input.Enqueue(InputEvent.PointerDown(Input.MouseId, new(5, 5)));
            Input.Enqueue(InputEvent.PointerUp(Input.MouseId, new(5, 5)));
        }

        // Four queued events take four frames, since a press and its release may not share one;
        // the fifth has no touch and joins to an empty string. Select is lazy, so frames are
        // stepped as Assert.Equal reads.
        Assert.Equal(["Began", "Ended", "Began", "Ended", ""], Enumerable.Range(0, 5).Select(_ =>
        {
            host.Step();
            return string.Join(',', Input.Touches.ToArray().Select(touch => touch.Phase));
        }));
    }

    [Fact]
    public void Moves_within_a_frame_add_up_and_losing_the_focus_cancels_every_touch()
    {
        host.Send(InputEvent.PointerDown(3, new(0, 0)), InputEvent.PointerDown(4, new(9, 9)));
        host.Send(InputEvent.PointerMove(3, new(2, 0)), InputEvent.PointerMove(3, new(7, 1)));
        // Pointer 3 yields one touch with a delta of (2, 0) + (5, 1) = (7, 1). DeltaTime is zeroed
        // to keep frame length out of the comparison.
        Assert.Equal<Touch>(
            [new(3, new(7, 1), new(7, 1), TouchPhase.Moved), new(4, new(9, 9), default, TouchPhase.Stationary)],
            Input.Touches.ToArray().Select(touch => touch with { DeltaTime = 0 }));

        host.Send(InputEvent.FocusLost());
        Assert.Equal([TouchPhase.Cancelled, TouchPhase.Cancelled], Input.Touches.ToArray().Select(touch => touch.Phase));
    }

    [Fact]
    public void A_touch_keeps_what_its_device_last_reported_and_times_its_own_movement()
    {
        var pressed = TouchReading.Unreported with { Pressure = 0.25f, Radius = 6, TapCount = 2, Type = TouchType.Stylus };
        host.Send(InputEvent.PointerDown(3, new(0, 0), pressed), InputEvent.PointerDown(4, new(9, 9)));
        Assert.Equal([(pressed, 0f), (TouchReading.Unreported, 0f)], Readings());

        host.Step(2);
        host.Send(InputEvent.PointerMove(3, new(4, 0)));
        Assert.Equal(pressed, Input.Touches[0].Reading);
        Assert.Equal(3 * HeadlessHost.FrameSeconds, Input.Touches[0].DeltaTime, 1e-4);

        // Each DeltaTime counts from that pointer's own last event: one frame for pointer 3, but 2
        // + 1 + 1 = 4 for pointer 4, still since its press.
        host.Send(InputEvent.PointerMove(3, new(5, 0), pressed with { Pressure = 0.75f }), InputEvent.PointerUp(4, new(9, 9)));
        var (moved, lifted) = (Input.Touches[0], Input.Touches[1]);
        Assert.Equal(pressed with { Pressure = 0.75f }, moved.Reading);
        Assert.Equal(HeadlessHost.FrameSeconds, moved.DeltaTime, 1e-4);
        Assert.Equal(4 * HeadlessHost.FrameSeconds, lifted.DeltaTime, 1e-4);

        (TouchReading, float)[] Readings() => [.. Input.Touches.ToArray().Select(touch => (touch.Reading, touch.DeltaTime))];
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    public void Only_web_and_mail_addresses_are_opened(string url, bool opens) =>
        Assert.Equal((opens, opens), (Application.OpenUrl(url), host.Device.OpenedUrls.Count == 1));
}
