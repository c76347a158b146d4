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
        Assert.Equal<Touch>(
            [new(3, new(7, 1), new(7, 1), TouchPhase.Moved), new(4, new(9, 9), default, TouchPhase.Stationary)],
            Input.Touches.ToArray());

        host.Send(InputEvent.FocusLost());
        Assert.Equal([TouchPhase.Cancelled, TouchPhase.Cancelled], Input.Touches.ToArray().Select(touch => touch.Phase));
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    public void Only_web_and_mail_addresses_are_opened(string url, bool opens) =>
        Assert.Equal((opens, opens), (Application.OpenUrl(url), host.Device.OpenedUrls.Count == 1));
}
