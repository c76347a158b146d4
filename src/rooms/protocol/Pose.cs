using System.Runtime.InteropServices;
using MessagePack;

namespace Rooms;

/// <summary>Where a network object is, with flags whose meaning is the game's (falling, say).</summary>
[MessagePackObject]
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct Pose(
    [property: Key(0)] Vector3 Position,
    [property: Key(1)] Quaternion Rotation,
    [property: Key(2)] int Flags = 0)
{
    private const float Reach = 1e6f;

    public static Pose Origin => new(Vector3.Zero, Quaternion.Identity);

    /// <summary>False for anything that would poison a transform: not a number, far away, or not a rotation.</summary>
    public bool IsValid() => Position.LengthSquared() <= Reach * Reach && Rotation.LengthSquared() is > 0.9f and < 1.1f;
}

/// <summary>A view's pose at a network time. These travel unreliably, as they lie in memory, several to a datagram.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct PoseUpdate(long View, double Time, Pose Pose)
{
    public bool IsValid() => double.IsFinite(Time) && Pose.IsValid();
}
