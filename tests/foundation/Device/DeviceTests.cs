/*
 * Configures a headless screen and device, then checks what static helpers derive from them:
 * diagonal, tablet flag, aspect ratio, mail links and the data folder. The helpers take their
 * values from the current host, so each test case has its own and disposes it afterwards.
 */
using Vantorel.Helper;
using Vantorel.Io.Path;
using static Vantorel.Helper.ScreenSizeHelper;

namespace Vantorel.Tests;

public sealed class DeviceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The diagonal of 1080 by 2340 is about 2577 pixels: 6.44 inches at 400 dpi and 7.36 at 350,
    /// which counts as a tablet. At 0.5 dpi DeviceHelper reports the absurd 5154 inches as it is,
    /// while the other helper falls back to its default.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 400, 6.44, false, 6.44)]
    [InlineData(1080, 2340, 350, 7.36, true, 7.36)]
    [InlineData(1080, 2340, 0, 0, false, DefaultScreenSize)]
    [InlineData(1280, 720, 0, 0, false, DefaultScreenSize)]
    [InlineData(1080, 2340, 0.5f, 5154.5, true, DefaultScreenSize)]
    public void A_tablet_is_told_by_its_diagonal_and_an_unknown_density_by_none(
        int width, int height, float dpi, float reported, bool tablet, float helperInches)
    {
        Screen.Configure(width, height, dpi);

        Assert.Equal(dpi, DeviceHelper.ScreenDpi);
        Assert.Equal(reported, (float)DeviceHelper.Data["ScreenSize"], 0.1f);
        Assert.Equal(tablet, DeviceHelper.Data["Tablet"]);

        // The screen-size helper assumes a phone's diagonal where the density is unknown or absurd.
        Assert.Equal(helperInches, PhysicalScreenSizeInInches, 0.01f);
        // This uses the helper's own density, so it holds even where the device reports 0.
        Assert.Equal(2, ConvertPixelsToInches(2 * ScreenSizeHelper.ScreenDpi), 1e-4f);
    }

    /// <summary>
    /// The last row is 16:9 turned upright, which must not be recognised.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, AspectRatio.FourByThree)]
    [InlineData(1920, 1080, AspectRatio.SixteenByNine)]
    [InlineData(1920, 1200, AspectRatio.SixteenByTen)]
    [InlineData(1080, 1920, AspectRatio.Unlisted)]
    public void Landscape_shapes_are_recognised(int width, int height, AspectRatio shape)
    {
        Screen.Configure(width, height);
        Assert.Equal(shape, CurrentAspectRatio);
    }

    [Theory]
    [InlineData(" help@example.com ", "mailto:help@example.com?subject=a%20b%2B&body=1%0A%262")]
    [InlineData("@example.com", null)]
    [InlineData("help@", null)]
    [InlineData("help@example.", null)]
    [InlineData("example.com", null)]
    [InlineData(null, null)]
    public void Mail_is_composed_only_for_a_valid_address(string? address, string? opened)
    {
        Assert.Equal(opened is not null, EmailHelper.SendEmail(address, "a b+", "1\n&2"));
        // SingleOrDefault gives null if nothing was opened and throws if more than one address
        // was.
        Assert.Equal(opened, host.Device.OpenedUrls.SingleOrDefault()?.AbsoluteUri);
    }

    [Fact]
    public void The_data_folder_is_made_again_whenever_it_is_asked_for()
    {
        // Once the folder is deleted, reading the property again must create it, not just return a
        // remembered path.
        Io.Directory.Delete(SystemPath.PersistentDataPath);

        Assert.Equal(new SystemPath(host.Profile["Data"]), SystemPath.PersistentDataPath);
        Assert.True(Directory.Exists(host.Profile["Data"]));
    }
}
