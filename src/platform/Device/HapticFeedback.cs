namespace Vantorel;

/// <summary>Short vibrations. They are silent when switched off and on a device without a vibrator.</summary>
public static class HapticFeedback
{
    static HapticFeedback() => EngineLoop.Stopped += () => enabled = true;

    public enum ImpactStyle { Light, Medium, Heavy }

    public enum NotificationType { Success, Warning, Error }

    /// <summary>The global switch, which follows the player's setting.</summary>
    public static bool enabled { get; set; } = true;

    /// <summary>False also when the vibrator cannot be asked, so that haptics never stop a caller.</summary>
    public static bool Available
    {
        get
        {
            try
            {
                return Device.Haptics.HasVibrator;
            }
            catch (Exception failure) when (failure is InvalidOperationException or NotSupportedException or IOException)
            {
                return false;
            }
        }
    }

    public static void ImpactVibrate(ImpactStyle style)
    {
        if (enabled)
            HapticFeedbackImpactVibrate(style);
    }

    public static void NotificationVibrate(NotificationType type)
    {
        if (enabled)
            HapticFeedbackNotificationVibrate(type);
    }

    public static void SelectionVibrate()
    {
        if (enabled)
            HapticFeedbackSelectionVibrate();
    }

    /// <summary>One plain vibration, whatever the switch says.</summary>
    public static void ForceVibrationPermission() => Device.Haptics.Vibrate(400);

    public static void HapticFeedbackImpactVibrate(ImpactStyle style)
    {
        if (Available)
            Device.Haptics.Vibrate(15 + 5 * Strength((int)style));
    }

    public static void HapticFeedbackNotificationVibrate(NotificationType type)
    {
        if (!Available)
            return;

        long pulse = 15 + 10 * Strength((int)type);
        Device.Haptics.Vibrate([0, pulse, 200 - pulse, pulse]);
    }

    public static void HapticFeedbackSelectionVibrate()
    {
        if (Available)
            Device.Haptics.Vibrate(10);
    }

    private static int Strength(int level) => level is >= 0 and <= 2 ? level : throw new NotImplementedException();
}
