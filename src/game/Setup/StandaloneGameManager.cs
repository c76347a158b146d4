using Template;

namespace Game;

/// <summary>The game manager of the variant without rooms, which has no sound setting.</summary>
public sealed class StandaloneGameManager : StandaloneTemplateGameManager
{
    public override bool SoundEnabled
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }
}

/// <summary>Takes the place of <see cref="GameTemplateInitialiser"/> to start the variant without rooms.</summary>
public sealed class StandaloneGameInitialiser : StandaloneTemplateInitialiser
{
    protected override IGameExperimentManager AcquireGameExperimentManager() => AcquireManager<GameExperimentManager>();

    protected override TemplateStoreManager AcquireStoreManager() => AcquireManager<GameStoreManager>();

    protected override StandaloneTemplateGameManager AcquireGameManager() => AcquireManager<StandaloneGameManager>();
}
