using Vantorel;
using Vantorel.Hierarchy;

namespace Template;

/// <summary>Lets all of the template but the save game and the adverts shut down, and then loads the first scene again.</summary>
public sealed class RestartInitialiser : SceneInitialiser
{
    public const string SceneName = "Restart";

    public TemplateSaveGameManager TemplateSaveGameManager { get; private set; } = null!;

    public override SaveGameManager SaveGameManager => TemplateSaveGameManager;

    protected override void OnInitialise()
    {
        base.OnInitialise();
        AcquireManager<TemplateAdvertManager>();
        TemplateSaveGameManager = AcquireManager<TemplateSaveGameManager>();
    }

    protected override void OnLoadingComplete()
    {
        base.OnLoadingComplete();
        SceneManager.LoadScene(SceneManager.FirstSceneName);
    }
}
