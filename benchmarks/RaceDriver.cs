using System.Diagnostics;
using System.Runtime.CompilerServices;
using Game;
using Rooms;
using Template;
using TestSupport;
using Vantorel.Ui;
using static Template.TemplateGameManager;

namespace Benchmarks;

/// <summary>
/// Plays the running game through its lobby as one person would, whichever host steps it: a private room, started at once, so
/// that bots take the other four seats.
/// </summary>
internal sealed class RaceDriver(Action step)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    public static GameTemplateInitialiser Initialiser => Scenes.FindComponent<GameTemplateInitialiser>()!;
    public static GameManager Manager => (GameManager)Initialiser.GameManager;
    public static UiDataPanelLobby Nodes => ((LobbyPanel)Initialiser.UiManager.GetPanelByName("uiscene_lobby")).PanelData;
    public static LobbyMode Screen => Nodes.mode.CurrentState;

    public static bool HasStartedUp => Scenes.FindComponent<GameTemplateInitialiser>() is { Activated: true }
        && Scenes.FindComponent<LogoSplash>() is null;

    /// <summary>On one of the two join screens, connected, with its buttons working.</summary>
    public static bool CanJoin => HasStartedUp && Screen is LobbyMode.Join or LobbyMode.Custom
        && IsEnabled(Nodes.joinButton) && Manager.GameScene is null;

    public static bool IsInLobby => HasStartedUp && Screen == LobbyMode.Lobby && Manager is { GameScene: null, RoomClosed: false };

    public static GameController? Race => GameController.Current;

    /// <summary>Everyone on the start deck, and the countdown over.</summary>
    public static bool IsUnderWay => Race is { StartLine.HasStarted: true, Racers.Count: 5 };

    public static bool HasEveryoneFinished => Race is { } race && race.Racers.All(HasFinished);

    /// <summary>For a failure's message.</summary>
    public static string State => HasStartedUp
        ? $"on the {Screen} screen, {RoomNetwork.Client.State}, race {(Race is null ? "none" : "loaded")}, "
            + $"game scene {(Manager.GameScene is null ? "none" : "loaded")}, room closed {Manager.RoomClosed}"
        : "starting up";

    public static bool IsEnabled(UiDataStorageNodeButton button) => button.pressEnabled.ValueOr(true);

    public static bool HasFinished(Racer racer) => racer.RequireComponent<IsPlayerFallingComponent>().gameOver;

    /// <summary>Types a name on the first join screen that works.</summary>
    public void ReachJoinScreen(string name = "Ada")
    {
        StepUntil(() => CanJoin);
        Nodes.nameInput.OnChanged(name);
        step();
    }

    /// <summary>From the join screen into a private room of one's own.</summary>
    public void OpenRoom()
    {
        StepUntil(() => CanJoin);
        Press(Nodes.customButton);
        StepUntil(() => CanJoin && Manager.CustomMode);
        Press(Nodes.createButton);
        StepUntil(() => IsInLobby && IsEnabled(Nodes.startButton));
    }

    /// <summary>Presses start and returns when the race is under way, with one's own character steered from then on.</summary>
    public ScriptedPlayer StartRace()
    {
        Press(Nodes.startButton);
        StepUntil(() => IsUnderWay && Race!.tmpRefPlayer is not null);
        return ScriptedPlayer.Join();
    }

    /// <summary>Steps to the end of the race, calling back around each of its frames.</summary>
    public void Finish(Action? before = null, Action? after = null)
    {
        for (var start = Stopwatch.GetTimestamp(); !HasEveryoneFinished;)
        {
            if (Stopwatch.GetElapsedTime(start) > Patience * 5)
                throw new TimeoutException("The race never ended.");
            before?.Invoke();
            step();
            after?.Invoke();
        }
    }

    /// <summary>Leaves the finished race by its way out, for the join screen.</summary>
    public void Quit()
    {
        Race!.QuitGame();
        StepUntil(() => CanJoin && Race is null);
    }

    public void Press(UiDataStorageNodeButton button)
    {
        if (!IsEnabled(button))
            throw new InvalidOperationException($"{button.identifier} is disabled on the {Screen} screen.");
        button.OnPressed(null);
        step();
    }

    /// <summary>Steps, giving the network time between frames, until a condition holds.</summary>
    public void StepUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        for (var start = Stopwatch.GetTimestamp(); !condition(); Thread.Sleep(1))
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw new TimeoutException($"Never true: {what} ({State})");
            step();
        }
    }
}
