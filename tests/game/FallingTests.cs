/*
 * Checks how racers fall, land, break glass and are numbered by floor in a frozen solo race.
 * SoloRace.Place puts a racer at an angle and a height, the host is stepped, and the resulting
 * height, yaw or floor number is read back. The breakables' collapseY gives the angle of the glass
 * and the numbering's floor gives the height of a floor, so glass + 90 is a place beside the
 * glass.
 */
using Vantorel;

namespace Game.Tests;

public sealed class FallingTests
{
    [Fact]
    public void A_fall_starts_at_full_speed_and_after_a_landing_builds_up_again()
    {
        using var solo = new SoloRace().Freeze();
        var middle = solo.Floors[25];
        var (glass, level) = (middle.Breakables.collapseY[0], middle.Numbering.floor);

        SoloRace.Place(solo.Own, glass + 90, level + 6, falling: true);
        // Ten steps of 0.36 cover 3.6 of the 6 units above the floor, so the landing cannot
        // disturb the measurement.
        Assert.All(Drops(solo, 10), drop => Assert.Equal(0.36, drop));

        solo.StepUntil(() => !solo.Own.Fall.fall);
        Assert.InRange(solo.Own.Height - level, 0, 0.5f);
        solo.Host.StepSeconds(1);
        Assert.Equal(level, solo.Own.GetComponentInChildren<RacerModel>()!.Transform.Position.Y, tolerance: 0.01f);

        SoloRace.Place(solo.Own, glass, solo.Own.Height);
        // Steps before the fall begins are skipped. The number of full-speed steps depends on how
        // many were skipped, so the expected list takes it from the result; only the 30 and 31
        // slower steps are fixed.
        var drops = Drops(solo, 100).SkipWhile(drop => drop == 0).CountBy(drop => drop).ToList();
        Assert.Equal([new(0.12, 30), new(0.24, 31), new(0.36, drops[^1].Value)], drops);
    }

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 0)]
    public void Glass_lets_everyone_through_and_is_felt_only_by_the_player_who_breaks_it(int firstSeat, bool haptics, int felt)
    {
        using var solo = new SoloRace().Freeze();
        var middle = solo.Floors[25];
        var (first, second) = (solo.Race.RacerIn(firstSeat)!, solo.Race.RacerIn(1 - firstSeat)!);
        solo.Own.Fall.IsBouncing = false;
        solo.Host.StepSeconds(0.5);
        // Whatever vibrated while the race settled must not count towards the break.
        solo.Host.Device.Vibrations.Clear();
        HapticFeedback.enabled = haptics;

        // The second racer comes through glass that is already broken, so with seat 1 first, seat
        // 0 feels nothing.
        foreach (var racer in new[] { first, second })
        {
            SoloRace.Place(racer, middle.Breakables.collapseY[0], middle.Numbering.floor + 0.3f);
            solo.Host.StepSeconds(0.3);
            Assert.True(racer.Height < middle.Numbering.floor - 2);
        }

        // The setting is static and would otherwise stay off for later tests.
        HapticFeedback.enabled = true;
        Assert.Equal([true, false], middle.Sections.Select(section => section.broke));
        Assert.Equal(felt, solo.Host.Device.Vibrations.Count);
    }

    [Theory]
    [InlineData(-8.4f, 1)]
    [InlineData(-12.6f, 2)]
    [InlineData(-218.4f, 26)]
    [InlineData(-256, 27)]
    [InlineData(-462, 51)]
    public void The_floor_number_follows_the_height_and_between_two_floors_is_the_lower(float height, int number)
    {
        using var solo = new SoloRace().Freeze();
        // Without falling, the step updates the floor number at exactly the given height.
        solo.Own.Fall.IsEnabled = false;
        SoloRace.Place(solo.Own, 0, height);
        solo.Host.Step();

        // The first rows fit floors 8.4 apart: -8.4 is floor 1, -218.4 is 26 × 8.4, and -12.6,
        // halfway to the second floor, already counts as 2. Deeper down the spacing is not
        // uniform, as -462 is 55 × 8.4 but floor 51.
        Assert.Equal(number, solo.Own.Check.currentFloorNumber);
    }

    [Fact]
    public void A_character_steered_into_the_side_of_a_floor_is_shown_inside_the_gap()
    {
        using var solo = new SoloRace().Freeze();
        var (glass, level) = (solo.Floors[0].Breakables.collapseY[0], solo.Floors[0].Numbering.floor);
        var model = solo.Own.GetComponentInChildren<RacerModel>()!;
        SoloRace.Place(solo.Own, glass, level + 3, falling: true);
        solo.StepUntil(() => solo.Own.Height < level);

        // The racer is now level with the floor's side, 90 degrees from the opening. The model may
        // turn at most 18 degrees from the glass at first and catches up within the next 20 steps.
        SoloRace.Place(solo.Own, glass + 90, solo.Own.Height, falling: true);
        solo.Host.Step(2);
        Assert.InRange(Scalars.ShortestTurn(glass, model.Yaw), -18, 18);
        solo.Host.Step(20);
        Assert.InRange(Scalars.ShortestTurn(glass, model.Yaw), 89, 91);
    }

    private static List<double> Drops(SoloRace solo, int steps) => [.. Enumerable.Range(0, steps).Select(_ =>
    {
        var before = solo.Own.Height;
        // One fixed delta per frame gives one drop per physics step. Rounding keeps float noise
        // from splitting equal speeds into separate groups.
        solo.Host.Step(1, FrameClock.FixedDelta);
        return Math.Round(before - solo.Own.Height, 2);
    })];
}
