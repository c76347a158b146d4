namespace Template;

/// <summary>The game manager of a game without rooms.</summary>
public abstract class StandaloneTemplateGameManager : BasicTemplateGameManager
{
    public new StandaloneTemplateInitialiser TemplateInitialiser => (StandaloneTemplateInitialiser)Initialiser;
    public override string GameManagerKey => "StandaloneGameManager";
    public override VantorelIoManager IoManager => throw new NotImplementedException();
}
