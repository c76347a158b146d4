using Vantorel.Execution;
using Vantorel.Io.Path;

namespace Template;

// A platform that keeps a copy of the save game offers it here, and the player takes it or keeps the current one.
public sealed partial class TemplateSaveGameManager
{
    private Game? loadedGame;

    /// <summary>A game has been offered. The listeners are dropped when the offer has been answered.</summary>
    public event Action<Game>? gameLoadedAction;

    /// <summary>Keeps a copy of the save game elsewhere.</summary>
    public interface IPlatform
    {
        void Initialise();

        void Shutdown();

        void Store(string contents);

        /// <summary>The player has answered the platform's offer.</summary>
        void LoadComplete();

        void Delete();
    }

    public bool PlatformStored
    {
        get => GetBoolean(PlatformStoredKey);
        set => SetBoolean(PlatformStoredKey, value);
    }

    public bool DebugFakeLoad
    {
        set => LoadedSaveGame(new Game(debug: true, "Fake Load"));
    }

    /// <summary>Offers the game in the shipped "editorsavegame.json". A file that cannot be read is reported instead.</summary>
    public bool DebugLoadEditorSave
    {
        set
        {
            if (ReadEditorSave() is { } game)
                LoadedSaveGame(game);
        }
    }

    public bool DebugDeleteSave
    {
        set => platform?.Delete();
    }

    /// <summary>Reads true, for a menu to grey it out, while no offer waits.</summary>
    public bool DebugRejectGame
    {
        get => loadedGame is null;
        set
        {
            if (loadedGame is not null)
                RejectGame(loadedGame);
        }
    }

    /// <inheritdoc cref="DebugRejectGame"/>
    public bool DebugReplaceGame
    {
        get => loadedGame is null;
        set
        {
            if (loadedGame is not null)
                ReplaceGame(loadedGame);
        }
    }

    /// <summary>Calls the action now if an offer waits, and otherwise when one is made.</summary>
    public void RegisterGameLoadedAction(Action<Game> action)
    {
        if (loadedGame is null)
            gameLoadedAction += action;
        else
            action(loadedGame);
    }

    public void LoadedSaveGame(Game game)
    {
        loadedGame = game;
        gameLoadedAction?.Invoke(game);
    }

    /// <summary>Takes the offered game, and restarts so that every manager reads it.</summary>
    public void ReplaceGame(Game game)
    {
        currentGame = game;
        LoadedSaveGameComplete(game);
        TemplateInitialiser.Restart();
    }

    public void RejectGame(Game game) => LoadedSaveGameComplete(game);

    private static EmptyPlatform CreatePlatform() => new();

    private static Game? ReadEditorSave()
    {
        try
        {
            var text = File.ReadAllText($"{SystemPath.StreamingAssetsPath.pathString}/editorsavegame.json");
            var game = new Game(debug: true, text, "Editor Load");
            return game.Damage is null ? game : throw new InvalidDataException("The editor's save game is damaged.", game.Damage);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Faults.Report(error);
            return null;
        }
    }

    private void LoadedSaveGameComplete(Game answered)
    {
        var isDebug = (loadedGame ?? answered).Debug;
        WithdrawOffer();
        if (!isDebug)
            platform?.LoadComplete();
        Store();
    }

    private void WithdrawOffer() => (loadedGame, gameLoadedAction) = (null, null);

    /// <summary>Keeps no copy.</summary>
    public sealed class EmptyPlatform : IPlatform
    {
        public void Initialise() { }

        public void Shutdown() { }

        public void Store(string contents) { }

        public void LoadComplete() { }

        public void Delete() { }
    }

    /// <summary>What an <see cref="IPlatform"/> needs of the manager.</summary>
    public abstract class Platform(TemplateSaveGameManager manager)
    {
        public TemplateSaveGameManager Manager => manager;

        protected ExecutionManager ExecutionManager => manager.Initialiser.ExecutionManager;

        /// <summary>Whether the platform has ever stored the game. Setting it records true, whatever the value.</summary>
        protected bool Stored
        {
            get => manager.PlatformStored;
            set => manager.PlatformStored = true;
        }

        /// <summary>The routine runs on the manager's object, and is stopped through what this returns.</summary>
        protected Routine StartRoutine(IEnumerator<Wait> steps) => manager.StartRoutine(steps);

        protected void LoadedSaveGame(Game game) => manager.LoadedSaveGame(game);
    }
}
