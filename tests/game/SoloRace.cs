namespace Game.Tests;

/// <summary>The race scene alone on a headless host, with its tower built and its characters at the start.</summary>
public sealed class SoloRace : IDisposable
{
    public SoloRace(int seed = 1)
    {
        Rng.Shared.State = seed;
        Scenes.Load("Game");
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public ScriptedPlayer Player { get; set; } = new();

    public GameController Race => GameController.Current!;

    public Racer Own => Race.tmpRefPlayer!;

    public IEnumerable<Racer> Racers => Race.Characters.Select(check => check.RequireComponent<Racer>());

    public bool IsBannerUp => Scenes.Find("prefab_GameCanvas/Win") is not null;

    public void WaitForStart() => Host.StepUntil(() => Race.StartLine.HasStarted);

    /// <summary>Lets the scripted player steer until a condition holds.</summary>
    public void PlayUntil(Func<bool> condition) => Host.StepUntil(() =>
    {
        Player.Steer();
        return condition();
    }, seconds: 300);

    public void Dispose() => Host.Dispose();
}
