namespace Vantorel.Ui;

/// <summary>Drives a button: whether it takes presses, and how it looks when it does and when it does not.</summary>
public abstract partial class UiInteractablePopulator<TNode> : UiFeedbackPopulator<TNode>, IPointerClickHandler
    where TNode : UiDataStorageNodeInteractable
{
    [Stored] protected Button button = null!;

    /// <summary>The pointer of the last event that has not been reported yet.</summary>
    protected PointerData? pointerData;

    // What is restyled besides the button's own image.
    [Stored] private ImageReference[] imageChangeList = [];
    [Stored] private LegacyImageReference[] legacyImageList = [];
    [Stored] private TextReference[] textChangeList = [];
    [Stored] private ImageChangeFlags imageChangeFlags;

    // An older way to write both flags.
    [Stored] private bool allowImageChanges;

    private BooleanValue interactableValue = null!;
    private GraphicReference[] restyled = [];

    /// <summary>What of the graphics follows the node.</summary>
    [Flags]
    public enum ImageChangeFlags { None = 0, Colour = 1, Material = 2 }

    protected TNode InteractableData => Data;

    public virtual void OnPointerClick(PointerData data) => pointerData = data;

    public override void Refresh()
    {
        button.IsInteractable = interactableValue.Value;
        foreach (var graphic in restyled)
            graphic.Restyle(imageChangeFlags, button.IsInteractable);
    }

    protected override bool Setup()
    {
        if (!Resolve(ref button!))
            return false;

        Initialise();
        return true;
    }

    protected virtual void Initialise()
    {
        interactableValue = new(InteractableData.pressEnabled, button.IsInteractable);
        if (imageChangeFlags == ImageChangeFlags.None)
            return;

        GraphicReference[] all = [new OwnImage(button), .. imageChangeList, .. legacyImageList, .. textChangeList];
        restyled = Array.FindAll(all, graphic => graphic.Initialise(InteractableData));
    }

    /// <summary>Takes the recorded click, if there is one. A button that accepts no input drops it.</summary>
    protected PointerData? TakeClick()
    {
        (var pointer, pointerData) = (pointerData, null);
        return button.AcceptsInput ? pointer : null;
    }

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        if (allowImageChanges && imageChangeFlags == ImageChangeFlags.None)
            imageChangeFlags = ImageChangeFlags.Colour | ImageChangeFlags.Material;
    }

    protected override void OnDisable()
    {
        pointerData = null;
        base.OnDisable();
    }
}
