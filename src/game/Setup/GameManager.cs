using Template;
using Vantorel;

namespace Game;

/// <summary>The race's game manager, which links each race scene's <see cref="GameManagerHelper"/> to the template.</summary>
public sealed class GameManager : TemplateGameManager
{
    private GameManagerHelper? helper;

    protected override void SetupScene(SceneManager.IScene scene)
    {
        GameSceneHasLoaded += race =>
        {
            helper ??= race.FindRootComponent<GameManagerHelper>()
                ?? throw new InvalidOperationException($"The scene {race.Name} has no GameManagerHelper on a root object");
            helper.Initialise(this);
        };
        GameSceneHasUnloaded += () => helper = null;
    }
}
