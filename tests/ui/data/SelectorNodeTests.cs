/*
 * Tests the selector nodes, which hold a named state and announce it to listeners. A toggle
 * announces repeated values, a bitmask mostly announces changes, and an enable node derives its
 * state from a value that may be unset. Tests log the state string inside the callback, so they
 * also prove that the new state is in place when listeners run.
 */
namespace Vantorel.Ui.Tests;

public sealed class SelectorNodeTests : IDisposable
{
    private readonly UiHarness ui = new();

    [Flags]
    public enum Letters { None = 0, A = 1, B = 2, C = 4 }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Setting_a_state_is_announced_even_when_it_is_the_same()
    {
        var toggle = ui.OpenNode<UiDataStorageNodeSelectorToggle>("Off");
        List<string> log = [];
        toggle.stateSetAction += () => log.Add(toggle.CurrentStateString);

        foreach (var on in new[] { false, true, true })
            toggle.CurrentBooleanState = on;

        Assert.Equal(["Off", "On", "On"], log);
        // A toggle's state is written through its boolean; writing the string throws.
        Assert.Throws<InvalidOperationException>(() => toggle.CurrentStateString = "Off");
    }

    [Fact]
    public void Flags_are_announced_when_they_change_and_named_from_the_lowest()
    {
        var flags = ui.OpenNode<LetterFlags>("C");
        List<string> log = [];
        flags.stateSetAction += () => log.Add(flags.CurrentStateString);

        // The results tell whether a bit changed: C is already set and B was not, so both give
        // false and log nothing. The last call clears A and leaves C and the unnamed bit 8, which
        // is shown as a number.
        Assert.Equal(
            [false, true, false, true, true],
            [flags.SetState(Letters.C), flags.SetState(Letters.A), flags.UnsetState(Letters.B), flags.SetState((Letters)8),
                flags.SetState(Letters.A | Letters.B, false)]);
        // Several letters must all be set to match, while None matches whatever is set.
        Assert.True(flags.HasState(Letters.None) && flags.HasState(Letters.C) && !flags.HasState(Letters.B | Letters.C));
        flags.ClearState();
        // Clearing announces again even though the state is already empty, hence two empty entries
        // in the log.
        flags.ClearState();

        Assert.Equal(["A,C", "A,C,8", "C,8", "", ""], log);
        // Names are matched by case, so a lowercase letter gives None.
        Assert.Equal((Letters.A | Letters.C, Letters.None), (flags.GetState("A,C"), flags.GetState("a")));
    }

    [Fact]
    public void An_enable_node_follows_what_is_written_and_not_its_constant()
    {
        var enable = ui.OpenNode<UiDataStorageNodeEnable>("true");
        List<string> log = [enable.CurrentStateString];
        enable.stateSetAction += () => log.Add(enable.CurrentStateString);

        enable.enabledSelf.Value = false;
        enable.enabledSelf.Value = true;
        // This one call logs two entries, Disabled and then Default. The constant true does not
        // show up as Enabled.
        enable.enabledSelf.Unset();

        Assert.Equal(["Default", "Disabled", "Enabled", "Disabled", "Default"], log);
    }

    [Fact]
    public void Completion_actions_run_until_they_stop_and_new_ones_wait()
    {
        var selector = ui.OpenNode<LetterAnimation>();
        var log = "";
        selector.AddStateCompleteAction(state =>
        {
            log += $"first {state}, ";
            // An action added while actions run must wait for the next completion, so the second
            // one misses A. It continues through B and C, while the first has stopped.
            selector.AddStateCompleteAction(later =>
            {
                log += $"second {later}, ";
                return UiDataStorageNode.ActionState.Continue;
            });
            return UiDataStorageNode.ActionState.Stop;
        });

        Array.ForEach(["A", "B", "C"], selector.OnStateComplete);

        Assert.Equal("first A, second B, second C, ", log);
    }

    private sealed class LetterFlags : UiDataStorageNodeSelectorBitmaskEnumeration<Letters>;

    private sealed class LetterAnimation : UiDataStorageNodeSelectorAnimationEnumeration<Letters>;
}
