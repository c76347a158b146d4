/*
 * Moves an object to the position in its node and, in one variant, turns it as well. Data first
 * flows from the object to the node, as Setup fills an empty slot, and from then on Refresh writes
 * the node's value to the transform. A resize goes the other way again and overwrites the slot.
 * Subclasses supply the node and its position slot, and the rotating one extends each step with an
 * angle.
 */
namespace Vantorel.Ui;

/// <summary>Moves an object to a node's position.</summary>
/// <remarks>The node takes the object's position if it has none at the start, and when the object is resized.</remarks>
public abstract class UiScreenPositionPopulatorBase<TNode> : UiPopulator<TNode> where TNode : UiDataStorageNode
{
    private Vector3Value screenPosition = null!;

    protected sealed override bool useObservers => true;

    protected abstract UiDataStorageNode.Vector3Value PositionSlot { get; }

    public override void Refresh() => Transform.Position = screenPosition.Value;

    protected override bool Setup()
    {
        // The inner assignment is also the default: a slot that holds a position keeps it, an
        // empty one takes the object's, and both ways the slot is filled before anything
        // refreshes.
        screenPosition = new(PositionSlot, PositionSlot.Value = PositionSlot.ValueOr(Transform.Position));
        (Transform as RectTransform)?.SizeChanged += ReportPosition;
        return true;
    }

    protected override void RegisterObservers() => RegisterForObservation(screenPosition);

    /// <summary>
    /// Undoes the subscription made in Setup, or a later resize would still write to the node.
    /// </summary>
    protected override void Shutdown() => (Transform as RectTransform)?.SizeChanged -= ReportPosition;

    private void ReportPosition() => PositionSlot.Value = Transform.Position;
}

/// <summary>Keeps an object at a node's screen position.</summary>
public sealed class UiScreenPositionPopulator : UiScreenPositionPopulatorBase<UiDataStorageNodeScreenPosition>
{
    [Stored] private UiDataStorageNodeScreenPosition screenPositionData = null!;

    protected override ref UiDataStorageNodeScreenPosition Data => ref screenPositionData;

    protected override UiDataStorageNode.Vector3Value PositionSlot => Data.screenPosition;
}

/// <summary>Keeps an object at a node's screen position and rotation.</summary>
public sealed class UiScreenPositionAndRotationPopulator
    : UiScreenPositionPopulatorBase<UiDataStorageNodeScreenPositionAndRotation>
{
    [Stored] private UiDataStorageNodeScreenPositionAndRotation screenPositionAndRotationData = null!;

    private FloatValue rotation = null!;

    protected override ref UiDataStorageNodeScreenPositionAndRotation Data => ref screenPositionAndRotationData;

    protected override UiDataStorageNode.Vector3Value PositionSlot => Data.screenPosition;

    public override void Refresh()
    {
        base.Refresh();
        // Only the z angle comes from the node. Those about x and y become 0, whatever the object
        // had.
        Transform.Rotation = Rotations.FromEuler(0, 0, rotation.Value);
    }

    protected override bool Setup()
    {
        // Seeded as the position is: with an empty slot and an object at 30 degrees, the node
        // receives 30.
        rotation = new(Data.rotation, Data.rotation.Value = Data.rotation.ValueOr(Transform.EulerAngles.Z));
        return base.Setup();
    }

    protected override void RegisterObservers()
    {
        base.RegisterObservers();
        RegisterForObservation(rotation);
    }
}
