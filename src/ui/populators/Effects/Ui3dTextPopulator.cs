namespace Vantorel.Ui;

/// <summary>Shows a translated text in the world. The node's look is not used.</summary>
public sealed class Ui3dTextPopulator : UiPopulator<UiDataStorageNodeText>
{
    [Stored] private UiDataStorageNodeText textData = null!;
    [Stored] private WorldText textMesh = null!;

    private LocalisationValue textValue = null!;

    protected override ref UiDataStorageNodeText Data => ref textData;

    public override void Refresh() => textMesh.Text = textData.Format(textValue.Value);

    protected override bool Setup()
    {
        if (!Resolve(ref textMesh!))
            return false;

        textValue = new(textData.text, textMesh.Text);
        return true;
    }
}
