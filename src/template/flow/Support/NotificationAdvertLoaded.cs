using Vantorel.Utilities.Adverts;
using Vantorel.NotificationManagement;

namespace Template;

/// <summary>For a game to announce that an advert is ready.</summary>
public sealed class NotificationAdvertLoaded(AdType advertType) : BaseNotification
{
    public AdType AdvertType => advertType;
}
