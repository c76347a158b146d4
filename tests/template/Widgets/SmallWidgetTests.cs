/*
 * Covers three small parts that share nothing but the UI harness: a web view that hands addresses
 * to the browser, a promotion image that takes the position of a placeholder, and the bits per
 * pixel of numbered texture formats.
 */
using Vantorel.Ui.Tests;

namespace Template.Tests;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly UiHarness ui = new();

    [Theory]
    [InlineData("https://example.com/terms", "opened closed")]
    [InlineData("mailto:someone@example.com", "closed")]
    [InlineData("file:///etc/passwd", "closed")]
    public void A_web_view_gives_only_web_pages_to_the_browser(string url, string expected)
    {
        List<string> heard = [];
        var view = WebView.OpenWebView(url);
        // The handlers are attached after the view has been opened and still hear both events, so
        // the view must raise them in a later step.
        view.HasOpened += _ => heard.Add("opened");
        view.HasClosed += _ => heard.Add("closed");
        ui.Host.Step(2);

        Assert.Equal(expected, string.Join(' ', heard));
        // A web page gives two events and one opened address, and a refused address gives one
        // event and none, hence the count less one.
        Assert.Equal(heard.Count - 1, ui.Host.Device.OpenedUrls.Count);
        Assert.False(view.IsAlive);
    }

    [Fact]
    public void A_cross_promotion_follows_its_placeholder()
    {
        ui.Host.AddContent("promotion", "template: { components: [!Canvas ], children: [{ components: [!RawImage ] }] }");
        ui.Open(children: """
            - name: Place
              components: [!RectTransform , !QuorixCrossPromo { canvas: .., rectTransform: ., canvasCrossPromoPrefab: promotion }]
            """);

        // The placeholder moves after the panel has opened, and a single step must be enough to
        // bring the image to its place.
        ui.Find<RectTransform>("Place").AnchoredPosition = new Vector2(30, -80);
        ui.Host.Step();

        Assert.Equal(new Vector2(300, 400), Scenes.FindComponent<RawImage>()!.Transform.Position.XY);
    }

    /// <summary>
    /// Zero bits means that a number has no size here. The cases stand at the edges: 0 against 1,
    /// 61 against 62, and 71 against 72.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 8)]
    [InlineData(22, 9)]
    [InlineData(61, 0)]
    [InlineData(62, 4)]
    [InlineData(71, 4)]
    [InlineData(72, 0)]
    public void Texture_formats_are_numbered_from_one(int format, int bits) =>
        Assert.Equal(bits, TextureFormatHelper.GetBitsPerPixel(format));

    public void Dispose() => ui.Dispose();
}
