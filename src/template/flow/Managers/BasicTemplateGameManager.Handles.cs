using Vantorel;
using Vantorel.Ui;

namespace Template;

// The busy panel and the mute each last until the last of their handles has been disposed.
public abstract partial class BasicTemplateGameManager
{
    private readonly HashSet<BusyBlocker> busyBlockerSet = [];
    private readonly HashSet<SoundMute> soundMuteSet = [];
    private BusyPanel? busyPanel;
    private float soundVolume;

    public bool Busy => busyBlockerSet.Count > 0;
    public bool SoundMuted => soundMuteSet.Count > 0;

    /// <summary>The volume while the sound is not muted.</summary>
    public float SoundVolume
    {
        get => soundVolume;
        set
        {
            soundVolume = value;
            ApplySoundVolume();
        }
    }

    /// <summary>Covers the screen. Not before the scene's assets have loaded.</summary>
    /// <param name="solid">Hides what is behind instead of dimming it.</param>
    /// <param name="message">A localisation key or a text; null keeps the one that is showing.</param>
    public IDisposable SetBusy(bool solid = false, string? message = null)
    {
        var panel = busyPanel ?? throw new InvalidOperationException("The busy panel has not been loaded yet");
        panel.Visible = true;
        if (solid)
            panel.Solid = true;
        if (message is not null)
            panel.Message = message;

        var blocker = new BusyBlocker(this);
        busyBlockerSet.Add(blocker);
        return blocker;
    }

    public IDisposable MuteSound()
    {
        var mute = new SoundMute(this);
        soundMuteSet.Add(mute);
        ApplySoundVolume();
        return mute;
    }

    private void UnsetBusy(BusyBlocker blocker)
    {
        busyBlockerSet.Remove(blocker);
        if (!Busy)
            (busyPanel!.Visible, busyPanel.Solid, busyPanel.Message) = (false, false, "");
    }

    private void Unmute(SoundMute mute)
    {
        if (soundMuteSet.Remove(mute))
            ApplySoundVolume();
    }

    private void ApplySoundVolume() => AudioListener.MasterVolume = SoundMuted ? 0 : soundVolume;

    /// <summary>A black veil over the whole screen, with an optional message.</summary>
    public sealed class BusyPanel : UiManager.Panel
    {
        public BusyPanel(SceneManager.IScene scene, UiDataStorage data, UiDataStorage[] secondaryDataList)
            : base(scene, data, secondaryDataList)
        {
            PanelData = data.GetSingleDataStorage<UiDataPanelBusy>();
            Solid = false;
        }

        public UiDataPanelBusy PanelData { get; }

        public bool Visible
        {
            get => !PanelData.rootCanvas.disabled.ValueOr(false);
            set
            {
                PanelData.rootCanvas.disabled.Value = !value;
                if (!value)
                    PanelData.messageText.text.Unset();
            }
        }

        public bool Solid
        {
            get => PanelData.backgroundImage.colour.Value.A == 1;
            set => PanelData.backgroundImage.colour.Value = new(0, 0, 0, value ? 1 : 0.5f);
        }

        public string Message
        {
            set => PanelData.messageText.text.Value = value;
        }

        public void Setup() => Visible = false;
    }

    private sealed class BusyBlocker(BasicTemplateGameManager manager) : IDisposable
    {
        public void Dispose() => manager.UnsetBusy(this);
    }

    private sealed class SoundMute(BasicTemplateGameManager manager) : IDisposable
    {
        public void Dispose() => manager.Unmute(this);
    }
}
