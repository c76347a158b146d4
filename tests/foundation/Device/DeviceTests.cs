using Vantorel.Helper;
using Vantorel.Io.Path;
using static Vantorel.Helper.ScreenSizeHelper;

namespace Vantorel.Tests;

public sealed class DeviceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(400, 6.44, false)]
    [InlineData(350, 7.36, true)]
    public void A_tablet_is_told_by_its_diagonal(float dpi, float inches, bool tablet)
    {
        Screen.Configure(1080, 2340, dpi);

        Assert.Equal(inches, (float)DeviceHelper.Data["ScreenSize"], 0.01f);
        Assert.Equal(tablet, DeviceHelper.Data["Tablet"]);
        Assert.Equal(2, ConvertPixelsToInches(2 * dpi));
    }

    [Fact]
    public void An_absurd_density_gives_way_to_a_phone_sized_screen()
    {
        Screen.Configure(1080, 2340, 0.5f);
        Assert.Equal(DefaultScreenSize, PhysicalScreenSizeInInches, 1e-4f);
    }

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
        Assert.Equal(opened, host.Device.OpenedUrls.SingleOrDefault()?.AbsoluteUri);
    }

    [Fact]
    public void The_data_folder_is_made_again_whenever_it_is_asked_for()
    {
        Io.Directory.Delete(SystemPath.PersistentDataPath);

        Assert.Equal(new SystemPath(host.Profile["Data"]), SystemPath.PersistentDataPath);
        Assert.True(Directory.Exists(host.Profile["Data"]));
    }
}
