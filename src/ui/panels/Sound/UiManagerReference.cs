using Vantorel.Hierarchy;

namespace Vantorel.Ui;

/// <summary>A manager that offers a sound player to components without nodes.</summary>
public interface IUiManager
{
    UiSoundManager? SoundManager { get; }
}

/// <summary>Finds the scene's <see cref="IUiManager"/>, as soon as the managers are active.</summary>
public sealed class UiManagerReference : EngineBehaviour
{
    private Initialiser? initialiser;

    /// <summary>Null when the scene has none, or no initialiser.</summary>
    public IUiManager? UiManager { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        initialiser = Scenes.Loaded.SelectMany(scene => scene.GetRoots())
            .SelectMany(root => root.GetComponents<Initialiser>())
            .FirstOrDefault();
        if (initialiser is { Activated: true })
            Resolve();
        else
            initialiser?.InitialiserHasActivated += Resolve;
    }

    private void Resolve()
    {
        initialiser!.InitialiserHasActivated -= Resolve;
        UiManager = initialiser.GetManagerImplementerList<IUiManager>() is [var first, ..] ? first : null;
    }
}
