using Vantorel.Execution;

namespace Vantorel.Ui;

/// <summary>A populator that records input as it arrives, and reports it to its node in the late pass.</summary>
public abstract class UiFeedbackPopulator<TNode> : UiPopulator<TNode> where TNode : UiDataStorageNode
{
    public override UpdateState OnLateUpdate()
    {
        Feedback();
        return UpdateState.Updating;
    }

    protected abstract void Feedback();

    protected override void RegisterForUpdate()
    {
        base.RegisterForUpdate();
        this.RegisterForUpdate(UpdateType.LateUpdate);
    }

    protected override void UnregisterForUpdate()
    {
        base.UnregisterForUpdate();
        this.UnregisterForUpdate(UpdateType.LateUpdate);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (WasSetup)
            Feedback();
    }
}
