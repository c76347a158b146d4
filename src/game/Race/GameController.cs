using System.Globalization;
using Rooms;

namespace Game;

/// <summary>Runs the race scene: its characters, the doughnut counter, the winner and the way out.</summary>
public sealed partial class GameController : Component
{
    /// <summary>The floor of whichever person, and whichever bot, stepped last.</summary>
    public int playerFloor, botFloor;

    /// <summary>Empty until somebody has finished.</summary>
    public string winnersName = "";

    public int doughnutCounter;

    [Stored] private GameManagerHelper gameManagerHelper = null!;

    /// <summary>A second quit control. It waits for one's own finish, since it lies where a racing player drags.</summary>
    [Stored] private SceneObject continueControl = null!;

    /// <summary>Raised when the counter has gone up.</summary>
    [Stored] private readonly ContentEvent counted = new();

    /// <summary>Where the winner's plate stands while one still races: low, clear of the floor numbers on the column.</summary>
    [Stored] private Vector2 plateWhileRacing = new(0, -700);

    private SceneObject winUI = null!;
    private RectTransform winPlate = null!;
    private Vector2 plateAtFinish;
    private SdfText doughnutTally = null!;

    /// <summary>The controller of the loaded race, if there is one.</summary>
    public static GameController? Current { get; private set; }

    [Stored] public LevelManager Tower { get; private set; } = null!;

    [Stored] public StartRaceComponent StartLine { get; private set; } = null!;

    public RaceEvents Events => field ??= new RaceEvents(this);

    /// <summary>Keeps the first name reported.</summary>
    public void Winner(string playersName)
    {
        if (winnersName == "")
            winnersName = playersName;
    }

    /// <summary>Shows the banner, which stays until the scene unloads.</summary>
    [Callable]
    public void GameOver()
    {
        winUI.Transform.Find("PlayerName/PlayerNameText")!.RequireComponent<SdfText>().Text = $"{winnersName} Wins!";
        winPlate.AnchoredPosition = continueControl.IsActive ? plateAtFinish : plateWhileRacing;
        winUI.SetActive(true);
    }

    [Callable]
    public void QuitGame() => gameManagerHelper.StopGame(completed: true, score: 0);

    public void Collected()
    {
        doughnutTally.Text = (++doughnutCounter).ToString(CultureInfo.InvariantCulture);
        counted.Raise();
    }

    /// <summary>For tuning.</summary>
    public void ChangeFallSpeed(Slider slider) => tmpRefPlayer?.Fall.sliderValue = slider.Value;

    /// <summary>A bot can win, but the banner waits for a person to finish.</summary>
    internal void Finish(Racer racer)
    {
        Winner(NameOf(racer.Seat));
        if (!racer.Check.isBot)
            GameOver();
        if (racer.IsOwn)
        {
            winPlate.AnchoredPosition = plateAtFinish;
            continueControl.SetActive(true);

            // The banner may be the last thing a player sees before the game is killed; the scene's unload saves too late.
            Manager?.SaveGameManager.Save();
        }
    }

    protected override void OnCreate()
    {
        Current = this;
        Application.TargetFrameRate = 60;
        gameManagerHelper.StartGame();
        RoomNetwork.Client.AddCallbackTarget(Events);

        var hud = SceneObject.Scene!.GetRoots().First(root => root.Name == "prefab_GameCanvas").Transform;
        winUI = hud.Find("Win")!.SceneObject;
        winPlate = hud.Find("Win/PlayerName")!.RequireComponent<RectTransform>();
        plateAtFinish = winPlate.AnchoredPosition;
        doughnutTally = hud.Find("collectables/txt")!.RequireComponent<SdfText>();
        winUI.SetActive(false);
    }

    protected override void OnDestroy()
    {
        RoomNetwork.Client.RemoveCallbackTarget(Events);
        if (Current == this)
            Current = null;
    }
}
