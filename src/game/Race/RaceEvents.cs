using Rooms;

namespace Game;

/// <summary>Tells the room what the characters that this client simulates have done, and applies what the others tell.</summary>
/// <remarks>Breaks and pick-ups show at once. A finish counts only when it comes back, so that the room's order decides.</remarks>
public sealed class RaceEvents(GameController race) : IRoomCallbacks
{
    /// <summary>Each carries the seat; the first two then a floor's number and the thing's index in that floor.</summary>
    public enum Code : byte { Break = 1, Collection, Finish }

    public void ReportBreak(Racer racer, BreakComponent section)
    {
        // The start deck is no floor: each client's own countdown opens it.
        if (section.GetComponentInAncestors<FloorPiece>() is { } piece)
            Send(Code.Break, racer.Seat, piece.Number, piece.Sections.IndexOf(section));
    }

    public void ReportCollection(Racer racer, CollectableComponent collectable)
    {
        if (collectable.GetComponentInAncestors<FloorPiece>() is { } piece)
            Send(Code.Collection, racer.Seat, piece.Number, piece.Collectables.IndexOf(collectable));
    }

    public void ReportFinish(Racer racer)
    {
        if (!Send(Code.Finish, racer.Seat))
            race.Finish(racer);
    }

    public void OnRoomEvent(Player sender, byte code, object?[] data)
    {
        if (data is not [int seat, .. var details] || race.RacerIn(seat) is not { } racer || racer.View.Owner != sender)
            return;

        switch ((Code)code, details)
        {
            case (Code.Break, [int floor, int index]):
                race.Tower.Floor(floor)?.Sections.ElementAtOrDefault(index)?.Shatter();
                break;
            case (Code.Collection, [int floor, int index]):
                race.Tower.Floor(floor)?.Collectables.ElementAtOrDefault(index)?.Burst();
                break;
            case (Code.Finish, []):
                race.Finish(racer);
                break;
        }
    }

    public void OnMasterSwitched(Player master)
    {
        if (master.IsLocal)
            race.SpawnMissingBots();
    }

    private static bool Send(Code code, params object?[] data) =>
        RoomNetwork.Client.Room is not null && RoomNetwork.Client.RaiseEvent((byte)code, data);
}
