/*
 * Runs one whole game against a room server on this machine and checks the lobby from the join
 * screen to the way back from a race. A test brings the game up with Connect, or launches it by
 * hand where no server answers. It then types into input nodes or presses buttons, and steps
 * frames until a condition holds. Results are read from three places: the nodes' state, the room
 * client and the objects standing in the scene. The notice helpers at the end combine a node's
 * selector with the scene, so a selector that switched without its notice appearing still fails.
 */
using System.Diagnostics;
using Vantorel;
using Vantorel.Ui;
using static Template.TemplateGameManager;

namespace Game.Tests.Flow;

public sealed class LobbyTests : SoloGameTests
{
    /// <summary>
    /// Start and Custom need a name, Custom also needs private rooms to be enabled, and JoinCustom
    /// needs a code of four digits on top. So "123" lacks just JoinCustom, while "1234" brings it.
    /// </summary>
    [Theory]
    [InlineData("", "", true, "Name")]
    [InlineData("Ada", "123", true, "Name,Start,Custom")]
    [InlineData("Ada", "1234", true, "Name,Start,Custom,JoinCustom")]
    [InlineData("Ada", "", false, "Name,Start")]
    public void The_join_screens_offer_what_the_name_and_the_code_allow(string name, string code, bool privateRooms, string flags)
    {
        Connect();
        Manager.RoomConfiguration.data.enableCustom = privateRooms;
        // Connect has already typed "Ada", so the row with an empty name checks that clearing it
        // takes Start and Custom away.
        Game.Nodes.nameInput.OnChanged(name);
        Game.Nodes.codeInput.OnChanged(code);

        Assert.Equal(flags, Game.Nodes.joinMode.CurrentStateString);
        // The save manager answers with the typed text at once, although no press has yet sent it
        // on to the preferences.
        Assert.Equal(name, Manager.SaveGameManager.GetString("TemplateGameManager_Lobby_PlayerName"));
        Assert.Equal(code, Manager.SaveGameManager.GetString("TemplateGameManager_Lobby_CustomRoomCode"));
    }

    [Fact]
    public void A_name_is_listed_as_it_was_typed()
    {
        // Holds a rich text tag and a pair of braces, so that a label which interprets either
        // would show something else.
        const string Name = "<b>{x}</b>";
        Connect();
        Game.Nodes.nameInput.OnChanged(Name);
        JoinRandomRoom();

        // On a slow machine the countdown may already have ended, and the race's name label shows the name too.
        var shown = Scenes.FindComponents<SdfText>().Where(text => text.Text.Contains("{x}")).ToList();
        // The search asks just for "{x}", so a label that lost its tags is still found and then
        // fails the comparison. Assert.All passes on an empty list, hence this check first.
        Assert.NotEmpty(shown);
        Assert.All(shown, text => Assert.Equal((Name, false), (text.Text, text.IsRich)));
        Assert.Equal(Name, Game.Client.Nickname);
    }

    /// <summary>
    /// The code is text: "0042" must keep its zeros, and "42" is too short to be whole. In the
    /// second row another room already has the name Custom0042, so a different code has to be
    /// drawn.
    /// </summary>
    [Theory]
    [InlineData("0042", false, true)]
    [InlineData("0042", true, false)]
    [InlineData("42", false, false)]
    public void A_private_room_keeps_the_typed_code_if_that_is_whole_and_free(string code, bool taken, bool kept)
    {
        Connect();
        if (taken)
            HostRoom($"Custom{code}", new());
        Game.Press(Game.Nodes.customButton);
        // Stops at the first frame in which the button is found, while its screen is still moving
        // and a press is not yet accepted.
        Host.StepUntil(() => Shows("Lobby/Custom/Host/Create"));
        Assert.True(LooksDisabled("Lobby/Custom/Host/Create", Game.Nodes.createButton), "Create looks pressable as it slides in");
        WaitUntil(() => Game.CanJoin);
        Game.Nodes.codeInput.OnChanged(code);
        Game.Press(Game.Nodes.createButton);
        WaitUntil(() => Game.IsInLobby);

        // The input shows the code the room really got, including a drawn one, so the room's name
        // can be checked against it in all three rows.
        var shown = Game.Nodes.codeInput.stringValue.Value;
        Assert.Matches(@"^\d{4}$", shown);
        Assert.Equal((kept, $"Custom{shown}", false), (shown == code, Game.Client.Room!.Name, Game.Client.Room.IsVisible));

        // Ten seconds outlast the 8 from which a random room counts down, so a private room that
        // started by itself would be closed by now.
        Host.StepSeconds(10);
        Assert.True(Game.Client.Room.IsOpen, "A private room waits for its master");
    }

    [Fact]
    public void The_countdown_runs_through_the_start_delay_while_the_bots_are_listed()
    {
        Connect();
        JoinRandomRoom();
        Assert.Matches(@"^Random\d{4}$", Game.Client.Room!.Name);

        List<(double Seconds, double Listed)> shown = [];
        // The condition doubles as a probe: it runs again and again while the host steps, and
        // notes both labels each time before it answers.
        WaitUntil(() =>
        {
            shown.Add((Game.Nodes.countdownText.number, Game.Nodes.currentPlayerCountText.number));
            return Game.IsRacing;
        });
        // Distinct leaves one entry per pair in the order first seen. The pairs (2, 1) and (0, 5)
        // are taken out whether or not a frame caught them, because the two labels need not change
        // in the same frame. What remains is one player down to 3, then five once the four bots
        // are listed.
        Assert.Equal([(8, 1), (7, 1), (6, 1), (5, 1), (4, 1), (3, 1), (2, 5), (1, 5)], shown.Distinct().Except([(2, 1), (0, 5)]));

        var rows = Game.Lobby.PlayerCellMap
            .Select(row => (row.Key, row.Value.FindNode(Game.Nodes.masterClientEnable)!.enabledSelf.Value));
        // Bots have negative keys and the player has actor number 1. The master's mark is enabled
        // in that player's row alone.
        Assert.Equal([(-4, false), (-3, false), (-2, false), (-1, false), (1, true)], rows.Order());
    }

    [Fact]
    public void A_room_that_closes_with_too_few_players_opens_again()
    {
        Connect();
        Manager.RoomConfiguration.data.autoStartDuration = 0;
        JoinRandomRoom();
        var closed = false;
        Manager.RoomHasClosed += () => closed = true;
        Game.Nodes.startButton.OnPressed(null);
        // Raised after the press, so that the press is made with enough players and the shortage
        // is met while the room closes.
        Manager.RoomConfiguration.TeamList[0].minimumPlayerCount++;
        Assert.False(WholeGame.IsEnabled(Game.Nodes.leaveButton));

        // The game was in the lobby before the press too, so the flag is needed to prove that the
        // room closed in between.
        WaitUntil(() => closed && Game.IsInLobby);
        Assert.Empty(Manager.GamePlayerList);
        Assert.Equal((false, true), (WholeGame.IsEnabled(Game.Nodes.startButton), WholeGame.IsEnabled(Game.Nodes.leaveButton)));
        Assert.True(LooksDisabled("Lobby/Room/Control/Start", Game.Nodes.startButton), "Start looks pressable");
    }

    [Fact]
    public void Play_pressed_as_soon_as_the_join_screen_is_back_from_a_race_joins()
    {
        Connect();
        Host.StepSeconds(1);
        // Measured while the join screen is at rest, because after the race the click goes to this
        // place the moment joining is possible.
        var play = ((RectTransform)Scenes.Find("Lobby/Join/Card/Play/Button")!.Transform).GetScreenRectangle(null).Centre;
        StartRace();
        BareRace.Quit();
        WaitUntil(() => Game.Screen == LobbyMode.Join && Game.CanJoin);

        // A click on the screen has to hit the button where it stands, which a press sent straight
        // to the node would not test.
        Host.Click(play);
        Assert.True(Game.Nodes.joinMode.HasState(JoinMode.Joining), $"The press at {play} was lost: {Game}");
        WaitUntil(() => Game.IsInLobby);
    }

    [Fact]
    public void A_disconnection_just_after_a_press_leaves_no_button_locked()
    {
        Connect();
        Host.StepSeconds(2);
        Game.Nodes.customButton.OnPressed(null);
        // No frame runs between the press and this call, so the connection goes while the press is
        // still being carried out.
        Game.Client.Disconnect();
        Host.StepSeconds(2);
        Assert.Equal(Rooms.ClientState.Disconnected, Game.Client.State);

        Rooms.RoomNetwork.Connect();
        WaitUntil(() => Game.CanJoin);
        Assert.Equal(LobbyMode.Join, Game.Screen);
    }

    [Fact]
    public void A_player_dropped_from_a_race_is_told_so_on_the_join_screen_until_they_act()
    {
        using var line = new LossyRelay(Server.Address);
        // Must be set before Connect, so that the game's traffic runs through the relay from the
        // start.
        Rooms.RoomNetwork.LocateServer = () => line.Address;
        Connect();
        StartRace();
        // With everything lost, neither end is told of a break, and the client has to conclude it
        // from the silence.
        line.Loss = 1;
        WaitUntil(() => Game.Screen == LobbyMode.Join && Manager.GameScene is null);
        Assert.True(ToldConnectionLost);

        // Nothing here asks for a new connection: the game comes back by itself once packets pass
        // again.
        line.Loss = 0;
        WaitUntil(() => Game.CanJoin);
        Assert.True(ToldConnectionLost, "Coming back is no reason to forget it");
        Game.Press(Game.Nodes.customButton);
        Assert.False(ToldConnectionLost);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_connection_that_something_else_ended_is_told_of_as_lost(bool byThisClient, bool told)
    {
        Connect();
        JoinRandomRoom();
        if (byThisClient)
            Game.Client.Disconnect();
        else
            Server.Dispose();
        WaitUntil(() => Game.Screen == LobbyMode.Join && !Game.Nodes.connectedSelector.CurrentBooleanState);
        // Leaves time for a late notice, without which the row that expects none could pass too
        // early.
        Host.StepSeconds(3);
        Assert.Equal(told, ToldConnectionLost);

        Game.Nodes.nameInput.OnChanged("Bea");
        Assert.False(ToldConnectionLost);
    }

    [Fact]
    public void A_server_that_never_answers_is_named_while_the_game_keeps_trying_and_is_no_lost_connection()
    {
        // Nothing listens on the freed port, so the first attempt waits out the whole connect timeout.
        var address = Server.Address;
        Server.Dispose();
        var launched = Stopwatch.StartNew();
        // Connect would wait for a join screen that works, which cannot come without a server, so
        // the launch is done by hand.
        Game.Launch().Nodes.nameInput.OnChanged("Ada");
        Host.Step();
        // The first attempt can be observed only until its timeout has passed. On a machine that
        // took four seconds or more to get here, the check is skipped.
        if (launched.Elapsed < TimeSpan.FromSeconds(4))
            Assert.Equal((true, false), (Shows("Lobby/Status/Connecting/Trying"), ToldNoAnswer));

        WaitUntil(() => ToldNoAnswer);
        Assert.Contains(Scenes.FindComponents<SdfText>(), text => text.Text == $"The room server at {address} does not answer");
        Assert.False(Game.Nodes.connectedSelector.CurrentBooleanState || ToldConnectionLost);
        Assert.False(Shows("Lobby/Status/Connecting/Trying"));
        Assert.False(WholeGame.IsEnabled(Game.Nodes.joinButton) || WholeGame.IsEnabled(Game.Nodes.customButton));
        Assert.True(LooksDisabled("Lobby/Join/Card/Play/Button", Game.Nodes.joinButton), "Play looks pressable");
        Assert.True(LooksDisabled("Lobby/Join/Card/Private/Button", Game.Nodes.customButton), "Private room looks pressable");

        WaitUntil(() => Game.Client.State == Rooms.ClientState.Connecting);
        Assert.True(ToldNoAnswer, "Trying again is no reason to forget it");
        // Takes the same address again, so the game's own retries find it without any call from
        // the test.
        using var server = new Rooms.Server.RoomServer(address);
        WaitUntil(() => Game.CanJoin);
        Assert.False(Game.Nodes.noAnswerSelector.CurrentBooleanState || Shows("Lobby/Status/Connecting"));
    }

    [Fact]
    public void A_closed_lobby_disconnects_and_is_reused_by_the_next_load()
    {
        Connect();
        var (lobby, closed) = (Game.Lobby, 0);
        lobby.HasClosed += () => closed++;
        lobby.Close();
        Host.StepSeconds(3);
        Assert.Equal((1, Rooms.ClientState.Disconnected), (closed, Game.Client.State));
        // The closed lobby's objects stay in their scene, switched off, which is what lets the
        // next load return the same panel.
        Assert.DoesNotContain(lobby.Scene.RootGameObjectList, root => root.IsActive);

        LobbyPanel? reloaded = null;
        Manager.TemplateUiManager.Load(
            "uiscene_lobby", Manager, new DefaultAsynchronousOperation<LobbyPanel>(panel => reloaded = panel));
        WaitUntil(() => reloaded is not null && Game.CanJoin);
        Assert.Same(lobby, reloaded);
        Assert.Contains(lobby.Scene.RootGameObjectList, root => root.IsActive);

        // A panel's name stays bound to the type it was first loaded as, and the busy panel is
        // already there under this one.
        var error = Assert.Throws<InvalidOperationException>(() => Manager.TemplateUiManager.Preload<LobbyPanel>("uiscene_busy"));
        Assert.Equal("Panel was previously loaded as a: BusyPanel: but is now being loaded as a: LobbyPanel", error.Message);
    }

    [Fact]
    public void A_restart_in_mid_race_comes_back_connected_with_the_name_and_the_volume()
    {
        Connect();
        StartRace();
        var first = Manager;
        first.SoundEnabled = false;
        first.RestartTemplate();
        // Manager gives the new game's manager after the restart, so the old one is kept in a
        // variable to see it end.
        WaitUntil(() => !first.IsAlive && Game.HasStartedUp && Game.CanJoin);

        Assert.Equal(("Ada", 0f), (Game.Nodes.nameInput.stringValue.Value, AudioListener.MasterVolume));
        Manager.SoundEnabled = true;
        Assert.Equal(1, AudioListener.MasterVolume);
        StartRace();
    }

    private bool ToldConnectionLost =>
        Game.Nodes.connectionLostSelector.CurrentBooleanState && Shows("Lobby/Notices/Lost");

    private bool ToldNoAnswer => Game.Nodes.noAnswerSelector.CurrentBooleanState && Shows("Lobby/Status/Connecting/Unanswered");

    private static bool Shows(string path) => Scenes.Find(path) is not null;

    /// <summary>Whether the faces of a shown button wear its node's disabled material, the grey of an empty place.</summary>
    private static bool LooksDisabled(string path, UiDataStorageNodeButton button)
    {
        // The slice leaves out the first image found under Face. The path must lead to a shown
        // button, or the lookup throws.
        var faces = Scenes.Find(path)!.Transform.Find("Face")!.SceneObject.GetComponentsInChildren<Image>()[1..];
        var grey = button.disabledMaterial.ValueOr(null);
        // All is true for an empty list, so a button without faces is ruled out first. Materials
        // are compared by identity, so a copy of the grey one does not count.
        return grey is not null && faces.Count > 0 && faces.All(face => ReferenceEquals(face.Material, grey));
    }
}
