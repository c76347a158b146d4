namespace Game;

/// <summary>Beside a floor's numbering: removes the piece once a full field of characters has left it well behind.</summary>
public sealed class CheckToDestroyMyselfComponent : Component
{
    private const int FullField = 5, FloorsBehind = 2;

    private FloorPiece Piece => field ??= GetComponentInAncestors<FloorPiece>()!;

    protected override void OnStart() => CallRepeatedly(1, 1, Check);

    private void Check()
    {
        // Asked afresh each time, since characters arrive late and leave early.
        var (racers, noPlayers) = (GameController.Current!.Racers, 0);
        for (var i = 0; i < racers.Count; i++)
        {
            if (racers[i].Check.currentFloorNumber > Piece.Number + FloorsBehind)
                noPlayers++;
        }

        if (noPlayers >= FullField)
            Piece.SceneObject.Destroy();
    }
}
