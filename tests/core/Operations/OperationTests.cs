/*
 * Checks how asynchronous operations report their outcome, and that work queued from another
 * thread runs on the main one. A recorder collects relayed outcomes, and the test class itself
 * serves as the error, noting when it is asked to log.
 */
using Vantorel.Error;

namespace Vantorel.Tests;

public sealed class OperationTests : JournalTest, IError
{
    [Fact]
    public void A_bundle_relays_every_outcome_and_a_copy_keeps_its_later_handlers_to_itself()
    {
        var outer = new OutcomeRecorder<int>();
        var bundle = new DefaultAsynchronousOperation<int>(outer);
        // Copies the value, so the handler added to the copy is not seen by the original:
        // cancelling the original leaves the journal empty.
        var copy = bundle;
        copy.cancelAction += () => Journal.Note("copy");

        bundle.OnComplete(7);
        bundle.OnFailed(this);
        bundle.OnException(new FormatException());
        bundle.OnCancel();

        Assert.Equal([Outcome.Completed, Outcome.Failed, Outcome.Threw, Outcome.Cancelled], outer.Outcomes);
        Assert.Equal((7, ""), (outer.Result, Journal.Take()));
    }

    [Fact]
    public void An_unhandled_failure_is_asked_to_log_itself()
    {
        // A default operation has no handlers, so the error falls back to its own Log.
        default(DefaultAsynchronousOperation).OnFailed(this);

        Assert.Equal("logged", Journal.Take());
        Assert.Equal("Vantorel.Tests.A", new LogError(Host.StartManager<A>(), "message").logCategory);
    }

    [Fact]
    public void A_workers_result_arrives_on_the_main_thread()
    {
        var execution = Host.StartFramework().ExecutionManager;
        int? thread = null;
        ThreadPool.QueueUserWorkItem(_ => execution.EnqueueExecution(() => thread = Environment.CurrentManagedThreadId));
        // The queued action sets the variable, so the wait ends only after it has run.
        Host.WaitUntil(() => thread is not null);

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    void IError.Log() => Journal.Note("logged");
}
