using Vantorel.Hierarchy;

namespace Vantorel.Timeline;

/// <summary>A timeline clip that destroys objects and frees the memory that only they needed.</summary>
public sealed class DestroyObjectsPlayableAsset : TimelineClip
{
    [Stored] public List<ObjectRef> objectsToDestroy = [];

    public override TimelineBehaviour CreateBehaviour(TimelineDirector director) =>
        new DestroyObjectsPlayable().Setup([.. objectsToDestroy.Select(entry => entry.objectReference.Resolve(director))]);

    /// <summary>An object to destroy.</summary>
    public sealed class ObjectRef
    {
        [Stored, Shorthand] public SceneReference<SceneObject> objectReference = new();
    }
}

/// <summary>Plays a <see cref="DestroyObjectsPlayableAsset"/>.</summary>
public sealed class DestroyObjectsPlayable : TimelineBehaviour
{
    private SceneObject?[] objectsToDestroy = [];

    public DestroyObjectsPlayable Setup(SceneObject?[] objectsToDestroy)
    {
        this.objectsToDestroy = objectsToDestroy;
        return this;
    }

    protected override void OnPlay()
    {
        foreach (var doomed in objectsToDestroy)
            HierarchyHelper.Destroy(doomed);
        Array.Clear(objectsToDestroy);

        // This includes a full garbage collection, and comes after the frame's destructions.
        ContentLibrary.Main.ReleaseUnusedAsync();
    }
}
