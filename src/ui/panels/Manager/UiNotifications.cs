using Vantorel.NotificationManagement;

namespace Vantorel.Ui;

/// <summary>A panel has been loaded or shut down.</summary>
public sealed record NotificationUiPanel(UiManager.Panel Panel, NotificationUiPanel.State PanelState) : INotification
{
    public enum State { Opened, Closed }
}

/// <summary>Opaque UI has come to cover some of the screen.</summary>
public sealed class ScreenHasBecomeOccludedByUiNotification : INotification;

/// <summary>Opaque UI no longer covers any of the screen.</summary>
public sealed class ScreenHasStoppedBeingOccludedByUiNotification : INotification;
