namespace Vantorel.Ui;

/// <summary>Plays a sound when a button without a node is clicked, if a manager is an <see cref="IUiManager"/>.</summary>
public sealed class ButtonSoundTrigger : EngineBehaviour
{
    [Stored] private Button? button;
    [Stored] private UiSoundManager.ButtonSound buttonSound = UiSoundManager.ButtonSound.Click;
    [Stored] private UiManagerReference? managerReference;

    /// <summary>Unless content names one, the one on the event system's object, which is added when first needed.</summary>
    public UiManagerReference? ManagerReference =>
        managerReference ??= EventSystem.Current?.SceneObject.GetOrAddComponent<UiManagerReference>();

    public UiSoundManager? SoundManager => ManagerReference?.UiManager?.SoundManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        (button ?? RequireComponent<Button>()).Clicked.Raised += () => SoundManager?.Play(buttonSound);
    }
}
