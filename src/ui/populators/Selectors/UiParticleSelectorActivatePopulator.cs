namespace Vantorel.Ui;

/// <summary>Starts the particle systems of the state, and stops those of the others.</summary>
public sealed class UiParticleSelectorActivatePopulator : UiSelectorPopulator<UiParticleSelectorActivatePopulator.State>
{
    private string? previousState;

    public override void Refresh()
    {
        if (selectorData.CurrentStateString == previousState)
            return;

        previousState = selectorData.CurrentStateString;
        var started = MatchedState?.activateParticleSystemList ?? [];
        foreach (var system in started)
            system.Play();
        foreach (var system in stateList.SelectMany(static entry => entry.activateParticleSystemList).Except(started))
            system.Stop();
    }

    /// <summary>The particle systems of a state.</summary>
    public sealed class State : BaseState
    {
        [Stored] public ParticleSystem[] activateParticleSystemList = [];
    }
}
