/*
 * Carries one load from its start to a single outcome, and keeps it alive until its children are
 * done too. A subclass starts the work and reports through OnComplete, OnFail, OnException or
 * Cancel, which all pass through Deliver. Deliver runs the callback given to ReportTo and then
 * drops the loader's own reference. When the count reaches zero, Finalise runs the final action,
 * drops the reference held on the parent and hands the loader back to its manager.
 */
namespace Vantorel.AssetManagement;

public sealed partial class AssetManager
{
    /// <summary>
    /// One load. It holds a reference on itself until its outcome, and one for each child until that is finalised.
    /// </summary>
    internal abstract class AssetLoader : ManagedObject<AssetManager>, IHandle
    {
        private Action<object?> completionAction = null!;
        private IAsynchronousOperationFailure operation = null!;
        private Action? finaliseAction;
        private bool released;
        private bool finished;

        public int ReferenceCount { get; private set; } = 1;
        public bool Finalised => ReferenceCount == 0;

        public AssetLoader? Parent
        {
            get;
            set
            {
                // Both checks come before the count is raised, so a refused parent keeps its
                // count. A finalised parent is refused because its final action has already run.
                if (field is not null)
                    throw new InvalidOperationException("Parent has already been set");
                if (value is { Finalised: true })
                    throw new InvalidOperationException("Parent has already finalised");
                field = value;
                value?.ReferenceCount += 1;
            }
        }

        /// <summary>
        /// Has to be called before any outcome can be delivered, since the outcomes use these
        /// fields without a null check.
        /// </summary>
        public void ReportTo(Action<object?> completionAction, IAsynchronousOperationFailure operation, Action? finaliseAction) =>
            (this.completionAction, this.operation, this.finaliseAction) = (completionAction, operation, finaliseAction);

        public abstract void LoadScene(string sceneName);

        public abstract void Load<T>(string assetName) where T : EngineObject;

        public virtual bool Cancel() => Deliver(operation.OnCancel);

        protected void OnComplete(object? asset) => Deliver(() => completionAction(asset));

        protected void OnFail(IError error) => Deliver(() => operation.OnFailed(error));

        protected void OnException(Exception exception) => Deliver(() => operation.OnException(exception), reportThrow: false);

        protected override void OnShutdown()
        {
            if (!released)
            {
                // Set before cancelling, so that Finalise does not hand the loader back to a
                // manager that is already shutting it down.
                released = true;
                Cancel();
            }

            base.OnShutdown();
        }

        private bool Deliver(Action outcome, bool reportThrow = true)
        {
            if (finished)
                return false;

            // Set first, so that a callback which cancels its own load causes no second outcome.
            finished = true;
            try
            {
                outcome();
            }
            catch (Exception exception)
            {
                // A callback that threw does not count as an outcome: the reference is kept, and a
                // later outcome, such as OnException, can still be delivered.
                finished = false;
                if (reportThrow)
                    Manager?.Initialiser.InitialisationException(exception);
                throw;
            }

            Finalise();
            return true;
        }

        /// <summary>
        /// Drops one reference. A loader with two children starts at 3; its own outcome leaves 2,
        /// and the children's finalising brings it to 1 and then 0, where the rest runs.
        /// </summary>
        private void Finalise()
        {
            if (Finalised)
                throw new InvalidOperationException("Reference count error");
            if (--ReferenceCount > 0)
                return;

            finaliseAction?.Invoke();
            Parent?.Finalise();
            if (!released)
            {
                released = true;
                Manager.ReleaseManagedObject(this);
            }
        }
    }
}
