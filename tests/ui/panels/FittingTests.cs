/*
 * Checks the components that fit a user interface to the screen: scalers, an aspect ratio fitter,
 * a camera viewport fitter and a full-screen transform. The tests load a small scene, let the host
 * step so that the components take effect, and compare the sizes and scales that come out. Where
 * the screen's size matters, Screen.Configure comes before LoadScene, because the components read
 * the screen as they wake or are enabled.
 */
namespace Vantorel.Ui.Tests;

public sealed class FittingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1080, 2340, 1080, 1920, 0.5f)]
    [InlineData(2340, 1080, 1920, 1080, 2)]
    [InlineData(1000, 1000, 1080, 1920, 0.5f)]
    public void Scalers_and_fitters_take_the_orientation_that_they_are_enabled_in(
        int width, int height, float referenceWidth, float referenceHeight, float ratio)
    {
        // A square screen counts as portrait: 1000 by 1000 gives the reference 1080 by 1920 and
        // the ratio 0.5.
        Screen.Configure(width, height);
        var root = host.LoadScene("""
            scene:
              - components:
                  - !Canvas
                  - !VantorelCanvasScaler { mode: Auto1080p }
                  - !VantorelAspectRatioFitter { mode: Orientation, portraitAspectRatio: 0.5, landscapeAspectRatio: 2 }
            """).GetRoots()[0];
        host.Step();

        var scaler = root.RequireComponent<VantorelCanvasScaler>();
        Assert.Equal((new Vector2(referenceWidth, referenceHeight), ScreenMatch.Expand), (scaler.ReferenceResolution, scaler.Match));
        Assert.Equal(ratio, root.RequireComponent<VantorelAspectRatioFitter>().Ratio);
    }

    // At its reference size the curve that is made on waking is 1; an authored one is constant here.
    [Theory]
    [InlineData("", 4 / 3f)]
    [InlineData(", setupWithDefaultValuesOnAwake: false, scaleScreenSizeCurve: [[0, 1.2]]", 1.6f)]
    public void A_physical_size_scaler_multiplies_the_usual_scale_by_its_curve(string fields, float scale)
    {
        // 1440 / 1080 and 2560 / 1920 are both 4 / 3, so width and height agree on the usual
        // scale. The authored curve has the single key 1.2, and 4 / 3 times 1.2 is 1.6.
        Screen.Configure(1440, 2560);
        var root = host.LoadScene($$"""
            scene:
              - components: [!Canvas , !PhoneScaler { match: Expand{{fields}} }]
            """).GetRoots()[0];
        host.Step();

        Assert.Equal(scale, root.RequireComponent<Canvas>().ScaleFactor, 4);
    }

    [Fact]
    public void A_viewport_follows_its_rectangle_and_a_full_screen_transform_covers_the_screen_under_any_parent()
    {
        var root = host.LoadScene("""
            scene:
              - components: [!Canvas ]
                children:
                  - name: Right
                    components: [!RectTransform { anchorMin: [0.5, 0], anchorMax: [1, 1], size: 0 }]
                  - name: Shrunk
                    scale: [0.5, 0.5, 1]
                    position: [100, 40, 0]
                    components: [!RectTransform { size: 50 }]
                    children:
                      - { name: Cover, components: [!RectTransform , !FullScreenTransform { canvas: ../.. }] }
                  - name: Camera
                    components: [!Camera , !CameraViewportFitter { rectTransform: ../Right, canvas: .., targetCamera: . }]
            """).GetRoots();
        host.Step(2);

        var fitter = root[0].Transform.Find("Camera")!.RequireComponent<CameraViewportFitter>();
        // The rectangle is anchored from the middle to the right edge with no extra size, so it
        // covers the right half of the canvas, and the viewport is that half in fractions of the
        // screen.
        Assert.Equal(new Rect(0.5f, 0, 0.5f, 1), fitter.RequireComponent<Camera>().Viewport);
        var cover = root[0].Transform.Find("Shrunk/Cover")!.RequireComponent<RectTransform>();
        // The parent is halved and moved by 100 and 40, and neither may show in the rectangle on
        // the screen.
        Assert.Equal(new Rect(0, 0, 540, 960), cover.GetScreenRectangle(null));
        // The fitter must still be enabled after it has done its work, so that it can go on
        // following the rectangle.
        Assert.True(fitter.IsEnabled);
    }

    /// <summary>Designed for the size of the screen that the test runs on.</summary>
    public sealed class PhoneScaler : VantoCanvasScaler
    {
        /// <summary>
        /// The sizes are taken from the running screen, so the curve is read at its reference size
        /// whatever screen the test gets.
        /// </summary>
        protected override ScaleValues DefaultScaleValues =>
            new(PhysicalScreenSizeInInches / 2, 2, PhysicalScreenSizeInInches * 2, 0.5f, PhysicalScreenSizeInInches);

        protected override Vector2 DefaultReferenceResolution => new(1080, 1920);
    }
}
