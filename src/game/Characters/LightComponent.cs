namespace Game;

/// <summary>Switches on the light of its object when the character is a person's.</summary>
public sealed class LightComponent : RacerPart
{
    protected override void OnStart()
    {
        if (!Racer.Check.isBot)
            RequireComponent<LightSource>().IsEnabled = true;
    }
}
