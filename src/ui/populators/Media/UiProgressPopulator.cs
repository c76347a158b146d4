using static Vantorel.Ui.UiPrefabController.Progress;

namespace Vantorel.Ui;

/// <summary>Shows a progress on a bar and on filled images, at once or gliding in game time.</summary>
public sealed class UiProgressPopulator : UiPopulator<UiDataStorageNodeProgress>
{
    [Stored] private UiDataStorageNodeProgress progressData = null!;
    [Stored] private ProgressBarScaler? progressBar;
    [Stored] private Image? filledImage;
    [Stored] private VantorelImage? filledVantorelImage;
    [Stored] private bool inverted;

    /// <summary>The part of the gap that is left after a second. 0 closes it at once.</summary>
    [Stored] private float smoothing;
    [Stored] private SmoothingDirection smoothingDirection;

    private float currentProgress;

    protected override ref UiDataStorageNodeProgress Data => ref progressData;

    public override void Refresh()
    {
        var goal = inverted ? 1 - progressData.Progress : progressData.Progress;
        currentProgress = Follow(currentProgress, goal, smoothing, smoothingDirection);
        progressBar?.progress = currentProgress;
        filledImage?.FillAmount = currentProgress;
        filledVantorelImage?.fillAmount = currentProgress;
    }

    protected override bool Setup()
    {
        var namesNone = progressBar is null && filledImage is null && filledVantorelImage is null;
        if (namesNone && !Resolve(ref progressBar) && !Resolve(ref filledImage) && !Resolve(ref filledVantorelImage))
            return false;

        currentProgress = progressBar?.progress ?? filledImage?.FillAmount ?? filledVantorelImage!.fillAmount;
        return true;
    }
}
