/*
 * Maps the codes for a failed join and for a lost connection to fixed English phrases, by two
 * extension methods that are plain switches without state.
 */
namespace Rooms;

/// <summary>Failures in words, for a log. A server's own text is never shown.</summary>
public static class Explanations
{
    /// <summary>
    /// A code without an arm of its own, even a number outside the enum, gets the last phrase
    /// instead of an exception, so a new member needs its own arm to be told apart.
    /// </summary>
    public static string Describe(this JoinFailure code) => code switch
    {
        JoinFailure.NoSuchRoom => "There is no room of that name",
        JoinFailure.RoomFull => "The room is full",
        JoinFailure.RoomClosed => "The room is closed",
        JoinFailure.NoOpenRoom => "No room is open",
        JoinFailure.AlreadyInRoom => "Already in a room",
        JoinFailure.TooManyAttempts => "Too many attempts; try again later",
        JoinFailure.NameInUse => "A room of that name exists already",
        _ => "The server does not accept that room",
    };

    /// <summary>
    /// These phrases begin in lower case, unlike those for joins, so they read as the end of a
    /// sentence. Unlisted causes are reported as a message that was not understood.
    /// </summary>
    public static string Describe(this DisconnectCause cause) => cause switch
    {
        DisconnectCause.ByClient => "disconnected",
        DisconnectCause.UnknownHost => "the address does not resolve",
        DisconnectCause.Unreachable => "no answer",
        DisconnectCause.TimedOut => "the connection was lost",
        DisconnectCause.ServerStopped => "the server has stopped",
        DisconnectCause.ServerFull => "the server is full",
        DisconnectCause.WrongVersion => "the server runs a different version of the game",
        DisconnectCause.TooManyMessages => "too many messages were sent",
        DisconnectCause.TooSlow => "messages were not read in time",
        _ => "a message was not understood",
    };
}
