namespace Vantorel.Ui;

/// <summary>An image that is tinted from one colour, at the top or the left, to another.</summary>
public sealed class GradientImage : Image
{
    [Stored] public Colour primaryTint = Colour.White;
    [Stored] public Colour secondaryTint = Colour.White;
    [Stored] public Orientation orientation;

    private Material? clonedMaterial;

    public enum Orientation { Vertical, Horizontal }

    public override Material DefaultMaterial => clonedMaterial ??=
        DataAsset.Instantiate(ContentLibrary.Main.Load<Material>("material_ui_defaultgradient") ?? base.DefaultMaterial);

    /// <summary>The rectangle, moved by its anchored position.</summary>
    public Rect Rectangle => new(RectTransform.Rect.Min + RectTransform.AnchoredPosition, RectTransform.Rect.Size);

    /// <summary>Shows a change of the tints or the orientation.</summary>
    public void UpdateProperties()
    {
        UpdateGeometry();
        UpdateMaterial();
    }

    protected override void UpdateGeometry()
    {
        base.UpdateGeometry();
        var (x, y, width, height) = Rectangle;
        DefaultMaterial.SetVector("_Rectangle", new Vector4(x, y, width, height));
    }

    protected override void UpdateMaterial()
    {
        base.UpdateMaterial();
        var own = DefaultMaterial;
        (own.Orientation, own.Colour, own.SecondaryColour) = ((float)orientation, primaryTint, secondaryTint);
    }
}
