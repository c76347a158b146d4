namespace Vantorel.Utilities;

/// <summary>Gives all the mesh renderers on and below its object one lightmap, and then removes itself.</summary>
public sealed class LightmapMerger : Component
{
    private const int NoLightmap = -1;

    [Stored] public int lightMapIndex = NoLightmap;
    [Stored] public Vector4 lightmapScaleOffset;
    [Stored] public float scaleInLightmap = 1;

    protected override void OnEnable()
    {
        if (lightMapIndex == NoLightmap)
            return;

        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
            (renderer.LightmapIndex, renderer.LightmapScaleOffset) = (lightMapIndex, lightmapScaleOffset);
    }

    protected override void OnStart() => Destroy();
}
