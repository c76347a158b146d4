/*
 * Tracks spending as a level that drains by PerSecond and may not pass Burst, worked out from the
 * caller's clock whenever asked.
 */
namespace Rooms.Server;

/// <summary>What is left of a <see cref="Rate"/>: a token bucket.</summary>
internal sealed class Allowance(Rate rate)
{
    private double spent;
    private double spentAt;

    public bool IsUntouched(double now) => Spent(now) == 0;

    public bool Covers(double now, int cost = 1) => Spent(now) + cost <= rate.Burst;

    public bool TrySpend(double now, int cost = 1)
    {
        if (!Covers(now, cost))
            return false;
        (spent, spentAt) = (Spent(now) + cost, now);
        return true;
    }

    /// <summary>
    /// With PerSecond 2, 5 spent is 3 a second later; stopping at 0 keeps idle time from earning
    /// more than Burst.
    /// </summary>
    private double Spent(double now) => Math.Max(0, spent - (now - spentAt) * rate.PerSecond);
}
