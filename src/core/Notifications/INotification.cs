using Vantorel.Helper;

namespace Vantorel.NotificationManagement;

/// <summary>Anything that can be triggered on the bus.</summary>
public interface INotification;

/// <summary>The usual base of a notification.</summary>
public abstract class BaseNotification : INotification
{
    public override string ToString() => TypeHelper.GetDebugString(this);
}
