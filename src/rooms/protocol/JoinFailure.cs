namespace Rooms;

/// <summary>Why a room could not be joined or created.</summary>
public enum JoinFailure : short
{
    NoSuchRoom = 1,
    RoomFull = 2,
    RoomClosed = 3,
    NoOpenRoom = 4,
    AlreadyInRoom = 5,
    InvalidRequest = 6,
    TooManyAttempts = 7,
    NameInUse = 32766,
}
