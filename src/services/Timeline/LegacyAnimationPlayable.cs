namespace Vantorel.Timeline;

/// <summary>A timeline clip that starts a clip of a <see cref="ClipAnimation"/>.</summary>
public sealed class LegacyAnimationPlayableAsset : TimelineClip
{
    [Stored] public SceneReference<ClipAnimation> legacyAnimation = new();
    [Stored] public string? animationName;

    public override TimelineBehaviour CreateBehaviour(TimelineDirector director) =>
        new LegacyAnimationPlayable().Setup(new(legacyAnimation.Resolve(director), animationName));
}

/// <summary>Plays a <see cref="LegacyAnimationPlayableAsset"/>.</summary>
public sealed class LegacyAnimationPlayable : TimelineBehaviour
{
    private LegacyAnimationPack animation;

    public LegacyAnimationPlayable Setup(LegacyAnimationPack animation)
    {
        this.animation = animation;
        return this;
    }

    protected override void OnPlay()
    {
        if (animation is ({ } player, [_, ..] name))
            player.Play(name);
    }

    /// <summary>A component and the name of one of its clips.</summary>
    public readonly record struct LegacyAnimationPack(ClipAnimation? legacyAnimation, string? animationName);
}
