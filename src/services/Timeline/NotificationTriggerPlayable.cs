using Vantorel.Hierarchy;
using Vantorel.NotificationManagement;

namespace Vantorel.Timeline;

/// <summary>A timeline clip that announces the timeline's start or end on the bus, under its director's name.</summary>
public sealed class NotificationTriggerPlayableAsset : TimelineClip
{
    [Stored] public SceneReference<SceneInitialiser> initialiser = new();
    [Stored] public NotificationType notification;

    /// <summary>Which of the two timeline notifications is sent.</summary>
    public enum NotificationType { TimelineStart, TimelineEnd }

    public override TimelineBehaviour CreateBehaviour(TimelineDirector director) => new NotificationTriggerPlayable().Setup(
        initialiser.Resolve(director),
        notification == NotificationType.TimelineStart
            ? new NotificationTimelineStart(director.SceneObject.Name)
            : new NotificationTimelineEnd(director.SceneObject.Name));
}

/// <summary>Plays a <see cref="NotificationTriggerPlayableAsset"/>.</summary>
public sealed class NotificationTriggerPlayable : TimelineBehaviour
{
    private IInitialiser? initialiser;
    private INotification? notification;

    public NotificationTriggerPlayable Setup(IInitialiser? initialiser, INotification? notification)
    {
        (this.initialiser, this.notification) = (initialiser, notification);
        return this;
    }

    protected override void OnPlay()
    {
        if (notification is not null)
            initialiser?.GetManager<NotificationManager>().Trigger(notification);
    }
}
