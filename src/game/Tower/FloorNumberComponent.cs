using System.Globalization;

namespace Game;

/// <summary>On a child of a floor piece, with a mesh collider that marks the floor's height. Numbers and labels the piece.</summary>
public sealed class FloorNumberComponent : Component
{
    /// <summary>The world height of the collider's middle.</summary>
    public float floor;

    /// <summary>From 1 at the top. The labels count the other way, down to 0.</summary>
    public string floorNumber = "";

    protected override void OnCreate() => floor = RequireComponent<MeshCollider>().Bounds.Centre.Y;

    protected override void OnStart()
    {
        var piece = Transform.Parent!;
        var floorsLeft = piece.Parent!.RequireComponent<LevelManager>().amountOfFloors - piece.SiblingIndex;
        floorNumber = (piece.SiblingIndex + 1).ToString(CultureInfo.InvariantCulture);
        foreach (var label in piece.Find("Canvas")!.Children)
            label.RequireComponent<SdfText>().Text = floorsLeft.ToString(CultureInfo.InvariantCulture);
    }
}
