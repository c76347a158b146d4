namespace Vantorel.Platform.Tests;

public sealed class DeviceTests
{
    [Theory]
    [InlineData("de", "DE", true, true, false, "de-DE")]
    [InlineData("en", "gb", false, true, false, "en-GB")]
    [InlineData("nb", "NO", false, true, false, "nb-NO")]
    [InlineData("en", "US", false, false, true, "en-US")]
    [InlineData("fr", "", false, false, false, "en-US")]
    public void The_locale_decides_the_privacy_rules_and_the_culture(
        string language, string country, bool eu, bool gdpr, bool ccpa, string culture)
    {
        using var host = new HeadlessHost(facts: usual => usual with { Language = language, Country = country });
        Assert.Equal((eu, gdpr, ccpa, culture), (Locale.EuRegion, Locale.GdprRegion, Locale.CcpaRegion, Locale.CultureInfo.Name));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData(0x7_8000_0001, ".2147483649")]
    public void The_build_number_is_the_low_half_of_the_version_code(long? code, string suffix)
    {
        using var host = new HeadlessHost(facts: usual => usual with { VersionCode = code });
        Assert.Equal(suffix, ApplicationInfo.BuildNumberSuffix);
    }

    [Fact]
    public void Haptics_need_the_switch_and_a_vibrator()
    {
        using var host = new HeadlessHost();
        foreach (var (enabled, present) in new[] { (true, true), (false, true), (true, false) })
        {
            (HapticFeedback.enabled, host.Device.HasVibrator) = (enabled, present);
            HapticFeedback.ImpactVibrate(HapticFeedback.ImpactStyle.Heavy);
            HapticFeedback.NotificationVibrate(HapticFeedback.NotificationType.Error);
        }

        // A vibrator that cannot be asked counts as absent, out-of-range styles included.
        host.Device.VibratorFailure = new InvalidOperationException("No bridge");
        HapticFeedback.enabled = true;
        HapticFeedback.SelectionVibrate();
        HapticFeedback.HapticFeedbackImpactVibrate((HapticFeedback.ImpactStyle)7);

        Assert.Equal([[25], [0, 35, 165, 35]], host.Device.Vibrations);
    }

    [Fact]
    public void Only_the_two_known_settings_pages_open()
    {
        using var host = new HeadlessHost();
        foreach (var category in (DeviceSettings.Category[])[0, (DeviceSettings.Category)2, (DeviceSettings.Category)1])
            DeviceSettings.OpenSettings(category);
        Assert.Equal([SettingsPage.Application, SettingsPage.AdvertisingPrivacy], host.Device.OpenedSettings);
    }

    [Fact]
    public void A_link_is_shared_in_place_of_files()
    {
        using var host = new HeadlessHost();
        SocialSharingHelper.Share("body", "subject", false, null, "https://example.org", ["/a"]);
        SocialSharingHelper.Share("body", "subject", false, null, "", ["/a"]);
        Assert.Equal(["https://example.org", "file:///a"], host.Device.SharedItems.Select(item => item.Attachments.Single()));
    }

    [Fact]
    public void The_keyboard_takes_one_entry_at_a_time_and_survives_a_throwing_callback()
    {
        using var host = new HeadlessHost();
        var keyboard = host.StartManager<KeyboardManager>();
        List<string> log = [];
        Assert.True(keyboard.OpenKeyboard("", text => throw new InvalidOperationException(text), null));
        Assert.False(keyboard.OpenKeyboard("", log.Add, () => log.Add("refused")));
        host.Step();
        host.Type("Ada");
        host.PressKey(Key.Enter);
        host.Step(5);
        Assert.Equal("Ada", Assert.Single(host.TakeFaults()).Message);

        Assert.True(keyboard.OpenKeyboard("", KeyboardKind.Numbers, log.Add, () => log.Add("cancelled")));
        host.Step();
        host.PressKey(Key.Escape);
        host.Step(2);

        Assert.True(keyboard.OpenKeyboard("", log.Add, () => log.Add("forgotten")));
        keyboard.Finished();
        host.Step(2);
        Assert.Empty(host.TakeFaults());
        Assert.True(keyboard.OpenKeyboard("", log.Add, null));
        Assert.Equal(["refused", "cancelled"], log);
    }

    [Fact]
    public void Screen_captures_are_jpegs_and_go_on_after_a_failure_or_a_throwing_callback()
    {
        using var host = new HeadlessHost();
        using var display = new OffscreenDisplay(host);
        var capture = host.StartManager<ScreenCaptureManager>();
        host.LoadScene("""scene: [{ components: [!Camera { background: "#ff8000" }] }]""");
        display.DrawEveryFrame();
        Directory.CreateDirectory(capture.GetFilePath("blocked").pathString);

        Assert.Throws<ArgumentNullException>(() => capture.CaptureScreenshot("nobody", null!, null));
        var (failed, file) = (false, (byte[]?)null);
        capture.CaptureScreenshot("blocked", _ => { }, () => failed = true);
        capture.CaptureScreenshot("first", _ => throw new InvalidOperationException(), null);
        capture.CaptureScreenshot("second", path => file = File.ReadAllBytes(path.pathString), null);
        host.WaitUntil(() => file is not null);

        Assert.True(failed);
        Assert.Equal([0xff, 0xd8], file![..2]);
        Assert.True(Texture.Decode(file)![100, 100].IsNear(new Colour(1, 0.5f, 0)));
    }

    [Fact]
    public void A_capture_cancelled_while_it_waits_captures_or_writes_is_reported_once_and_the_next_goes_ahead()
    {
        using var host = new HeadlessHost();
        using var display = new OffscreenDisplay(host);
        var capture = host.StartManager<ScreenCaptureManager>();
        host.LoadScene("""scene: [{ components: [!Camera ] }]""");
        display.DrawEveryFrame();
        List<string> heard = [];

        var capturing = Capture("capturing");
        var waiting = Capture("waiting");
        var writing = Capture("writing");
        Capture("last");
        Assert.True(waiting.Cancel());
        Assert.True(capturing.Cancel());
        Assert.False(waiting.Cancel() || capturing.Cancel());

        // The frame's end hands the third capture's picture to the file manager, which reports back a frame later.
        host.Step();
        Assert.True(writing.Cancel());
        Assert.False(writing.Cancel());
        host.WaitUntil(() => heard.Contains("last written"));
        host.Step(2);

        Assert.Equal(["waiting cancelled", "capturing cancelled", "writing cancelled", "last written"], heard);
        Assert.All(["waiting", "capturing"], name => Assert.False(File.Exists(capture.GetFilePath(name).pathString)));

        IHandle Capture(string name) =>
            capture.CaptureScreenshot(name, _ => heard.Add($"{name} written"), () => heard.Add($"{name} cancelled"));
    }
}
