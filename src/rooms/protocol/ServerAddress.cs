using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Rooms;

/// <summary>A host name or IPv4 address, and a UDP port.</summary>
public readonly record struct ServerAddress(string Host, int Port)
{
    /// <summary>Where games on one machine meet when no server is named.</summary>
    public static ServerAddress Local => new("127.0.0.1", 24816);

    /// <summary>Reads "HOST:PORT".</summary>
    public static bool TryParse(string text, out ServerAddress address)
    {
        address = text.Split(':') is [{ Length: > 0 } host, var digits]
            && ushort.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var port)
                ? new(host, port)
                : default;
        return address != default;
    }

    /// <summary>Null when the host has no IPv4 address. Blocks while a name is looked up.</summary>
    public IPEndPoint? Resolve()
    {
        try
        {
            var address = IPAddress.TryParse(Host, out var literal)
                ? literal
                : Dns.GetHostAddresses(Host, AddressFamily.InterNetwork).FirstOrDefault();
            return address is { AddressFamily: AddressFamily.InterNetwork } ? new(address, Port) : null;
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            return null;
        }
    }

    public override string ToString() => $"{Host}:{Port}";
}
