using Vantorel;

namespace Game;

/// <summary>Lets the player feel their own character's bounces and smashes.</summary>
public sealed class PlayerHapticComponent : RacerPart
{
    [Callable]
    public void HapticBounce() => Vibrate(HapticFeedback.ImpactStyle.Light);

    public void HapticSmashGlass() => Vibrate(HapticFeedback.ImpactStyle.Medium);

    private void Vibrate(HapticFeedback.ImpactStyle style)
    {
        if (Racer.IsOwn)
            HapticFeedback.ImpactVibrate(style);
    }
}
