using System.Globalization;
using Rooms;

namespace Game;

/// <summary>The root of a character: whose it is. Its owner simulates it, and the other clients show what they are sent.</summary>
/// <remarks>The root stays on the tower's axis and turns; its child, the body, stands out on the floors and falls.</remarks>
public sealed class Racer : Component
{
    /// <summary>The name of the object whose collider is a character's touch.</summary>
    public const string TouchName = "joint_root";

    private const string LabelPath = "Player/model_character/joint_root/Canvas/Text (SDF)";

    /// <summary>What marks this client's own character.</summary>
    [Stored] private SceneObject[] ownOnly = [];

    /// <summary>What only the owner runs.</summary>
    [Stored] private Component[] simulation = [];

    [Flags]
    private enum Motion { Falling = 1, Airborne = 2 }

    [Stored] public MeasureFloorComponent Fall { get; private set; } = null!;

    /// <summary>Raised, on the owner's client, when the character is the first through a glass section.</summary>
    [Stored] public ContentEvent Smashed { get; } = new();

    public GameController Race { get; private set; } = null!;

    public int Seat { get; private set; } = -1;

    public PlayerCheckComponent Check => field ??= RequireComponent<PlayerCheckComponent>();

    public NetworkView View => field ??= RequireComponent<NetworkView>();

    /// <summary>Whether this client simulates it: its own, and on the master the bots.</summary>
    public bool IsMine => View.IsMine;

    /// <summary>Whether it is the character of the person at this client.</summary>
    public bool IsOwn => IsMine && !Check.isBot;

    public NameLabel? Label => field ??= GetComponentInChildren<NameLabel>(includeInactive: true);

    public float Height => Fall.Body.Position.Y;

    public float Yaw => Transform.EulerAngles.Y;

    /// <summary>For a character made outside a room, before its hooks run. In a room the view brings both.</summary>
    internal void TakeSeat(int seat, bool isBot) => (Seat, Check.isBot) = (seat, isBot);

    protected override void OnCreate()
    {
        if (View.StartData is [int seat, bool isBot])
            TakeSeat(seat, isBot);

        // Any peer can spawn anything at any time: also between races, or in another's seat.
        if (GameController.Current is not { } race || !race.Admit(this))
        {
            SceneObject.SetActive(false);
            return;
        }

        Race = race;
        SceneObject.Name = Seat.ToString(CultureInfo.InvariantCulture);
        Transform.Find(LabelPath)!.RequireComponent<SdfText>().Text = race.NameOf(Seat);
        View.OwnerChanged += FollowOwnership;
        FollowOwnership();
    }

    protected override void OnStep()
    {
        if (IsMine)
            View.Flags = (int)((Fall.fall ? Motion.Falling : 0) | (Fall.IsBouncing ? 0 : Motion.Airborne));
        else
            ShowMotion();
    }

    protected override void OnDestroy() => Race?.Dismiss(this);

    private void FollowOwnership()
    {
        ShowMotion();
        foreach (var mark in ownOnly)
            mark.SetActive(IsOwn);
        foreach (var part in simulation)
            part.IsEnabled = IsMine;
    }

    private void ShowMotion() =>
        (Fall.fall, Fall.IsBouncing) = (((Motion)View.Flags & Motion.Falling) != 0, ((Motion)View.Flags & Motion.Airborne) == 0);
}

/// <summary>A component on or below the root of a character.</summary>
public abstract class RacerPart : Component
{
    public Racer Racer => field ??= GetComponentInAncestors<Racer>(includeInactive: true)!;
}
