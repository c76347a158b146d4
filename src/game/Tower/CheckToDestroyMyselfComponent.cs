namespace Game;

/// <summary>Beside a floor's numbering: removes the piece once a full field of characters has left it well behind.</summary>
public sealed class CheckToDestroyMyselfComponent : Component
{
    private const int FullField = 5, FloorsBehind = 2;

    /// <summary>The race's own list, which takes in characters that arrive late and drops those that leave.</summary>
    private IReadOnlyList<PlayerCheckComponent> playerCheckComponent = [];

    private FloorPiece Piece => field ??= GetComponentInAncestors<FloorPiece>()!;

    protected override void OnStart()
    {
        playerCheckComponent = GameController.Current!.Characters;
        CallRepeatedly(1, 1, Check);
    }

    private void Check()
    {
        var noPlayers = 0;
        for (var i = 0; i < playerCheckComponent.Count; i++)
        {
            if (playerCheckComponent[i].currentFloorNumber > Piece.Number + FloorsBehind)
                noPlayers++;
        }

        if (noPlayers >= FullField)
            Piece.SceneObject.Destroy();
    }
}
