namespace Desktop.Tests;

/// <summary>Every kind of thing in one frame, where each can spoil the driver's state for the next.</summary>
public sealed class MixedSceneTests
{
    private const string Scene = """
        assets:
          card: !RoundedSprite { radius: 24 }
        scene:
          - components: [!Camera { orthographic: true, orthographicSize: 4.8 }, !Atmosphere {}]
          - { rotation: [50, 30, 0], components: [!DirectionalLight {}] }
          - position: [-1.2, 3.4, 6]
            rotation: [-55, 0, 0]
            components: [!MeshRenderer { mesh: !TorusMesh { radius: 0.7, tubeRadius: 0.3 }, material: { colour: "#ff2060" } }]
          - position: [-0.3, 3.4, 3]
            components: [!MeshRenderer { mesh: !SphereMesh { radius: 0.8 }, material: { colour: "#00ffff80", gloss: 1, rim: 0.6 } }]
          - position: [1.7, 3.4, 3]
            components:
              - !ParticleSystem { burst: 30, area: 1.2, shape: Square, size: 0.15, speed: 0, lifetime: 60, startColour: "#ffff00" }
          - components: [!Canvas {}]
            children:
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [0, 480], size: [540, 220] }
                  - !SdfText { text: Race, fontSize: 200, wraps: false, colour: "#000000" }
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [0, 450], size: [540, 20] }
                  - !SdfText { text: Drag to steer through the glass, fontSize: 12, colour: "#000000" }
              - components: [!RectTransform { anchor: BottomLeft, position: [70, 340], size: [400, 80] }, !Image { sprite: $card }]
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [90, 340], size: [360, 80] }
                  - !SdfText { colour: "#000000" }
                  - !InputField { text: Ada }
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [70, 100], size: [400, 200] }
                  - !RectClip {}
                  - !ScrollView { content: ./List }
                children:
                  - name: List
                    components: [!RectTransform { anchor: StretchTop, size: [0, 900] }, !Image { sprite: $card, colour: "#00ff00" }]
        """;

    [Fact]
    public void Meshes_glass_particles_images_and_texts_are_drawn_together()
    {
        using var host = new HeadlessHost();
        using var display = new OffscreenDisplay(host);
        host.LoadScene(Scene);
        display.DrawEveryFrame();
        host.Step(20);

        var picture = display.Capture().Save("mixed-scene");

        Assert.True(picture[80, 820] is { R: > 0.7f, G: < 0.3f }, "the ring");
        Assert.True(picture[205, 790] is { R: > 0.3f and < 0.7f, G: > 0.4f and < 0.7f }, "the ring behind the glass");
        Assert.InRange(picture.CountPixels(colour => colour.IsNear(new Colour(1, 1, 0))), 1000, 30 * 15 * 15);
        Assert.InRange(Ink(new Rect(0, 480, 540, 220)), 5000, 30_000);
        Assert.InRange(Ink(new Rect(0, 450, 540, 20)), 50, 1000);
        Assert.InRange(Ink(new Rect(90, 340, 360, 80)), 200, 2000);
        Assert.Equal((Colour.White, picture[5, 341]), (picture[80, 380], picture[71, 341]));
        Assert.Equal((new Colour(0, 1, 0), picture[5, 98]), (picture[270, 101], picture[270, 98]));

        int Ink(Rect area) => picture.CountPixels(colour => colour.B < 0.5f, area);
    }
}
