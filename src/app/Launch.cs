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

    /// <summary>Lets content name the types of every layer, and loads the scene that starts everything else.</summary>
    public static void LoadFirstScene()
    {
        ContentTypes.Register([.. Layers.Select(Assembly.Load)]);
        Scenes.Load(FirstScene);
    }
}
