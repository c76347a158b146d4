namespace Game;

/// <summary>The root of a piece of the tower. Clients name its sections and collectables to each other by their places in it.</summary>
public sealed class FloorPiece : Component
{
    /// <summary>What only decorates, and is switched on while the camera is near.</summary>
    [Stored] private SceneObject[] scenery = [];

    /// <summary>What takes the colour of the piece's height.</summary>
    [Stored] private MeshRenderer[] painted = [];

    /// <summary>How far the piece reaches below its origin.</summary>
    [Stored] public float Depth { get; private set; } = LevelManager.FloorSpacing;

    /// <summary>From 1 at the top.</summary>
    public int Number { get; private set; }

    public List<BreakComponent> Sections { get; private set; } = [];

    public List<CollectableComponent> Collectables { get; private set; } = [];

    public FloorNumberComponent Numbering => field ??= GetComponentInChildren<FloorNumberComponent>()!;

    public GetRotationOfBreakableFloorsComponent Breakables => field ??= GetComponentInChildren<GetRotationOfBreakableFloorsComponent>()!;

    public bool IsShown
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (var part in scenery)
                part.SetActive(value);
            foreach (var section in Sections)
                section.Look.SetActive(value);
            foreach (var collectable in Collectables)
            {
                if (collectable.IsAlive)
                    collectable.Look.SetActive(value);
            }
        }
    }

    /// <summary>Takes away every doughnut whose trigger comes within a distance of a place on the vertical through it.</summary>
    /// <remarks>Every client clears the same ones, so the rest keep the places by which clients name them.</remarks>
    public void ClearCollectablesAbove(Vector3 place, float distance)
    {
        Collectables.RemoveAll(collectable =>
        {
            var trigger = collectable.Transform.Parent!.Find("collider")!;
            var reach = distance + trigger.RequireComponent<SphereCollider>().Radius;
            var isInReach = Vector2.Distance(new(trigger.Position.X, trigger.Position.Z), new(place.X, place.Z)) < reach;
            if (isInReach)
                collectable.Transform.Parent.SceneObject.Destroy();
            return isInReach;
        });
    }

    public void Paint(Colour colour)
    {
        foreach (var renderer in painted)
            renderer.Tint = colour;
    }

    protected override void OnCreate()
    {
        Number = Transform.SiblingIndex + 1;
        Sections = GetComponentsInChildren<BreakComponent>();
        Collectables = GetComponentsInChildren<CollectableComponent>();
    }
}
