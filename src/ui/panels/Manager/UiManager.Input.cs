namespace Vantorel.Ui;

public abstract partial class UiManager
{
    private int blockInputReferenceCount;

    /// <summary>Whether every panel's raycasters are switched off.</summary>
    public bool InputBlocked { get; private set; }

    /// <summary>Switches off the pointer input of all panels until the handle, and every other one, has been disposed.</summary>
    public IDisposable BlockInput() => new InputBlocker(this);

    public virtual bool IsHandlingInput() => IsHandlingInput(Input.MouseId);

    /// <summary>Called when a block handle has been given back, after the panels have been switched on again if it was the last.</summary>
    protected virtual void InputBlockerDisposed(IDisposable handle)
    {
    }

    public virtual bool IsHandlingInput(int pointerId) => InputBlocked || uiEventSystem.IsPointerOverUi(pointerId);

    private void CountInputBlocks(int change)
    {
        blockInputReferenceCount += change;
        if (InputBlocked == blockInputReferenceCount > 0)
            return;

        InputBlocked = !InputBlocked;
        foreach (var panel in namePanelDictionary.Values)
            panel.BlockInput(InputBlocked);
    }

    /// <summary>One reason for input to be blocked.</summary>
    private sealed class InputBlocker : IDisposable
    {
        private readonly UiManager manager;
        private bool disposed;

        public InputBlocker(UiManager manager)
        {
            this.manager = manager;
            manager.CountInputBlocks(1);
        }

        public void Dispose()
        {
            if (disposed)
                throw new InvalidOperationException("DisableHandle has already been disposed");

            Release();
        }

        public void ReleaseAfter(Action action)
        {
            ReleaseIfThrows(action);
            Release();
        }

        public void ReleaseIfThrows(Action action)
        {
            try
            {
                action();
            }
            catch
            {
                Release();
                throw;
            }
        }

        public IEnumerator<Wait> ReleaseNextFrame()
        {
            yield return Wait.NextFrame;
            Release();
        }

        // A load whose completion has thrown is cancelled later, and so releases twice.
        private void Release()
        {
            if (disposed)
                return;

            disposed = true;
            manager.CountInputBlocks(-1);
            manager.InputBlockerDisposed(this);
        }
    }
}
