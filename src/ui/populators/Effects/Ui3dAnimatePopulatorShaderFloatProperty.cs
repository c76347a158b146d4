namespace Vantorel.Ui;

/// <summary>Plays a curve on a property of a mesh's material, for this mesh alone.</summary>
public sealed class Ui3dAnimatePopulatorShaderFloatProperty : UiAnimatePopulatorCurve
{
    [Stored] private MeshRenderer meshRenderer = null!;
    [Stored] private string shaderPropertyName = "";

    protected override bool Setup() => Resolve(ref meshRenderer!) && base.Setup();

    protected override void RefreshAnimate() => meshRenderer.OwnMaterial.SetFloat(shaderPropertyName, CurrentCurveValue);
}
