namespace Rooms.Server;

/// <summary>How much one server lets its clients do.</summary>
public sealed record ServerLimits
{
    public int Connections { get; init; } = 2000;

    /// <summary>For each address other than the server's own machine.</summary>
    public AddressLimits Remote { get; init; } = new(Connections: 32, Guesses: new(Burst: 20, PerSecond: 0.25));

    /// <summary>For loopback addresses.</summary>
    public AddressLimits Local { get; init; } = new(Connections: 2000, Guesses: new(Burst: 1000, PerSecond: 20));

    /// <summary>Reliable messages of one connection; a long one counts as several. Going over ends the connection.</summary>
    public Rate Messages { get; init; } = new(Burst: 2000, PerSecond: 500);

    /// <summary>Poses of one connection. Those over the rate are dropped.</summary>
    public Rate Poses { get; init; } = new(Burst: 1000, PerSecond: 800);

    /// <summary>Packets that may wait for a client that does not acknowledge them.</summary>
    public int Backlog { get; init; } = 4096;
}

/// <summary>What all connections from one address share.</summary>
/// <param name="Guesses">Failed joins by name, and creations: either tells whether a private code is in use.</param>
public sealed record AddressLimits(int Connections, Rate Guesses);

/// <summary>So many at once, and so many a second after that.</summary>
public readonly record struct Rate(double Burst, double PerSecond);
