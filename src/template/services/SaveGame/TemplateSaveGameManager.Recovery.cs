namespace Template;

public sealed partial class TemplateSaveGameManager
{
    private const string KeyListName = "SaveGame/Data";

    /// <summary>Gathers what an earlier version kept in plain preferences. Null without a complete list of their keys.</summary>
    public static Game? RecoverSaveGame()
    {
        if (ContentLibrary.Main.Load<TemplateSaveGameManagerData>(KeyListName) is not { Valid: true } data)
            return null;

        var game = new Game();
        foreach (var key in data.Keys)
        {
            if (data.Recover(key, out var value))
                game.Database[key] = value;
        }
        return game;
    }

    // Only once the game is stored, so that no value is ever in neither place.
    private void DeleteRecoveredKeys()
    {
        if (!base.HasKey(ContentsKey))
            return;

        foreach (var key in AdvancedKeys)
            base.DeleteKey(key);
    }
}
