namespace Vantorel.Ui;

/// <summary>Marks a scene for build tools. It does nothing in the running game.</summary>
public sealed class AddSceneToBuild : EngineBehaviour;

/// <summary>Tells build tools which sprites to pack into an atlas. It does nothing in the running game.</summary>
public sealed class UiSpriteAtlasUpdater : EngineBehaviour
{
    [Stored] public bool includeAllUiScenes;
    [Stored] public DataAsset? spriteAtlas;
    [Stored] public Folder[] folderList = [];
    [Stored] public UiSpriteAtlasUpdater[] exclusionList = [];

    /// <summary>A content folder, and what to take from it.</summary>
    public sealed class Folder
    {
        [Stored] public string folder = "";
        [Stored] public FilterType filterType;
        [Stored] public string filter = "";

        public enum FilterType { Sprites, Folders }
    }
}
