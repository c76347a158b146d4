namespace Engine.Tests;

/// <summary>Has one animatable member of each sort, and hears animation events.</summary>
public sealed class Puppet : Component
{
    [Stored] private float mood;

    public List<string> Heard { get; } = [];

    public int Ticks { get; private set; }

    public Colour Tint { get; set; } = Colour.White;

    public float ReadMood() => mood;

    [Callable]
    public void Hear(AnimationEvent cue) => Heard.Add(cue.Text);

    [Callable]
    public void Tick() => Ticks++;
}
