namespace Game;

/// <summary>Builds the tower as its own children. Every client builds the same one from the race's seed.</summary>
public sealed class LevelManager : Component
{
    public const float FloorSpacing = 8.4f;

    private const float LongDrop = 46;
    private const int MiddleStep = 25, RegularKinds = 2, BottomKind = 2, MiddleKind = 3;

    /// <summary>The two regular pieces, the bottom piece and the piece of the middle.</summary>
    [Stored] public SceneObject[] floorPieces = [];

    [Stored] public int amountOfFloors = 50;

    /// <summary>A setting of the editor that the tower does not read.</summary>
    [Stored] public int increments;

    /// <summary>The quarter turns of the last piece, from 0 to 3.</summary>
    public int pickRotation;

    public bool randomRotationChosen;

    [Stored] private GameController gameController = null!;

    private readonly List<FloorPiece> pieces = [];

    /// <summary>From the top down. Pieces that the race has left behind stay listed, destroyed.</summary>
    /// <remarks>Built at the start, or before it if the room's messages have been waiting for a slow client.</remarks>
    public IReadOnlyList<FloorPiece> Pieces
    {
        get
        {
            if (pieces.Count == 0)
                MakeLevel(new Rng(gameController.Seed));
            return pieces;
        }
    }

    /// <summary>The piece with a number, which is 1 at the top; null when there is none, or none any more.</summary>
    public FloorPiece? Floor(int number) =>
        number >= 1 && number <= Pieces.Count && Pieces[number - 1] is { IsAlive: true } piece ? piece : null;

    protected override void OnStart() => _ = Pieces;

    private void MakeLevel(Rng rng)
    {
        var height = -FloorSpacing;
        for (var step = 0; step < amountOfFloors; step++)
        {
            var kind = rng.Range(0, RegularKinds);
            if (step == MiddleStep)
                Place(MiddleKind, height += FloorSpacing);
            else
                Place(kind, height);
            height -= step == MiddleStep ? LongDrop : FloorSpacing;
        }

        Place(BottomKind, height + FloorSpacing);
        ClearStartingPlaces(pieces[0]);

        void Place(int kind, float y) => pieces.Add(
            floorPieces[kind].Instantiate(Vector3.Up * y, PickRotation(rng), Transform).RequireComponent<FloorPiece>());
    }

    /// <summary>A character standing over a doughnut would take it as the deck gives way, before it had moved.</summary>
    private static void ClearStartingPlaces(FloorPiece top)
    {
        for (var seat = 0; ContentLibrary.Main.Load<SceneObject>(GameController.TemplateOf(seat)) is { } character; seat++)
        {
            var yaw = character.RequireComponent<PlayerControlsComponent>().StartYaw;
            var body = character.Transform.Find("Player")!;
            var width = body.SceneObject.GetComponentInChildren<CapsuleCollider>(includeInactive: true)!.Radius;
            top.ClearCollectablesAbove(Rotations.FromEuler(0, yaw, 0).Rotate(body.LocalPosition), width);
        }
    }

    private Quaternion PickRotation(Rng rng)
    {
        pickRotation = !randomRotationChosen
            ? rng.Range(0, 4)
            : Math.Clamp(pickRotation + rng.Range(0, 3) switch { 0 => 1, 1 => -1, _ => 0 }, 0, 3);
        randomRotationChosen = true;
        return Rotations.FromEuler(0, 90 * pickRotation, 0);
    }
}
