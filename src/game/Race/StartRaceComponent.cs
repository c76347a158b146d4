namespace Game;

/// <summary>Releases the characters. The start sequence calls it.</summary>
public sealed class StartRaceComponent : Component
{
    public bool HasStarted { get; private set; }

    [Callable]
    public void StartRace()
    {
        HasStarted = true;
        foreach (var racer in GameController.Current!.Racers)
            racer.RequireComponent<PlayerControlsComponent>().startRace = true;
    }
}
