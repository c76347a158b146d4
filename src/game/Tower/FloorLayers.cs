namespace Game;

/// <summary>The physics layers of a floor's parts.</summary>
public static class FloorLayers
{
    public const int Breakable = 8, Solid = 9;

    public const int BothMask = 1 << Breakable | 1 << Solid;
}
