namespace Vantorel.Ui;

public abstract partial class UiInteractablePopulator<TNode>
{
    /// <summary>A graphic with one look for an enabled button and another for a disabled one.</summary>
    private abstract class GraphicReference
    {
        private ColourValue colourValue = null!, disabledColourValue = null!;
        private MaterialValue materialValue = null!, disabledMaterialValue = null!;

        protected abstract Graphic? Graphic { get; }

        /// <summary>False when there is no graphic.</summary>
        public bool Initialise(UiDataStorageNodeInteractable node)
        {
            if (Graphic is not { IsAlive: true } graphic)
                return false;

            (colourValue, disabledColourValue) = (new(node.colour, graphic.Colour), new(node.disabledColour, graphic.Colour));
            (materialValue, disabledMaterialValue) = graphic is VantorelSdfText { OriginalMaterial: var original }
                ? (new MaterialValue(node.textMaterial, original), new MaterialValue(node.disabledTextMaterial, original))
                : (new(node.material, graphic.Material), new(node.disabledMaterial, graphic.Material));
            return true;
        }

        public void Restyle(ImageChangeFlags flags, bool interactable)
        {
            var graphic = Graphic!;
            if ((flags & ImageChangeFlags.Colour) != 0)
                graphic.Colour = (interactable ? colourValue : disabledColourValue).Value;
            if ((flags & ImageChangeFlags.Material) == 0)
                return;

            var material = (interactable ? materialValue : disabledMaterialValue).Value;
            if (graphic is VantorelSdfText text)
                text.SetOverrideMaterial(material);
            else
                graphic.Material = material;
        }
    }

    private sealed class OwnImage(Button owner) : GraphicReference
    {
        protected override Graphic? Graphic { get; } =
            ImageTarget.TryCreate(owner.TargetGraphic, out var own) ? own.Graphic : null;
    }

    private sealed class ImageReference : GraphicReference
    {
        [Stored, Shorthand] private Image? image;

        protected override Graphic? Graphic => image;
    }

    private sealed class LegacyImageReference : GraphicReference
    {
        [Stored, Shorthand] private VantorelImage? image;

        protected override Graphic? Graphic => image;
    }

    private sealed class TextReference : GraphicReference
    {
        [Stored, Shorthand] private VantorelSdfText? text;

        protected override Graphic? Graphic => text;
    }
}
