namespace Game.Tests;

public sealed class PictureTests
{
    [Fact]
    public void Shots()
    {
        using var solo = new SoloRace(seed: 5);
        using var display = new OffscreenDisplay(solo.Host);
        solo.Host.StepSeconds(2.75);
        display.Capture().Save("race-1");
        solo.Host.StepSeconds(0.7);
        display.Capture().Save("race-2");
        solo.PlayUntil(() => solo.Own.Check.currentFloorNumber >= 4 && !solo.Own.Fall.fall);
        solo.Host.Step(8);
        display.Capture().Save("race-3");
        var smashes = 0;
        solo.Own.Smashed.Raised += () => smashes++;
        solo.PlayUntil(() => smashes > 1);
        solo.Host.Step(10);
        display.Capture().Save("race-4");
        solo.PlayUntil(() => solo.Own.Check.currentFloorNumber >= 16 && !solo.Own.Fall.fall);
        Screen.Configure(1280, 720);
        solo.Host.Step(10);
        display.Capture().Save("race-wide");
        Screen.Configure(540, 960);
        solo.PlayUntil(() => solo.Own.Height < -231);
        display.Capture().Save("race-5");
        solo.PlayUntil(() => solo.Own.Check.currentFloorNumber >= 38 && !solo.Own.Fall.fall);
        display.Capture().Save("race-6");
        solo.PlayUntil(() => solo.Own.Check.currentFloorNumber >= 50);
        display.Capture().Save("race-7");
        solo.PlayUntil(() => solo.IsBannerUp);
        solo.Host.Release(default);
        solo.Host.StepSeconds(1.6);
        display.Capture().Save("race-8");
    }
}
