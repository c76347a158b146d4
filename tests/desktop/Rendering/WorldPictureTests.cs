/*
 * Probes single pixels of small scenes to check depth, blending, culling, light, fog, cameras,
 * debug lines and the renderer's uploads. The constructor sets up the display, a 200 by 200 screen
 * and the camera; each test adds its objects through Add, Card or SunlitBall and then captures. A
 * world position maps to pixel 100 + 100 * position, with y counted upwards, so a card of size 1
 * covers 50 to 150.
 */
namespace Desktop.Tests;

/// <summary>An orthographic camera at the origin shows -1 to 1 on 200 pixels each way, over black.</summary>
public sealed class WorldPictureTests : IDisposable
{
    private static readonly Colour Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private readonly HeadlessHost host = new();
    private readonly OffscreenDisplay display;
    /// <summary>
    /// Field initialisers run in order, so the host already exists when this component is added.
    /// </summary>
    private readonly Camera camera = Add<Camera>();

    public WorldPictureTests()
    {
        display = new OffscreenDisplay(host);
        Screen.Configure(200, 200);
        (camera.Orthographic, camera.OrthographicSize) = (true, 1);
    }

    [Fact]
    public void Nearer_meshes_hide_farther_ones_and_transparent_ones_blend_from_the_back()
    {
        Card(Green with { A = 0.5f }, 2);
        Card(Blue with { A = 0.5f }, 3);
        Card(Red, 4);
        Card(Colour.White, 5, size: 1.5f);
        Card(Colour.White with { A = 0.5f }, 6);
        Card(Blue * 0.5f, 1, size: 0.2f).Material!.Additive = true;

        var picture = display.Capture();

        // Red under half blue gives (0.5, 0, 0.5), and half green over that gives (0.25, 0.5,
        // 0.25). The order matters: green first would leave more blue than green.
        AssertNear(new Colour(0.25f, 0.5f, 0.25f), picture[70, 70]);
        // The additive card raises blue from 0.25 to 0.5 and leaves red and green alone, which
        // blending would have dimmed.
        AssertNear(new Colour(0.25f, 0.5f, 0.5f), picture[100, 100]);
        // Outside the red card but inside the white one, which spans 25 to 175 and hides the
        // transparent card behind it.
        AssertNear(Colour.White, picture[35, 35]);
        AssertNear(Colour.Black, picture[5, 5]);
    }

    [Fact]
    public void Opaque_meshes_of_different_kinds_hide_each_other_by_distance_alone()
    {
        // Drawn by kind, not in this order: the depth test must still put the nearest in front.
        Card(Red, 2, size: 0.5f);
        Card(Green, 3).Material!.DoubleSided = true;
        Card(Blue, 4, size: 1.5f);
        Card(Colour.White, 5, size: 2).Material!.Shader = Shader.Lit;

        var picture = display.Capture();

        // Going down from the centre leaves the cards one by one: red ends at 75, green at 50 and
        // blue at 25.
        AssertNear(Red, picture[100, 100]);
        AssertNear(Green, picture[100, 60]);
        AssertNear(Blue, picture[100, 40]);
        Assert.True(picture[100, 10].IsNear(Colour.Black) is false, "the lit card behind everything is missing");
    }

    /// <summary>
    /// A scale of -1 reverses the winding of the corners, yet the front must still count as the
    /// front. A turn of 180 degrees does show the back, which only a double-sided material draws.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, true)]
    [InlineData(0, -1, false, true)]
    [InlineData(180, 1, false, false)]
    [InlineData(180, 1, true, true)]
    public void Only_the_front_of_a_face_is_drawn(float yaw, float mirror, bool doubleSided, bool drawn)
    {
        var card = Card(Red, 2);
        (card.Transform.EulerAngles, card.Transform.LocalScale) = (Vector3.Up * yaw, new Vector3(mirror, 1, 1));
        card.Material!.DoubleSided = doubleSided;

        AssertNear(drawn ? Red : Colour.Black, display.Capture()[100, 100]);
    }

    [Fact]
    public void Lights_brighten_the_side_that_faces_them()
    {
        SunlitBall();
        var sunlit = display.Capture();

        var lamp = Add<PointLight>(new Vector3(2, 0, 2));
        (lamp.Colour, lamp.Range) = (Red, 6);
        var lamplit = display.Capture();

        // Pixels 45 and 155 lie 0.55 to the left and right of the ball's centre.
        Assert.InRange(sunlit[45, 100].G - sunlit[155, 100].G, 0.05f, 0.3f);
        // The sun shines level and favours neither top nor bottom, so this difference has to come
        // from the light around.
        Assert.InRange(sunlit[100, 155].G - sunlit[100, 45].G, 0.02f, 0.3f);
        Assert.InRange(lamplit[155, 100].R - sunlit[155, 100].R, 0.15f, 0.5f);
        // The lamp is pure red, so it may not change green even where it shines.
        Assert.Equal(sunlit[155, 100].G, lamplit[155, 100].G, 0.01f);
        // This far left the surface faces away from the lamp on the right.
        AssertNear(sunlit[30, 100], lamplit[30, 100]);

        // Each lamp counts, however many there are.
        var second = Add<PointLight>(new Vector3(-2, 0, 2));
        (second.Colour, second.Range) = (Blue, 6);
        var twice = display.Capture();
        Assert.InRange(twice[45, 100].B - lamplit[45, 100].B, 0.15f, 0.5f);
        Assert.Equal(lamplit[155, 100].R, twice[155, 100].R, 0.01f);
    }

    [Fact]
    public void A_mirrored_mesh_is_lit_from_the_same_side()
    {
        var ball = SunlitBall();
        var plain = display.Capture();

        // A mirrored ball covers the same pixels, so the picture must stay as it was. Normals left
        // unmirrored would swap the bright and the dark side.
        ball.Transform.LocalScale = new Vector3(-1, 1, 1);
        AssertNear(plain[45, 100], display.Capture()[45, 100]);
        AssertNear(plain[155, 100], display.Capture()[155, 100]);
    }

    [Fact]
    public void Fog_fades_meshes_into_the_sky_behind_them()
    {
        var air = Add<Atmosphere>();
        (air.SkyTop, air.SkyMiddle, air.SkyBottom, air.FogStart, air.FogEnd) = (Blue, Green, Colour.White, 10, 30);
        Card(Red, 20, size: 0.2f);
        Card(Red, 40);

        var picture = display.Capture();

        AssertNear(Blue, picture[5, 199]);
        AssertNear(Colour.White, picture[5, 0]);
        // Depth 20 is halfway from 10 to 30, so red mixes equally with the green of the sky's
        // middle.
        AssertNear(new Colour(0.5f, 0.5f, 0), picture[100, 100]);
        // Only the card at 40 covers this pixel. It lies beyond the fog's end and must equal the
        // bare sky of the same row.
        AssertNear(picture[5, 140], picture[100, 140]);
    }

    // The tests draw in software, which smooths only what is drawn into a texture.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Slanted_edges_are_smooth_in_a_texture_when_the_camera_asks_for_it(bool antiAliased, bool intoTexture, bool smooth)
    {
        (camera.AntiAliased, camera.Target) = (antiAliased, intoTexture ? new Texture(200, 200) : null);
        Card(Colour.White, 2).Transform.EulerAngles = new Vector3(0, 0, 20);

        var screen = display.Capture();

        // Counts greys, which only a smoothed edge of a white card on black can have. The four
        // edges are about 100 pixels long each, hence some hundreds or none. The capture above has
        // to come first, as it draws the target.
        var between = (camera.Target ?? screen).CountPixels(colour => colour.R is > 0.15f and < 0.85f);
        Assert.InRange(between, smooth ? 200 : 0, smooth ? 800 : 0);
    }

    [Fact]
    public void A_disabled_camera_renders_into_its_target_on_demand_with_straight_alpha()
    {
        (camera.IsEnabled, camera.Background, camera.Target) = (false, Colour.Clear, new Texture(64, 32));
        // The target has 16 pixels to a unit, so the raised card covers columns 24 to 40 and rows
        // 16 to 32.
        Card(Green with { A = 0.5f }, 2).Transform.Position += Vector3.Up * 0.5f;
        display.DrawEveryFrame();

        camera.Render();

        // Straight alpha keeps green at 1 beside an alpha of 0.5; premultiplied, it would be 0.5.
        AssertNear(Green with { A = 0.5f }, camera.Target[32, 24]);
        AssertNear(Colour.Clear, camera.Target[32, 8]);
        AssertNear(Colour.Clear, camera.Target[20, 24]);
        // The card's centre would be here if the disabled camera also drew to the screen.
        AssertNear(Colour.Black, display.Capture()[100, 150]);
    }

    [Fact]
    public void A_later_camera_draws_over_an_earlier_one_inside_its_viewport()
    {
        // With an empty layer mask this camera shows no card, only its blue background.
        var behind = Add<Camera>();
        (behind.Order, behind.LayerMask, behind.Background) = (-1, 0, Blue);
        (camera.Viewport, camera.Backdrop) = (new Rect(0.5f, 0, 0.5f, 0.5f), Backdrop.EarlierCameras);
        Card(Red, 2);
        var picture = display.Capture();
        // The viewport is the lower right quarter, at 50 pixels to a unit: the points are on the
        // card, beside it within the viewport, and outside the viewport.
        Assert.Equal([Red, Blue, Blue], [picture[150, 50], picture[110, 10], picture[90, 110]]);

        camera.Backdrop = Backdrop.Colour;
        picture = display.Capture();
        Assert.Equal([Red, Colour.Black, Blue], [picture[150, 50], picture[110, 10], picture[90, 110]]);
    }

    [Fact]
    public void Debug_lines_last_for_their_duration_and_may_ignore_depth()
    {
        Card(Blue, 2);
        DebugLines.Add(new Vector3(-1, 0.205f, 5), new Vector3(1, 0.205f, 5), Red);
        DebugLines.Add(new Vector3(-1, -0.205f, 5), new Vector3(1, -0.205f, 5), Green, duration: 1, depthTest: false);

        // The captures run from left to right, so the second is a later frame, in which the line
        // without a duration is gone.
        var (first, second) = (display.Capture(), display.Capture());
        host.StepSeconds(1);

        // The heights of 0.205 and -0.205 fall in rows 120 and 79. Both lines lie behind the card,
        // and only the one without a depth test shows through.
        Assert.Equal([Red, Blue, Green], [first[20, 120], first[100, 120], first[100, 79]]);
        Assert.Equal([Colour.Black, Green], [second[20, 120], second[100, 79]]);
        Assert.Equal(Blue, display.Capture()[100, 79]);
    }

    [Fact]
    public void Only_changes_are_uploaded_and_what_is_no_longer_drawn_is_released()
    {
        var card = Card(Colour.White, 2);
        var texture = card.Material!.Texture = Texture.Paint(8, 8, (_, y) => y < 4 ? Red : Colour.Black);
        display.DrawEveryFrame();
        host.Step(20);
        // Twenty steps with an unchanged card must not add to the uploads.
        Assert.Equal((2, Red), (display.Renderer.Uploads, display.Capture()[100, 60]));

        texture.Edit().Fill(255);
        // The capture comes first here, because drawing is what sends the edited texture and
        // raises the count.
        Assert.Equal((Colour.White, 3), (display.Capture()[100, 60], display.Renderer.Uploads));

        card.IsEnabled = false;
        // Once everything is released, enabling the card again has to bring its mesh and texture
        // back.
        host.StepUntil(() => display.Renderer.Resources == 0);
        card.IsEnabled = true;
        Assert.Equal(Colour.White, display.Capture()[100, 60]);
    }

    [Fact]
    public void Nothing_is_drawn_in_the_background()
    {
        Card(Red, 2);
        display.DrawEveryFrame();

        EngineLoop.SetPaused(true);
        // Of the four steps only the one after the pause may draw.
        host.Step(3);
        EngineLoop.SetPaused(false);
        host.Step();

        Assert.Equal(1, display.Renderer.DrawCalls);
    }

    public void Dispose()
    {
        // The display was built on the host, so it goes first.
        display.Dispose();
        host.Dispose();
    }

    private static void AssertNear(Colour expected, Colour actual) =>
        Assert.True(actual.IsNear(expected), $"{actual}, not {expected}");

    /// <summary>
    /// The position is set before the component is added.
    /// </summary>
    private static T Add<T>(Vector3 position = default) where T : Component =>
        new SceneObject(typeof(T).Name) { Transform = { Position = position } }.AddComponent<T>();

    /// <summary>A grey ball in front of the camera, in sunlight from the left.</summary>
    private static MeshRenderer SunlitBall()
    {
        var ball = Add<MeshRenderer>(Vector3.Forward * 3);
        (ball.Mesh, ball.Tint) = (new SphereMesh { Radius = 0.9f }, new Colour(0.5f, 0.5f, 0.5f));
        // A yaw of 90 degrees points the light along +X, so it comes from the left.
        Add<DirectionalLight>().Transform.EulerAngles = new Vector3(0, 90, 0);
        return ball;
    }

    private static MeshRenderer Card(Colour colour, float depth, float size = 1)
    {
        var card = Add<MeshRenderer>(Vector3.Forward * depth);
        card.Mesh = new QuadMesh { Size = new Vector2(size) };
        // Unlit, so that tests can expect the exact colour.
        card.Material = new Material { Shader = Shader.Unlit, Colour = colour };
        return card;
    }
}
