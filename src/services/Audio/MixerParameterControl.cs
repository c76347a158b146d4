namespace Vantorel.AudioManagement;

/// <summary>Sets the exposed parameters of one mixer, at once or over time. A parameter has at most one transition.</summary>
public sealed class MixerParameterControl(AudioMixer audioMixer)
{
    private readonly Dictionary<string, ParameterTransition> parameterTransitions = [];

    public AudioMixer AudioMixer => audioMixer;

    public float GetParameterValue(string parameter) => audioMixer.TryGetParameter(parameter, out var value)
        ? value
        : throw new ArgumentException($"Trying to get float from parameter: '{parameter}' on mixer: '{audioMixer.Name}"
            + "' but the parameter doesn't exist / isn't exposed");

    /// <summary>Drops the parameter's transition without completing it.</summary>
    public void SetParameterValue(string parameter, float value)
    {
        parameterTransitions.Remove(parameter);
        Write(parameter, value);
    }

    /// <summary>Replaces the parameter's transition without completing it.</summary>
    public void TransitionParameterFloat(string parameter, float targetValue, float deltaPerSecond, Action? onComplete) =>
        parameterTransitions[parameter] =
            new ParameterTransition(GetParameterValue(parameter), targetValue, deltaPerSecond, onComplete);

    public void StopOverridingAll() => parameterTransitions.Clear();

    public void Update()
    {
        // A completion action may set or fade any parameter; what it stores then wins over the transition that it ends.
        using var running = Scratch<KeyValuePair<string, ParameterTransition>>.Borrow();
        running.List.AddRange(parameterTransitions);
        foreach (var (parameter, transition) in running.List)
        {
            var arrived = IsCurrent(parameter, transition) && transition.Step(FrameClock.Delta);
            if (!IsCurrent(parameter, transition))
                continue;

            Write(parameter, transition.CurrentValue);
            if (arrived)
                parameterTransitions.Remove(parameter);
        }
    }

    private bool IsCurrent(string parameter, ParameterTransition transition) =>
        parameterTransitions.GetValueOrDefault(parameter) == transition;

    private void Write(string parameter, float value)
    {
        if (!audioMixer.TrySetParameter(parameter, value))
        {
            throw new ArgumentException($"Trying to set float on parameter: '{parameter}' on mixer: '{audioMixer.Name}"
                + "' but the parameter doesn't exist / isn't exposed");
        }
    }

    private sealed class ParameterTransition(float startValue, float targetValue, float deltaPerSecond, Action? onComplete)
    {
        public float CurrentValue { get; private set; } = startValue;

        /// <summary>True when the value has arrived and the completion action has run.</summary>
        public bool Step(float seconds)
        {
            CurrentValue = Scalars.MoveTowards(CurrentValue, targetValue, deltaPerSecond * seconds);
            if (CurrentValue != targetValue)
                return false;

            onComplete?.Invoke();
            return true;
        }
    }
}
