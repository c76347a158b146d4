/*
 * Plays one animator graph through its transitions, fades, layers and events, with time stepped by
 * hand. The constructor loads the graph and a scene in which the Animator sits two units up on a
 * child of the Puppet, which counts the ticks that Bounce sends to its parent. Each test of
 * playing sets parameters, moves on by quarters of a second and reads the state and the pose. The
 * height tells which pose won: 2 is rest, 4 is Bounce and 9 is High on the second layer.
 */
namespace Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Animator animator;
    private readonly Puppet puppet;

    public AnimatorTests()
    {
        host.AddContent("graph", """
            asset: !AnimatorGraph
              parameters: { bouncing: false, lives: 3, height: 0.5, hit: trigger }
              states:
                Idle: { to: [{ state: Bounce, when: bouncing and lives > 0 }] }
                Bounce:
                  clip: { loop: true, curves: { position.y: [[0, 4], [1, 4]] }, events: [{ method: Tick, target: .. }] }
                  to: [{ state: Idle, when: not bouncing, after: 1, fade: 0.5 }]
                Flinch: { clip: { curves: { scale: [[0, 1], [1, 3]] } }, speed: 2, to: [{ state: Idle }] }
              fromAny: [{ state: Flinch, when: hit }]
              layers:
                - states:
                    Low: {}
                    High: { clip: { curves: { position.y: [[0, 9]] } } }
                  fromAny: [{ state: High, when: height >= 1 }]
            """);
        host.LoadScene("""
            scene:
              - components: [!Puppet {}]
                children: [{ position: [0, 2, 0], components: [!Animator { graph: graph }] }]
            """);
        (animator, puppet) = (Scenes.FindComponent<Animator>()!, Scenes.FindComponent<Puppet>()!);
    }

    private float Height => animator.Transform.LocalPosition.Y;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Parameters_take_their_kinds_from_their_values_and_unknown_ones_are_ignored()
    {
        // The kinds must come in the order of the enum's values, so the graph has to declare one
        // parameter of each kind in that order.
        Assert.Equal(Enum.GetValues<AnimatorParameterKind>(), animator.Parameters.Select(parameter => parameter.Kind));
        animator.SetBool("unknown", true);
        Assert.Equal((3, 0.5f, false), (animator.GetInt("lives"), animator.GetFloat("height"), animator.GetBool("unknown")));
    }

    [Fact]
    public void A_transition_waits_for_all_conditions_and_its_time_and_then_fades_back_to_rest()
    {
        animator.SetInt("lives", 0);
        animator.SetBool("bouncing", true);
        Quarters(1);
        Assert.Equal("Idle", animator.StateName());

        animator.SetInt("lives", 1);
        Quarters(1);
        animator.SetBool("bouncing", false);
        // The step that entered Bounce already counted as its first quarter, so its time now
        // stands at 1, and the transition is taken on the next step.
        Quarters(3);
        Assert.Equal(("Bounce", 4, 1), (animator.StateName(), Height, puppet.Ticks));

        Quarters(1);
        // Half of the fade of 0.5 seconds has passed, on the way from 4 to the resting 2, which
        // makes 3.
        Assert.Equal(("Idle", 3), (animator.StateName(), Height));
        Quarters(1);
        Assert.Equal(2, Height);
    }

    [Fact]
    public void A_trigger_is_used_up_and_restarts_its_state_which_is_seen_at_its_end()
    {
        animator.Fire("hit");
        Quarters(1);
        animator.Fire("hit");
        // The first quarter at speed 2 brought Flinch to 0.5. The second trigger starts it again,
        // so two more quarters end at exactly 1 and not beyond.
        Quarters(2);
        Assert.Equal(("Flinch", 1), (animator.StateName(), animator.NormalisedTime()));
        Assert.Equal(new Vector3(3), animator.Transform.LocalScale);

        Quarters(1);
        Assert.Equal(("Idle", Vector3.One), (animator.StateName(), animator.Transform.LocalScale));
    }

    [Fact]
    public void A_higher_layer_wins_and_time_grows_past_the_end()
    {
        animator.Speed = 2;
        animator.SetBool("bouncing", true);
        animator.SetFloat("height", 1);
        Quarters(5);
        // Five quarters at double speed are 2.5 seconds of animation. The looping Bounce ticks at
        // 0, 1 and 2, and High, with its single key at 0, is measured as if it lasted one second.
        Assert.Equal((9, 2.5f, 2.5f, 3), (Height, animator.NormalisedTime(), animator.NormalisedTime(1), puppet.Ticks));
    }

    [Theory]
    [InlineData(false, "Idle", 2)]
    [InlineData(true, "Bounce", 4)]
    public void Switching_the_object_off_starts_afresh_unless_the_state_is_kept(bool keeps, string state, float height)
    {
        animator.KeepsStateWhileInactive = keeps;
        animator.SetBool("bouncing", true);
        Quarters(1);
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        // No step comes between switching on and reading, so the resting height must be back at
        // once. The flag serves also as the expected value of bouncing, which a fresh start sets
        // back to false.
        Assert.Equal((state, keeps, height), (animator.StateName(), animator.GetBool("bouncing"), Height));
    }

    [Theory]
    [InlineData("states: { A: { to: [{ state: B }] } }", "no state \"B\"")]
    [InlineData("states: { A: { to: [{ state: A, when: typo }] } }", "\"typo\" is no condition")]
    [InlineData("parameters: { on: maybe }, states: { A: {} }", "initial value")]
    [InlineData("states: { A: { clip: { curves: { scale: [[1, 0], [0, 1]] } } } }", "order of time")]
    public void A_faulty_graph_does_not_load(string graph, string problem)
    {
        host.AddContent("faulty", $"asset: !AnimatorGraph {{ {graph} }}");
        var error = Assert.Throws<ContentException>(() => ContentLibrary.Main.Load<AnimatorGraph>("faulty"));
        Assert.Contains(problem, error.Message);
    }

    private void Quarters(int count) => host.Step(count, 0.25);
}
