/*
 * Checks how many particles a system emits, where they go, how it stops and how it draws on a
 * canvas. Load builds a scene from text with a camera and one system, the host advances time, and
 * positions are read back from the geometry that Drawing.Gather returns, so the tests see what
 * would be drawn. Load steps no frame, which lets a test move the system before it first emits.
 */
namespace Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("burst: 7", 7)]
    [InlineData("rate: 10, duration: 0.5", 5)]
    [InlineData("burst: 3, rate: 4, duration: 0.5, loop: true", 14)]
    [InlineData("burst: 500, limit: 20", 20)]
    [InlineData("burst: 7, playOnEnable: false", 0)]
    public void A_run_emits_its_burst_and_its_rate(string settings, int count)
    {
        var system = Load($"lifetime: 9, {settings}");
        // Runs 1.25 s, well within the lifetime of 9, so no particle is lost. The looping case
        // bursts at 0, 0.5 and 1 s and adds 4 × 1.25 from its rate: 9 + 5 = 14.
        host.Step(5, 0.25);
        Assert.Equal(count, system.ParticleCount);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 20)]
    public void A_particle_is_thrown_falls_and_stays_behind_unless_it_is_local(bool local, float x)
    {
        var system = Load($"burst: 1, lifetime: 9, speed: 3, spread: 0, gravity: 2, local: {local}");
        system.Transform.Position = new Vector3(10, 0, 0);
        host.Step();
        system.Transform.Position = new Vector3(20, 0, 0);
        host.Step(4, 0.25);
        // After 1 s the height is 3 × 1 - 2 × 1² / 2 = 2. Adding up speed and then position over
        // the four frames would give 1.75, so motion must not depend on frame length. A local
        // particle follows the system to x = 20.
        Assert.Equal(0, Vector3.Distance(new Vector3(x, 2, 0), Centres().Single()), 1e-4);
    }

    [Fact]
    public void Particles_appear_all_over_a_surface()
    {
        Load("burst: 400, surface: !RingSectorMesh { innerRadius: 2, outerRadius: 4, from: -90, to: 90 }");
        host.Step();
        Assert.All(Centres(), centre => Assert.InRange(float.Hypot(centre.X, centre.Z), 1.9f, 4.1f));
        // The half ring is symmetrical about x = 0, so about 200 of 400 are expected; the wide
        // range leaves room for chance.
        Assert.InRange(Centres().Count(centre => centre.X > 0), 130, 270);
    }

    [Fact]
    public void Stopping_reaches_the_systems_below_and_lets_live_particles_finish()
    {
        var parent = Load("rate: 100, loop: true, shape: Shard, tumble: true, spin: 90");
        var child = parent.SceneObject.Instantiate(parent.Transform).RequireComponent<ParticleSystem>();
        host.Step(240);

        // Only the parent is told to stop. No lifetime is set, so the checks at 0.9 and 1.1 s
        // bracket the default one of the last particles emitted.
        parent.Stop();
        host.StepSeconds(0.9);
        Assert.True(child.IsPlaying);
        host.StepSeconds(0.2);
        Assert.False(parent.IsPlaying || child.IsPlaying);
    }

    [Fact]
    public void On_a_canvas_particles_are_flat_take_the_start_colour_and_leave_nothing_behind()
    {
        host.LoadScene("""
            scene:
              - components: [!Camera {}]
              - components: [!RectTransform {}, !Canvas {}]
                children:
                  - components:
                      - !RectTransform {}
                      - !ParticleSystem { burst: 5, speed: 99, spin: 99, tumble: true }
                      - !ParticleGraphic {}
            """);
        var graphic = Scenes.FindComponent<ParticleGraphic>()!;
        graphic.Particles.StartColour = new Colour(1, 0, 0);
        host.Step(10);
        // Canvas graphics are gathered with a null camera and must not appear in the scene
        // camera's list.
        Assert.Equal((0, 1), (Drawing.Gather(Scenes.FindComponent<Camera>()).Count, Drawing.Gather(null).Count));
        Assert.All(
            graphic.Mesh.Vertices.ToArray(), vertex => Assert.True(vertex is { Position.Z: 0, Colour: { R: > 0.7f, G: < 0.7f } }));

        host.StepSeconds(1);
        Assert.Equal(0, Drawing.Gather(null).Count);
    }

    /// <summary>
    /// Each particle is a quad of four vertices, and the midpoint of two opposite corners is its
    /// centre. The particles must be the first item drawn.
    /// </summary>
    private static IEnumerable<Vector3> Centres() =>
        ((Geometry<UiVertex>)Drawing.Gather(Scenes.FindComponent<Camera>())[0].Geometry).Vertices.ToArray()
        .Chunk(4).Select(quad => (quad[0].Position + quad[2].Position) / 2);

    private ParticleSystem Load(string settings)
    {
        host.LoadScene($"scene: [{{ components: [!Camera {{}}] }}, {{ components: [!ParticleSystem {{ {settings} }}] }}]");
        return Scenes.FindComponent<ParticleSystem>()!;
    }
}
