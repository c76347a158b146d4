namespace Vantorel;

/// <summary>Opens pages of the device's settings, where it has them.</summary>
public static class DeviceSettings
{
    public enum Category { Application, Advertising }

    public static void OpenSettings(Category category) => OpenDeviceSettings(category);

    /// <summary>A failure is logged, never thrown.</summary>
    public static void OpenDeviceSettings(Category category)
    {
        try
        {
            if (category == Category.Application)
                OpenDeviceApplicationSettings();
            else if (category == Category.Advertising)
                OpenDeviceAdvertisingSettings();
        }
        catch (Exception exception)
        {
            EngineLog.Write(LogKind.Exception, typeof(DeviceSettings).FullName!, exception.ToString());
        }
    }

    public static void OpenDeviceApplicationSettings() => Device.Shell.OpenSettings(SettingsPage.Application);

    public static void OpenDeviceAdvertisingSettings() => Device.Shell.OpenSettings(SettingsPage.AdvertisingPrivacy);
}
