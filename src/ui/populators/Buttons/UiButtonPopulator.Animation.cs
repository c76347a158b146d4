using Animation = Vantorel.Ui.UiDataStorageNodeButton.Animation;

namespace Vantorel.Ui;

public partial class UiButtonPopulator
{
    /// <summary>Plays the click animation. One is added to the object if this is left out.</summary>
    [Stored] private ClipAnimation? animationBehaviour;

    private readonly Dictionary<Animation, AnimationClip?> animationMap = [];

    private ClipAnimation PrepareAnimations()
    {
        animationBehaviour ??= SceneObject.AddComponent<ClipAnimation>();
        if (animationMap.Count > 0)
            return animationBehaviour;

        foreach (var animation in Enum.GetValues<Animation>())
        {
            var name = $"Animation/animation_button_{animation.ToString().ToLowerInvariant()}";
            if ((animationMap[animation] = ContentLibrary.Main.Load<AnimationClip>(name)) is { } clip)
                animationBehaviour.Clip = clip;
        }

        return animationBehaviour;
    }

    private void PlayClickAnimation()
    {
        // The node may have asked for no animation at the start.
        var player = PrepareAnimations();
        player.Rewind();
        player.Sample();
        player.Stop();
        if (animationMap.GetValueOrDefault(buttonData.animation.Value) is not { } currentAnimation)
            return;

        player.Clip = currentAnimation;
        player.Play();
    }
}
