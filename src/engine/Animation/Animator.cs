namespace Engine;

/// <summary>Runs an <see cref="AnimatorGraph"/> on its object.</summary>
/// <remarks>Writing a parameter that the graph lacks does nothing, and reading it gives false or 0.</remarks>
public sealed class Animator : Component
{
    [Stored] private AnimatorGraph? graph;

    /// <summary>Goes on while game time is held.</summary>
    [Stored] private bool unscaledTime;

    private double[]? values;
    private LayerPlay[]? layers;

    [Stored] public float Speed { get; set; } = 1;

    /// <summary>Unless this is set, switching the object off puts the states and parameters back to their beginnings.</summary>
    [Stored] public bool KeepsStateWhileInactive { get; set; }

    public IReadOnlyList<AnimatorParameter> Parameters => graph?.Parameters ?? [];

    private double[] Values => values ??= [.. Parameters.Select(static parameter => parameter.Initial)];

    private LayerPlay[] Layers => layers ??= StartLayers();

    /// <summary>Runs another graph, from its beginning.</summary>
    public void SetGraph(AnimatorGraph? replacement) => (graph, values, layers) = (replacement, null, null);

    public bool GetBool(string? name) => Get(name) != 0;

    public int GetInt(string? name) => (int)Get(name);

    public float GetFloat(string? name) => (float)Get(name);

    public void SetBool(string? name, bool value) => Set(name, value ? 1 : 0);

    public void SetInt(string? name, int value) => Set(name, value);

    public void SetFloat(string? name, float value) => Set(name, value);

    public void Fire(string? trigger) => Set(trigger, 1);

    /// <summary>The name of a layer's current state; empty when there is no such layer.</summary>
    public string StateName(int layer = 0) => LayerAt(layer)?.StateName ?? "";

    /// <summary>How long a layer has been in its state, in lengths of the state's clip. It grows past 1, loop or not.</summary>
    public float NormalisedTime(int layer = 0) => LayerAt(layer)?.NormalisedTime ?? 0;

    /// <summary>Jumps to a state, which shows with the next advance. False when there is no such layer or state.</summary>
    public bool Play(string state, int layer = 0, float normalisedTime = 0) =>
        LayerAt(layer)?.Enter(state, 0, normalisedTime) ?? false;

    /// <summary>Takes at most one transition on each layer, lets time pass and poses the object. Every frame does this.</summary>
    public void Advance(float seconds)
    {
        var posed = false;
        foreach (var layer in Layers)
        {
            layer.TakeTransition(graph!, Values);
            posed = layer.Advance(seconds * Speed, mustPose: posed);
        }
    }

    // Otherwise an object switched on after this frame's animation would be drawn once without its pose.
    protected override void OnEnable()
    {
        foreach (var layer in Layers)
            layer.Advance(0, mustPose: true);
    }

    protected override void OnDisable()
    {
        if (KeepsStateWhileInactive || SceneObject.IsActiveInHierarchy)
            return;

        for (var i = 0; i < Values.Length; i++)
            Values[i] = Parameters[i].Initial;
        foreach (var layer in Layers)
            layer.Restart();
    }

    private protected override void OnAnimationStep() => Advance(unscaledTime ? FrameClock.UnscaledDelta : FrameClock.Delta);

    private LayerPlay[] StartLayers() => [.. (graph?.Layers ?? []).Select(layer => new LayerPlay(layer, Transform))];

    private LayerPlay? LayerAt(int index) => index >= 0 && index < Layers.Length ? Layers[index] : null;

    private double Get(string? name) => graph?.IndexOf(name) is int index and >= 0 ? Values[index] : 0;

    private void Set(string? name, double value)
    {
        if (graph?.IndexOf(name) is int index and >= 0)
            Values[index] = value;
    }
}
