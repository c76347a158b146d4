/*
 * Feeds a typewriter hand-picked frame times and compares the text after each frame, joined by
 * bars. Run updates the object it is given, so later calls in a test go on from where earlier ones
 * ended.
 */
namespace Vantorel.Tests;

public sealed class TypewriteTests
{
    private static string Run(AnimationTypewrite typewrite, params float[] frames) => string.Join('|', frames.Select(dT =>
    {
        typewrite.Update(dT);
        return typewrite.Text;
    }));

    [Fact]
    public void Characters_come_after_each_pause_and_never_two_at_once()
    {
        var typewrite = new AnimationTypewrite("abc", 0.1f);
        Assert.Equal("|", Run(typewrite, 1, 1));

        typewrite.Play();

        // The third frame brings the time to 0.12, past the pause, but "a" shows one frame later.
        // The frame of 5 still adds a single letter. The total is 0.12 + 5, without the 9 that
        // follows completion.
        Assert.Equal("|||a|ab|abc|abc", Run(typewrite, 0.04f, 0.04f, 0.04f, 5, 0, 0, 9));
        Assert.True(typewrite.Complete);
        Assert.Equal(5.12f, typewrite.TotalDuration, 1e-4f);
    }

    [Fact]
    public void A_restart_does_not_wait_for_the_first_pause_and_a_stop_keeps_the_text()
    {
        var typewrite = new AnimationTypewrite("old", 0.1f);
        typewrite.Restart("new");
        Assert.Equal("|n", Run(typewrite, 0.01f, 1));

        typewrite.Stop();
        Assert.Equal("n", Run(typewrite, 1));

        typewrite.Restart();
        Assert.Equal("|n|ne", Run(typewrite, 1, 1, 1));
    }

    [Fact]
    public void A_negative_pause_shows_everything_at_once()
    {
        var typewrite = new AnimationTypewrite("abc", -1);
        Assert.Equal("abc", typewrite.Text);

        typewrite.Restart("longer");
        Assert.Equal("longer", typewrite.Text);
    }
}
