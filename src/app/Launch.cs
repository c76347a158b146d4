using System.Reflection;
using Desktop;
using Template;

namespace TowerRace;

/// <summary>What makes a running engine this game.</summary>
public static class Launch
{
    private const string FirstScene = "startup";

    private static readonly string[] Layers =
    [
        "Vantorel.Foundation", "Vantorel.Core", "Vantorel.Platform", "Vantorel.Services", "Vantorel.Ui",
        "Rooms.Client", "Template", "Game",
    ];

    public static DesktopOptions Options => new("Tower Race", typeof(Launch).Assembly.GetName().Version!);

    private static Task? naming;

    /// <summary>
    /// Begins what the first scene needs, on other threads, so that it overlaps the window opening: the names of every layer's
    /// types for content, and the save game's text form.
    /// </summary>
    public static void Prepare()
    {
        if (naming is not null)
            return;

        naming = Task.Run(() => ContentTypes.Register([.. Layers.Select(Assembly.Load)]));
        TemplateSaveGameManager.WarmUp();
    }

    /// <summary>Lets content name the types of every layer, and loads the scene that starts everything else.</summary>
    public static void LoadFirstScene()
    {
        Prepare();
        naming!.GetAwaiter().GetResult();
        Scenes.Load(FirstScene);
    }
}
