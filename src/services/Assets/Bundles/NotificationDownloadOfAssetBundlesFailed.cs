using Vantorel.NotificationManagement;

namespace Vantorel;

/// <summary>A bundle's download has failed, and the error handler is about to be asked what to do.</summary>
public sealed class NotificationDownloadOfAssetBundlesFailed : BaseNotification;
