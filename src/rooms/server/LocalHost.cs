namespace Rooms.Server;

/// <summary>Lets games on one machine meet without a server being started: whichever finds the port free hosts it.</summary>
public sealed class LocalHost(ServerAddress address) : IDisposable
{
    private RoomServer? server;

    /// <summary>Call before every connection, since the game that was hosting may have quit.</summary>
    public ServerAddress Ensure()
    {
        try
        {
            server ??= new(address);
        }
        catch (IOException)
        {
            // Another game has the port. If it is some other program instead, connecting will fail and say so.
        }
        return address;
    }

    public void Dispose()
    {
        server?.Dispose();
        server = null;
    }
}
