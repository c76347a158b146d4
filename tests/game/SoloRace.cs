using System.Runtime.CompilerServices;

namespace Game.Tests;

/// <summary>The race scene alone on a headless host, with its tower built and its characters on the start deck.</summary>
public sealed class SoloRace : IDisposable
{
    public SoloRace(int seed = 1)
    {
        Rng.Shared.State = seed;
        Scenes.Load("Game");
        Host.Step(2);
    }

    public HeadlessHost Host { get; } = new();

    public GameController Race => GameController.Current!;

    public IReadOnlyList<FloorPiece> Floors => Race.Tower.Pieces;

    public Racer Own => Race.tmpRefPlayer!;

    public Racer Bot => Race.RacerIn(1)!;

    public static string? Banner => TextAt("prefab_GameCanvas/Win/PlayerName/PlayerNameText");

    public static string? TextAt(string path) => Scenes.Find(path)?.RequireComponent<SdfText>().Text;

    /// <summary>Puts a character at a yaw, with its body at a height.</summary>
    public static void Place(Racer racer, float yaw, float height, bool falling = false)
    {
        racer.Transform.Rotation = Rotations.FromEuler(0, yaw, 0);
        racer.Fall.Body.LocalPosition = racer.Fall.Body.LocalPosition with { Y = height };
        racer.Fall.fall = falling;
    }

    /// <summary>Keeps the countdown from ending and the bots from turning, so that a test can place the characters.</summary>
    public SoloRace Freeze()
    {
        Race.StartLine.RequireComponent<ClipAnimation>().Stop();
        foreach (var racer in Race.Racers)
            racer.RequireComponent<PlayerControlsComponent>().IsEnabled = false;
        return this;
    }

    public void StepUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null) =>
        Host.StepUntil(condition, seconds: 300, what);

    public void Dispose() => Host.Dispose();
}
