using Vantorel.NotificationManagement;

#pragma warning disable CA1050 // Games know these two by their bare names.

/// <summary>A timeline has reached the clip that marks its start.</summary>
public sealed class NotificationTimelineStart(string id) : INotification
{
    public readonly string timelineId = id;
}

/// <summary>A timeline has reached the clip that marks its end.</summary>
public sealed class NotificationTimelineEnd(string id) : INotification
{
    public readonly string timelineId = id;
}
