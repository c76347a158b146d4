/*
 * Checks how pooled particle effects are handed out, returned and created ahead, on a headless
 * host with one effect template. Take asks the pool for an effect, and stepping the host lets the
 * effect's time run out. The tests tell reuse from creation by object identity.
 */
namespace Template.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject sparks;

    public PoolTests()
    {
        ContentTypes.Register(typeof(Pool).Assembly);
        // The longest system, 2 seconds, sits on an inactive child, so the effect's time must come
        // from the whole hierarchy and not from the 1.5 seconds of the root.
        host.AddContent("sparks", """
            template:
              components: [!PooledParticleSystem , !ParticleSystem { duration: 1.5 }]
              children: [{ active: false, components: [!ParticleSystem { duration: 2 }] }]
            """);
        sparks = ContentLibrary.Main.Load<SceneObject>("sparks")!;
    }

    [Fact]
    public void An_effect_returns_after_its_longest_system_and_is_handed_out_again()
    {
        var effect = Take();
        host.StepSeconds(1.9);
        Assert.True(effect.SceneObject.IsActive);

        host.StepSeconds(0.2);
        Assert.Equal((false, "ObjectPool"), (effect.SceneObject.IsActive, effect.Transform.Root.SceneObject.Name));

        Assert.Same(effect, Take(Vector3.Up));
        Assert.Equal((true, Vector3.Up, null), (effect.SceneObject.IsActive, effect.Transform.Position, effect.Transform.Parent));
    }

    [Fact]
    public void An_effect_that_is_recycled_early_and_twice_has_one_user_and_its_whole_time()
    {
        var effect = Take();
        host.StepSeconds(1.5);
        Pool.Recycle(effect);
        Pool.Recycle(effect);

        Assert.Same(effect, Take());
        // Had the second recycle put the effect into the pool again, this call would hand out the
        // same object to a second user.
        Assert.NotSame(effect, Take());
        // 2.5 seconds have now passed since the first Take but 1 since the reuse, so a timer left
        // from the first use would show here.
        host.StepSeconds(1);
        Assert.True(effect.SceneObject.IsActive);
    }

    [Fact]
    public void Precaching_adds_the_whole_number_unless_there_are_enough()
    {
        foreach (var number in new[] { 2, 2, 3 })
            Pool.Precache<PooledParticleSystem>(sparks, number);

        var effect = Take();
        Pool.Recycle(effect);
        // The requests of 2, 2 and 3 leave 2, 2 and 5 effects: the second is already met, and the
        // third adds its full 3 because 2 are too few.
        Assert.Equal(5, effect.Transform.Parent!.Children.Count);
    }

    public void Dispose() => host.Dispose();

    private PooledParticleSystem Take(Vector3 position = default) => Pool.GetObject<PooledParticleSystem>(sparks, null, position);
}
