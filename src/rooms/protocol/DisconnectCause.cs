namespace Rooms;

/// <summary>Why a connection ended or never began. The numbers are read by other versions too, so they never change.</summary>
public enum DisconnectCause : byte
{
    /// <summary>This client asked for it.</summary>
    ByClient = 0,
    UnknownHost = 1,
    Unreachable = 2,
    TimedOut = 3,
    ServerStopped = 4,
    ServerFull = 5,
    WrongVersion = 6,
    BadMessage = 7,
    TooManyMessages = 8,
    TooSlow = 9,
}
