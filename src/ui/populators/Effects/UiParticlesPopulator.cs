/*
 * Polls one colour: Setup keeps the particles' own start colour as the default, and Refresh writes
 * the node's colour or, without one, that default.
 */
namespace Vantorel.Ui;

/// <summary>Sets the colour that the particles on a canvas start with.</summary>
public sealed class UiParticlesPopulator : UiPopulator<UiDataStorageNodeParticles>
{
    [Stored] private UiDataStorageNodeParticles particlesData = null!;
    [Stored] private ParticleGraphic particles = null!;

    private ColourValue colorValue = null!;

    protected override ref UiDataStorageNodeParticles Data => ref particlesData;

    public override void Refresh() => particles.Particles.StartColour = colorValue.Value;

    protected override bool Setup()
    {
        if (!Resolve(ref particles!))
            return false;

        // Has to follow Resolve, which supplies the component, and precede the first refresh.
        colorValue = new(particlesData.colour, particles.Particles.StartColour);
        return true;
    }
}
