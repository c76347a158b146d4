namespace Game;

/// <summary>A decoration that falls apart when a character touches its trigger.</summary>
public sealed class BreakObjectComponent : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Name == Racer.TouchName)
            GetComponent<Animator>()?.SetBool(BreakComponent.FallApart, true);
    }
}
