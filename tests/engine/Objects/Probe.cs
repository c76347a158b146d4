namespace Engine.Tests;

/// <summary>Writes its hooks to a log, and lets a test act inside any of them.</summary>
internal sealed class Probe : Component
{
    public List<string> Log { get; set; } = [];

    public Action<string>? During { get; set; }

    /// <summary>A probe on a new object that is still switched off.</summary>
    public static Probe Dormant(string name, List<string> log, Component? parent = null)
    {
        var owner = new SceneObject(name);
        owner.SetActive(parent is not null);
        owner.Transform.SetParent(parent?.Transform);
        var probe = owner.AddComponent<Probe>();
        probe.Log = log;
        return probe;
    }

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnFixedStep() => During?.Invoke("fixed");
    protected override void OnStep() => Note("step");
    protected override void OnLateStep() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
    protected override void OnApplicationPause(bool paused) => Note(paused ? "pause" : "resume");
    protected override void OnApplicationQuit() => Note("quit");

    private void Note(string hook)
    {
        Log.Add($"{SceneObject.Name}.{hook}");
        During?.Invoke(hook);
    }
}
