using Vantorel.NotificationManagement;

namespace Vantorel.Ui;

/// <summary>News of a loading screen.</summary>
public abstract class LoadingScreenNotification(LoadingScreen screen) : BaseNotification
{
    public readonly LoadingScreen loadingScreen = screen;
}

/// <summary>A loading screen begins to appear.</summary>
public sealed class NotificationLoadingScreenStart(LoadingScreen screen) : LoadingScreenNotification(screen);

/// <summary>A loading screen has finished appearing.</summary>
public sealed class NotificationOnLoadingScreenFullyVisible(LoadingScreen screen) : LoadingScreenNotification(screen);

/// <summary>A loading screen has finished disappearing.</summary>
public sealed class NotificationOnLoadingScreenFullyHidden(LoadingScreen screen) : LoadingScreenNotification(screen);
