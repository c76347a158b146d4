namespace Game;

/// <summary>On a child of a floor piece: where its two breakable sections are, for the bots.</summary>
public sealed class GetRotationOfBreakableFloorsComponent : Component
{
    /// <summary>Yaws in degrees: written relative to the piece, and in the world once it has started.</summary>
    [Stored] public float[] collapseY = [0, 0];

    protected override void OnStart()
    {
        foreach (ref var angle in collapseY.AsSpan())
            angle += Transform.Parent!.EulerAngles.Y;
    }
}
