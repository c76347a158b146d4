/*
 * Runs a puppet game in a window on a virtual display, clicks its button and reads from the
 * puppet's output how often the button's method was called.
 */
namespace EndToEnd.Tests;

public sealed class ButtonTests
{
    private const string Scene = """
        scene:
          - components: [!Canvas , !CanvasRaycaster , !EventSystem , !InputModule ]
            children:
              - name: Play
                components: [!Image , !Button { clicked: [{ target: ., method: Report }] }, !Reporter ]
        """;

    [Fact]
    public void A_click_in_a_real_window_presses_a_button_exactly_once()
    {
        using var display = new VirtualDisplay();
        using var profile = new TemporaryFolder();
        using var puppet = GameProcess.StartPuppet(display, ["show", profile.Path, Scene]);
        // The first line of output shows that the puppet is running; a click before that could be
        // lost.
        puppet.WaitUntil(() => puppet.Output.Length > 0);

        puppet.Click(new Vector2(270, 480));

        // Pointer events keep their order, so once this miss is reported nothing more can come of the click.
        puppet.Click(new Vector2(10, 10));
        puppet.WaitUntil(() => puppet.Output.Contains("Ended 10,10"));
        Assert.Single(puppet.Output, "called Play");
    }
}
