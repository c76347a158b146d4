/*
 * Runs real programs in windows on a virtual display and works them from outside with mouse, keys,
 * window commands and signals. Two tests start the game itself, against the test's own server; the
 * others go through Show, which starts the Puppet with a scene in YAML. Results are read from the
 * lines that the Reporter prints, from screenshots, exit codes and files in the profile. The
 * programs run on their own time, so the waits between the steps are needed.
 */
using Desktop;
using Rooms.Server;

namespace EndToEnd.Tests;

public sealed class WindowTests : IDisposable
{
    private const string ReporterScene = "scene: [{ name: Eye, components: [!Camera { background: '#ff0000' }, !Reporter {}] }]";

    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder profile = new();

    // A server of the test's own: the game would otherwise share, or host, the usual one with whatever else runs here, and
    // tell of that server's coming and going.
    private readonly RoomServer server = new(new("127.0.0.1", 0));

    [Fact]
    public void The_game_opens_a_portrait_window_and_draws_its_content()
    {
        using var game = GameProcess.Start(display, profile, "--server", $"{server.Address}");

        // More than a tenth of the 518,400 pixels must differ from the corner's colour, which a
        // window of one colour never manages.
        game.WaitToSee(picture => picture.CountPixels(colour => colour.IsNear(picture[0, 0], 0.1f)) < 540 * 960 * 0.9)
            .Save("window");
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_window_keeps_its_shape_on_a_display_that_is_too_low()
    {
        using var laptop = new VirtualDisplay(1366, 768);
        using var game = GameProcess.Start(laptop, profile, "--size", "600x1200", "--server", $"{server.Address}");

        // A height of 1200 does not fit into 768. At 720 the width must be 360 to stay half the
        // height, as 600 is of 1200.
        Assert.Equal((360, 720), game.Size);
    }

    [Fact]
    public void Clicks_keys_resizing_and_hiding_reach_the_engine()
    {
        using var puppet = Show(ReporterScene);

        puppet.Click(new Vector2(100, 200));
        // The size, the press and the lift make three lines. Waiting for them before the next
        // input fixes the order that the last assertion compares.
        puppet.WaitUntil(() => puppet.Output.Length == 3);
        puppet.PressKey("Escape");
        puppet.WaitUntil(() => puppet.Output.Length == 4);
        puppet.Resize(800, 400);
        // Red over all 320,000 pixels shows that the scene was drawn at the new size, and not only
        // that the window grew, before it is hidden.
        puppet.WaitToSee(picture => picture.CountPixels(colour => colour == new Colour(1, 0, 0)) == 800 * 400);
        display.Do("windowunmap", puppet.WindowId);
        puppet.WaitUntil(() => puppet.Output.Contains("paused"));
        display.Do("windowmap", puppet.WindowId);
        puppet.WaitUntil(() => puppet.Output.Contains("resumed"));

        // A display tells its scale, which is a preference and not a density, so the density stays unknown.
        string[] expected =
            ["size 540x960 at 0 dpi", "Began 100,200", "Ended 100,200", "back", "size 800x400 at 0 dpi", "paused", "resumed"];
        Assert.Equal(expected, puppet.Output);
    }

    [Fact]
    public void A_click_presses_a_button_once_and_typing_fills_a_field()
    {
        using var puppet = Show("""
            scene:
              - components: [!Canvas {}, !CanvasRaycaster {}, !EventSystem {}, !InputModule {}]
                children:
                  - components:
                      - !RectTransform { anchor: StretchBottom, size: [0, 200] }
                      - !Image {}
                      - !Button { clicked: [{ target: ., method: ReportClick }] }
                      - !Reporter {}
                  - components:
                      - !RectTransform { anchor: StretchTop, size: [0, 200] }
                      - !Image {}
                      - !InputField { editEnded: [{ target: ., method: ReportText }] }
                      - !Reporter {}
                    children: [{ components: [!RectTransform { anchor: Stretch, size: 0 }, !SdfText {}] }]
            """);

        // The button fills the lowest 200 of the 960 pixels and the field the highest 200, from
        // 760 up, so both clicks land halfway up their targets.
        puppet.Click(new Vector2(270, 100));
        puppet.Click(new Vector2(270, 860));
        puppet.WaitUntil(() => puppet.Output.Contains("entering text"));
        puppet.Type("Ada 12");
        // BackSpace leaves "Ada 1", which is selected and copied. End drops the selection, so that
        // pasting appends to the text and does not replace it, and Return ends the edit.
        foreach (var key in (string[])["BackSpace", "ctrl+a", "ctrl+c", "End", "ctrl+v", "Return"])
            puppet.PressKey(key);
        puppet.WaitUntil(() => puppet.Output.Contains("text Ada 1Ada 1"));

        Assert.Single(puppet.Output, "clicked");
    }

    [Fact]
    public void The_mix_reaches_the_sound_device()
    {
        var recording = profile["sound.raw"];
        using var puppet = Show(
            "scene: [{ components: [!Reporter {}, !AudioSource { clip: { layers: [{}] }, loop: true, playOnEnable: true }] }]",
            ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));

        puppet.WaitUntil(() => File.Exists(recording) && File.ReadAllBytes(recording).Count(value => value != 0) > 10_000);
    }

    [Fact]
    public void A_missing_sound_device_is_no_error()
    {
        using var puppet = Show(ReporterScene, ("SDL_AUDIO_DRIVER", "alsa"), ("ALSA_CONFIG_PATH", "/dev/null"));

        puppet.Signal("TERM");

        Assert.Equal(0, puppet.WaitForExit());
        Assert.Empty(puppet.Errors);
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void A_signal_runs_the_quit_hooks_and_saves(string signal)
    {
        using var puppet = Show(ReporterScene);

        puppet.Signal(signal);

        Assert.Equal(0, puppet.WaitForExit());
        // The Reporter sets this in its quit hook. Reading the file only after the exit gives the
        // host time to save it.
        Assert.Equal(1, new PreferencesFile(profile.Path)["quit"]);
    }

    public void Dispose()
    {
        server.Dispose();
        display.Dispose();
        profile.Dispose();
    }

    /// <summary>
    /// Waits for the first line, the size that a Reporter prints, so that a test's input or signal
    /// meets a running scene. A scene that prints nothing would wait in vain.
    /// </summary>
    private GameProcess Show(string scene, params (string, string)[] variables)
    {
        var puppet = GameProcess.StartPuppet(display, ["show", profile.Path, scene], variables);
        puppet.WaitUntil(() => puppet.Output.Length > 0);
        return puppet;
    }
}
