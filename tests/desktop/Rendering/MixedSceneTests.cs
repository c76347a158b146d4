/*
 * Loads one shared scene, lets it run for twenty steps and probes a single capture, by pixel or by
 * counting colours in an area.
 */
namespace Desktop.Tests;

/// <summary>Every kind of thing in one frame, where each can spoil the driver's state for the next.</summary>
public sealed class MixedSceneTests
{
    [Fact]
    public void Meshes_glass_particles_images_and_texts_are_drawn_together()
    {
        using var host = new HeadlessHost();
        using var display = new OffscreenDisplay(host);
        host.LoadScene(SharedContent.MixedScene);
        display.DrawEveryFrame();
        host.Step(20);

        var picture = display.Capture().Save("mixed-scene");

        Assert.True(picture[80, 820] is { R: > 0.7f, G: < 0.3f }, "the ring");
        Assert.True(picture[205, 790] is { R: > 0.3f and < 0.7f, G: > 0.4f and < 0.7f }, "the ring behind the glass");
        Assert.InRange(picture.CountPixels(colour => colour.IsNear(new Colour(1, 1, 0))), 1000, 30 * 15 * 15);
        Assert.InRange(Ink(new Rect(0, 480, 540, 220)), 5000, 30_000);
        Assert.InRange(Ink(new Rect(0, 450, 540, 20)), 50, 1000);
        Assert.InRange(Ink(new Rect(90, 340, 360, 80)), 200, 2000);
        // Each second pair compares two pixels of the same row, so the background's own colour
        // need not be known.
        Assert.Equal((Colour.White, picture[5, 341]), (picture[80, 380], picture[71, 341]));
        Assert.Equal((new Colour(0, 1, 0), picture[5, 98]), (picture[270, 101], picture[270, 98]));

        // Counts pixels with little blue, which leaves out white and light blue ones.
        int Ink(Rect area) => picture.CountPixels(colour => colour.B < 0.5f, area);
    }
}
