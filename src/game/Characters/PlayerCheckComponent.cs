namespace Game;

/// <summary>What every character carries on its root.</summary>
public sealed class PlayerCheckComponent : Component
{
    public bool isBot;

    /// <summary>From 1 at the top; 0 above the first floor.</summary>
    public int currentFloorNumber;
}
