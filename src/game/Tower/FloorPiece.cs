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
