/*
 * Gathers the values that all draw calls of one list share: view, camera, air and lights. The
 * renderer copies the struct byte for byte into a uniform buffer, so the order and size of its
 * fields must match the shaders' block. It then reads Lamps to choose the shader variant for lit
 * items.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>What the shaders know about a whole draw list, laid out as their block "Pass" is.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct PassUniforms
{
    private const int MostLamps = 4;

    private readonly Matrix4x4 viewProjection;
    private readonly Vector4 eye, backwards, towardsSun = new(0, 1, 0, 0);
    private readonly Colour sunlight, lightAbove, lightBelow, skyTop, skyMiddle, skyBottom;
    private readonly Vector4 fog, viewport;
    private readonly LampValues lampPlaces, lampColours;

    public PassUniforms(DrawList list)
    {
        viewProjection = list.ViewProjection;
        // Without a camera the rest stays zero, except for the sun's direction, and Lamps gives 0.
        if (list.Camera is not { } camera)
            return;

        var (corner, size) = GlRenderer.PixelArea(camera);
        // An area 800 pixels wide gives 0.0025 per pixel, 2 over the whole width. The minimum of
        // one pixel prevents a division by zero.
        var across = new Vector2(2) / Vector2.Max(size, Vector2.One);
        viewport = new Vector4(corner.X, corner.Y, across.X, across.Y);

        var air = Atmosphere.Current;
        eye = new Vector4(camera.Transform.Position, 1);
        backwards = new Vector4(-camera.Transform.Forward, camera.Orthographic ? 1 : 0);
        lightAbove = air?.LightAbove ?? Atmosphere.DefaultLightAbove;
        lightBelow = air?.LightBelow ?? Atmosphere.DefaultLightBelow;
        (skyTop, skyMiddle, skyBottom) = air is null || camera.Backdrop == Backdrop.Colour
            ? (camera.Background, camera.Background, camera.Background)
            : (air.SkyTop, air.SkyMiddle, air.SkyBottom);
        // Fog from 10 to 60 stores 10 and 0.02. An empty or reversed range leaves zeros instead of
        // dividing by zero.
        if (air is not null && air.FogEnd > air.FogStart)
            fog = new Vector4(air.FogStart, 1 / (air.FogEnd - air.FogStart), 0, 0);

        var lamps = 0;
        foreach (var light in LightSource.Running)
        {
            // The alpha is the strength of highlights.
            var colour = (light.Colour with { A = 1 }) * light.Intensity;
            // The first directional light with a colour other than the default becomes the sun,
            // and later ones are ignored.
            if (light is DirectionalLight && sunlight == default)
                (towardsSun, sunlight) = (new Vector4(-light.Transform.Forward, 0), colour);
            else if (light is PointLight { Range: > 0 } lamp && lamps < MostLamps
                && list.Sees(new Bounds(lamp.Transform.Position, new Vector3(2 * lamp.Range))))
            {
                // The inverse range, 0.2 for a range of 5, is above zero, which is how Lamps
                // recognises a used slot.
                lampPlaces[lamps] = new Vector4(lamp.Transform.Position, 1 / lamp.Range);
                lampColours[lamps++] = colour.ToVector();
            }
        }
    }

    /// <summary>How many of the lamps are in use; they come first.</summary>
    public int Lamps
    {
        get
        {
            var count = 0;
            while (count < MostLamps && lampPlaces[count].W > 0)
                count++;
            return count;
        }
    }

    [InlineArray(MostLamps)]
    private struct LampValues
    {
        private Vector4 first;
    }
}
