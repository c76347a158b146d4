/*
 * Throws seeded random input at the headless game and checks that it stays usable. For each of
 * five starting screens, Reach leads there from the join screen, Burst sends the input, Faults
 * throws if the game reported an error, and Recover finds the way back and plays a whole race.
 * Each step relies on the one before: Reach expects the working join screen that ReachJoinScreen
 * or the last Recover left. A step that gets stuck ends in the driver's timeout.
 */
using Rooms;
using TestSupport;
using static Template.TemplateGameManager;

namespace Benchmarks;

/// <summary>
/// Random clicks, drags, keys, text and resizes, in bursts that begin on each screen in turn. After every burst a player must
/// still find a way on: back to a join screen that works, and from there into a race.
/// </summary>
internal static class MonkeySoak
{
    private const int Rounds = 3, BurstFrames = 1500;

    private static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Tab, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.A];
    private static readonly string[] Texts = ["a", "7", "Zoë", "0000", " ", "<b>", "\u0000", "日本"];

    public static void Run()
    {
        using var server = new ServerProcess();
        using var host = new HeadlessHost();
        RoomNetwork.LocateServer = () => server.Address;
        var driver = new RaceDriver(() => host.Step());
        var random = new Random(7);
        var frames = 0;
        Scenes.Load("startup");
        driver.ReachJoinScreen();

        for (var round = 0; round < Rounds; round++)
        {
            foreach (var screen in (string[])["join", "private", "lobby", "race", "finish"])
            {
                Reach(driver, screen);
                frames += Burst(host, random);
                RaceSoak.Faults(host);
                Recover(host, driver);
            }
        }

        Figures.Print("soak.monkey_frames", frames);
    }

    /// <summary>
    /// Has no case for "join", since the driver is already there.
    /// </summary>
    private static void Reach(RaceDriver driver, string screen)
    {
        switch (screen)
        {
            case "private":
                driver.Press(RaceDriver.Nodes.customButton);
                break;
            case "lobby":
                driver.OpenRoom();
                break;
            case "race":
                driver.OpenRoom();
                driver.StartRace();
                break;
            case "finish":
                driver.OpenRoom();
                driver.StartRace();
                driver.Finish();
                break;
        }
    }

    private static int Burst(HeadlessHost host, Random random)
    {
        // Follows each resize within the burst, so that later clicks and drags are spread over the
        // current screen.
        var size = new Vector2(540, 960);
        for (var frame = 0; frame < BurstFrames;)
        {
            var place = new Vector2(random.NextSingle(), random.NextSingle()) * size;
            // Out of ten, four draws click, two drag, one presses a key and one types. An eight
            // resizes only one time in five and otherwise falls to the default with the nine, so
            // about 2% of actions resize and 18% idle.
            switch (random.Next(10))
            {
                case < 4:
                    host.Click(place);
                    frame += 2;
                    break;
                case < 6:
                    var frames = random.Next(2, 20);
                    host.Drag(place, new Vector2(random.NextSingle(), random.NextSingle()) * size, frames);
                    frame += frames + 2;
                    break;
                case 6:
                    host.PressKey(Keys[random.Next(Keys.Length)], random.Next(4) == 0 ? KeyModifiers.Command : KeyModifiers.None);
                    frame++;
                    break;
                case 7:
                    host.Type(Texts[random.Next(Texts.Length)]);
                    frame++;
                    break;
                case 8 when random.Next(5) == 0:
                    size = new Vector2(random.Next(160, 1600), random.Next(160, 1600));
                    Screen.Configure((int)size.X, (int)size.Y);
                    host.Step();
                    frame++;
                    break;
                default:
                    var idle = random.Next(1, 30);
                    host.Step(idle);
                    frame += idle;
                    break;
            }
        }

        // The last action may run past the limit, but each burst counts as 1500, so 3 rounds of 5
        // screens print 22500.
        return BurstFrames;
    }

    /// <summary>Finds the way on as a player would: the back key, the buttons that leave, and a name if one is missing.</summary>
    private static void Recover(HeadlessHost host, RaceDriver driver)
    {
        // Undoes what a burst may have left, a different screen size or a pointer still down,
        // before looking for the way on.
        Screen.Configure(540, 960);
        host.Send(InputEvent.PointerCancel(Input.MouseId, default));
        // The condition does the work here: StepUntil calls it before each step, and it acts as
        // the player until CanJoin holds.
        driver.StepUntil(() =>
        {
            if (RaceDriver.CanJoin)
                return true;
            // Acts on every thirtieth frame only, which gives the game time to respond to one
            // action before the next. Nodes and Screen are not touched until the game has started
            // up.
            if (!RaceDriver.HasStartedUp || FrameClock.Frame % 30 != 0)
                return false;

            // The order matters: a loaded race is left first, whatever the lobby's screen says. A
            // lobby whose leave button is disabled falls through to Escape, as does a join screen
            // that already has a name.
            var nodes = RaceDriver.Nodes;
            // In a race, the cross is the way out; it is always there.
            if (RaceDriver.Race is { } race)
                race.QuitGame();
            else if (RaceDriver.Screen == LobbyMode.Lobby && RaceDriver.IsEnabled(nodes.leaveButton))
                nodes.leaveButton.OnPressed(null);
            else if (RaceDriver.Screen is LobbyMode.Join or LobbyMode.Custom && string.IsNullOrWhiteSpace(nodes.nameInput.stringValue.ValueOr("")))
                nodes.nameInput.OnChanged("Ada");
            else
                Input.Enqueue(InputEvent.KeyDown(Key.Escape));
            return false;
        }, "a way back to a join screen that works");

        // And from there into a race.
        driver.OpenRoom();
        // A full race shows that the burst left nothing broken behind a join screen that only
        // looks right.
        driver.StartRace();
        driver.Finish();
        driver.Quit();
        // Quit is satisfied by either join screen, so the private one still needs the back key.
        if (RaceDriver.Screen == LobbyMode.Custom)
            Input.Enqueue(InputEvent.KeyDown(Key.Escape));
        driver.StepUntil(() => RaceDriver.CanJoin);
    }
}
