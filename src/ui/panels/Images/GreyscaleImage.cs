namespace Vantorel.Ui;

/// <summary>An image that is drawn in shades of grey.</summary>
public sealed class GreyscaleImage : Image
{
    public override Material DefaultMaterial =>
        field ??= ContentLibrary.Main.Load<Material>("material_ui_defaultgreyscale") ?? base.DefaultMaterial;
}
