/*
 * Per-frame execution is tested through a Worker component whose update is a replaceable function,
 * along with deferred work, coroutine executors and the execution queue. Host.Step advances the
 * frames, and call counts, journal entries and taken faults tell what ran in them. Order matters
 * within a test, since registrations and queued work carry over from one step to the next.
 */
using Vantorel.Execution;

namespace Vantorel.Tests;

public sealed class UpdateTests : JournalTest
{
    private readonly Worker worker = new SceneObject("Worker").AddComponent<Worker>();

    [Fact]
    public void A_registration_runs_until_it_finishes_or_its_owner_ends()
    {
        var calls = 0;
        worker.Work = () => ++calls == 3 ? UpdateState.Finished : UpdateState.Updating;
        worker.RegisterForUpdate(UpdateType.Update);
        Assert.Throws<ArgumentException>(() => worker.RegisterForUpdate(UpdateType.Update));
        Host.Step(5);
        Assert.Equal(3, calls);
        Assert.Throws<KeyNotFoundException>(() => worker.UnregisterForUpdate(UpdateType.Update));

        // The count is already 3, so further calls give 4 and up and the work no longer finishes
        // by itself. Twenty steps bring it to 23, where destroying the owner stops it.
        worker.RegisterForUpdate(UpdateType.Update);
        Host.Step(20);
        worker.DestroyNow();
        Host.Step();
        Assert.Equal(23, calls);
    }

    [Fact]
    public void Only_the_three_types_register_and_a_quitting_component_unregisters_without_complaint()
    {
        AssertThrows<ArgumentException>("Unexpected update-type 7", () => worker.RegisterForUpdate((UpdateType)7));
        Assert.False(worker.IsRegisteredForUpdate((UpdateType)7));
        Assert.Throws<KeyNotFoundException>(() => worker.UnregisterForUpdate(UpdateType.FixedUpdate));

        // Unregistering what was not registered threw a moment ago; once the loop has stopped it
        // passes silently.
        EngineLoop.Stop();
        worker.UnregisterForUpdate(UpdateType.FixedUpdate);
        Assert.True(worker.isQuittingApplication);
    }

    [Fact]
    public void A_throwing_update_stays_registered()
    {
        // Worker overrides OnUpdate alone, so the late update reaches the throwing base method.
        // Two faults from two steps show that the first did not end the registration.
        worker.RegisterForUpdate(UpdateType.LateUpdate);
        Host.Step(2);

        const string message = "Don't call down to this base method - it's not necessary.";
        Assert.Equal([message, message], Host.TakeFaults().Select(fault => fault.Message));
    }

    [Fact]
    public void An_update_that_cancels_itself_and_finishes_has_one_outcome()
    {
        var executor = worker.RegisterForUpdate(UpdateType.Update);
        executor.callbacks.OnAnyOutcome(_ => Journal.Note("ended"));
        // Cancel succeeds inside the update, which then also returns Finished, so two endings
        // compete for one callback.
        worker.Work = () => executor.Cancel() ? UpdateState.Finished : UpdateState.Updating;
        Host.Step(2);

        Assert.Equal("ended", Journal.Take());
        Assert.Throws<InvalidOperationException>(() => executor.Cancel());
    }

    [Fact]
    public void Work_deferred_during_a_pass_runs_in_the_next_pass_of_its_type()
    {
        var executors = worker.GetAsynchronousExecutors();
        // The outer action runs in the Update pass. Its LateUpdate work still has a pass ahead in
        // the same step, while its Update work has to wait for the next step.
        executors.DeferExecution(() => _ = (Defer(UpdateType.Update), Defer(UpdateType.LateUpdate)), UpdateType.Update);
        Defer(UpdateType.FixedUpdate).Cancel();
        Host.Step();
        Assert.Equal("LateUpdate", Journal.Take());
        Host.Step(3);
        Assert.Equal("Update", Journal.Take());

        IHandle Defer(UpdateType type) => executors.DeferExecution(() => Journal.Note($"{type}"), type);
    }

    [Theory]
    [InlineData(0, false, "complete")]
    [InlineData(2, false, "step step complete")]
    [InlineData(0, true, "exception")]
    [InlineData(1, true, "step exception")]
    [InlineData(9, false, "step step step cancel")]
    public void A_routine_ends_with_one_outcome_and_leaves_the_pump(int frames, bool throws, string expected)
    {
        var callbacks = new CoroutineExecutor.Callbacks();
        callbacks.onComplete += _ => Journal.Note("complete");
        callbacks.onException += (_, _) => Journal.Note("exception");
        callbacks.onCancel += _ => Journal.Note("cancel");
        var executor = CoroutineExecutor.Create(Outer(), callbacks);
        worker.GetAsynchronousExecutors().StartExecutor(executor);
        // With 9 frames the sequence has advanced three times when Reset cancels it. The shorter
        // cases have ended by then, so Reset adds no outcome to them.
        Host.Step(2);
        Assert.Equal(executor.IsExecuting, executor.engineCoroutine is not null);
        worker.Reset();
        Host.Step(2);

        Assert.Equal(expected, Journal.Take());
        Assert.Equal(throws ? 1 : 0, Host.TakeFaults().Length);
        Assert.Null(executor.engineCoroutine);
        Assert.Empty(new EngineAsyncExecution.DebugInfo(Scenes.FindComponent<EngineAsyncExecution>()!).CoroutineExecutors);

        IEnumerator<Wait> Outer()
        {
            // Select is lazy, so a step is noted when the pump asks for it, and the throw comes
            // after the inner sequence has run out.
            yield return Wait.For(Enumerable.Range(0, frames).Select(Step).GetEnumerator());
            if (throws)
                throw new FormatException();
        }

        static Wait Step(int frame)
        {
            Journal.Note("step");
            return Wait.NextFrame;
        }
    }

    [Fact]
    public async Task The_execution_queue_runs_one_batch_a_frame_until_it_is_shut_down()
    {
        var queue = new ExecutionQueue();
        var withdrawn = new ExecutionManager.ExecutableAction<string>("withdrawn", Journal.Note);
        // A removal made before the action is queued, and followed by an empty pass, still cancels
        // its first enqueueing.
        queue.Remove(withdrawn);
        queue.Process();
        await Task.Run(() =>
        {
            queue.Enqueue(withdrawn);
            queue.Enqueue(new ExecutionManager.ExecutableAction(() => throw new FormatException()));
            queue.Enqueue(new ExecutionManager.ExecutableAction<IExecutable>(withdrawn, queue.Enqueue));
            queue.Enqueue(withdrawn with { Value = "kept" });
        });

        // The throwing action does not stop the batch, and what an action enqueues waits for the
        // next one: kept runs now, withdrawn in the pass after.
        queue.Process();
        Assert.Equal("kept", Journal.Take());
        queue.Process();
        Assert.Equal("withdrawn", Journal.Take());
        queue.Shutdown();
        Assert.Throws<InvalidOperationException>(() => queue.Enqueue(withdrawn));
    }

    private sealed class Worker : EngineBehaviour
    {
        public Func<UpdateState> Work { get; set; } = () => UpdateState.Updating;

        public override UpdateState OnUpdate() => Work();
    }
}
