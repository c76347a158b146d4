/*
 * Draws three particle systems in one frame, two in the world and one on a canvas, and tells them
 * apart by colour and height. The counts are wide ranges, since only presence and rough amount
 * matter.
 */
namespace Desktop.Tests;

public sealed class ParticlePictureTests
{
    [Fact]
    public void Shards_and_sparks_show_in_the_world_and_confetti_on_a_canvas()
    {
        using var host = new HeadlessHost();
        using var display = new OffscreenDisplay(host);
        // Set before the scene loads, so that whatever draws on the shared generator gets the same
        // numbers in each run.
        Rng.Shared.State = 1;
        host.LoadScene("""
            scene:
              - { position: [0, 4, -12], rotation: [18, 0, 0], components: [!Camera {}] }
              - components:
                  - !ParticleSystem
                    { burst: 50, shape: Shard, surface: !RingSectorMesh { innerRadius: 1, outerRadius: 3, from: 135, to: 225 },
                      size: [0.3, 0.7], speed: [1, 4], spin: [200, 500], tumble: true, gravity: 12, startColour: "#60e0ffc0" }
              - position: [0, -5, 0]
                components: [!ParticleSystem { burst: 40, speed: [3, 6], drag: 3, size: 0.5, startColour: "#00ff00" }]
              - components: [!RectTransform {}, !Canvas {}]
                children:
                  - components:
                      - !RectTransform {}
                      - !ParticleGraphic {}
                      - !ParticleSystem
                        { burst: 90, shape: Strip, size: [16, 26], speed: [900, 1600], spread: 30, drag: 3, gravity: 500,
                          spin: [200, 600], tumble: true, palette: ["#ff2060", "#ffd020"] }
            """);
        host.StepSeconds(0.4);

        var picture = display.Capture().Save("particles");
        // Of the two palette colours only "#ff2060" passes, as the green of "#ffd020" is about
        // 0.82.
        Assert.InRange(Count(600, colour => colour is { R: > 0.75f, G: < 0.3f }), 1000, 20_000);
        Assert.InRange(Count(200, colour => colour is { R: < 0.5f, B: > 0.5f }), 1000, 30_000);
        Assert.InRange(Count(0, colour => colour is { R: < 0.3f, G: > 0.8f, B: < 0.3f }), 500, 20_000);

        // Bands are 360 high. Those from 200 and from 0 overlap between 200 and 360, but no pixel
        // can pass both their blue tests.
        int Count(float bottom, Func<Colour, bool> test) => picture.CountPixels(test, new Rect(0, bottom, 540, 360));
    }
}
