namespace Vantorel.Ui;

/// <summary>An object-template node whose instance is a particle effect.</summary>
public sealed class UiDataStorageNodeParticlePrefab : UiDataStorageNodePrefab
{
    [Stored] public readonly BooleanValue active = new();

    /// <summary>Holds <see cref="active"/> to the end of the next frame, so that a polling populator cannot miss it.</summary>
    public void Trigger()
    {
        active.Value = true;
        ActiveManager.StartRoutine(Release());
    }

    private IEnumerator<Wait> Release()
    {
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        active.Unset();
    }
}
