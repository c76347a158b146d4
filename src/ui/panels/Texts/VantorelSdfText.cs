namespace Vantorel.Ui;

/// <summary>A distance-field text that can mirror another, announces layout changes and takes an override material.</summary>
public class VantorelSdfText : SdfText
{
    [Stored] private VantorelSdfText? mirrorText;

    private Material? overrideMaterial;

    public event Action? OnLayoutDirty;

    /// <summary>What the text is drawn with while it has no override.</summary>
    public Material OriginalMaterial => base.MaterialForDrawing;

    public override Material MaterialForDrawing => overrideMaterial ?? OriginalMaterial;

    public void SetOverrideMaterial(Material? material)
    {
        if (Change(ref overrideMaterial, material))
            MarkMaterialDirty();
    }

    /// <summary>The height that the text wants in a rectangle of some width, margins included.</summary>
    public float GetPreferredHeight(float width) => PreferredSize(width).Y;

    public override void MarkLayoutDirty()
    {
        base.MarkLayoutDirty();
        OnLayoutDirty?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (mirrorText is null)
            return;

        CopyMirror();
        mirrorText.OnLayoutDirty += CopyMirror;
    }

    protected override void OnDestroy()
    {
        mirrorText?.OnLayoutDirty -= CopyMirror;
        base.OnDestroy();
    }

    private void CopyMirror() => Text = mirrorText!.Text;
}
