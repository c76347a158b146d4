using System.Reflection;
using Desktop;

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

    /// <summary>Begins to let content name the types of every layer, on another thread, so that it overlaps the window opening.</summary>
    public static void NameTypes() => naming ??= Task.Run(() => ContentTypes.Register([.. Layers.Select(Assembly.Load)]));

    /// <summary>Lets content name the types of every layer, and loads the scene that starts everything else.</summary>
    public static void LoadFirstScene()
    {
        NameTypes();
        naming!.GetAwaiter().GetResult();
        Scenes.Load(FirstScene);
    }
}
