/*
 * Checks the tower that the race scene builds, and what characters do to it. The first tests read
 * the layout of a fresh SoloRace: heights, labels, turns and the surface found by rays. The later
 * ones place characters on chosen floors, let time pass and look at which floors or doughnuts are
 * gone. Floors keeps its removed pieces, so a test can ask which are no longer alive.
 */
namespace Game.Tests;

public sealed class TowerTests
{
    [Fact]
    public void The_tower_has_its_pieces_in_order_at_their_heights_with_their_labels()
    {
        using var solo = new SoloRace();

        Assert.Equal(51, solo.Race.Tower.Transform.Children.Count);
        Assert.Equal(solo.Floors, solo.Floors.OrderByDescending(piece => piece.Numbering.floor));
        Assert.All(solo.Floors, (piece, i) =>
        {
            // Index 0 lies at -8.4 and index 24 at -210, where the middle piece (25) lies too.
            // Index 26 restarts at -256, and 49 and the finish (50) share -449.2.
            var height = i < 25 ? -8.4f * (i + 1) : i == 25 ? -210 : -256 - 8.4f * (Math.Min(i, 49) - 26);
            Assert.Equal(height, piece.Transform.Position.Y, tolerance: 0.01f);
            Assert.Matches(i == 25 ? "middle" : i == 50 ? "finish" : "wide|narrow", piece.SceneObject.Name);
            Assert.Equal($"{i + 1}", piece.Numbering.floorNumber);
            // Players see a countdown: 50 on the top floor and 0 at the finish, while floorNumber
            // runs from 1 to 51.
            Assert.Equal($"{50 - i}", piece.Transform.Find("Canvas")!.Children[0].RequireComponent<SdfText>().Text);
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Pieces_turn_by_a_walk_of_quarter_turns_that_never_wraps(int seed)
    {
        using var solo = new SoloRace(seed);
        var quarters = solo.Floors.Select(piece => (int)MathF.Round(piece.Transform.EulerAngles.Y / 90) % 4).ToList();

        // Neighbours differ by at most a quarter turn. A wrap from 3 to 0 would show up as -3 and
        // fail, and all three steps must occur.
        Assert.Equal([-1, 0, 1], quarters.Zip(quarters.Skip(1), (above, below) => below - above).Distinct().Order());
    }

    [Fact]
    public void Every_floor_is_closed_all_round_with_glass_where_the_bots_aim()
    {
        using var solo = new SoloRace();
        foreach (var piece in solo.Floors.SkipLast(1))
        {
            // Each racer runs at its own distance from the column, so every distance is tried.
            foreach (var lane in solo.Race.Racers.Select(racer => racer.Fall.Body.LocalPosition.Z))
            {
                // Casts from one unit above the floor and only 1.01 down, so it meets this floor's
                // surface or nothing. Null means a gap.
                int? LayerAt(float yaw) => Physics.Cast(
                    new Ray(Rotations.FromEuler(0, yaw, 0).Rotate(new Vector3(0, piece.Numbering.floor + 1, lane)), Vector3.Down),
                    out var hit, 1.01f, FloorLayers.BothMask) ? hit.SceneObject.Layer : null;

                // Every aim must hit breakable glass and must not be a multiple of 90. That rules
                // out zero, an angle to which a bot does not turn.
                Assert.All(piece.Breakables.collapseY, aim => Assert.Equal((FloorLayers.Breakable, true), (LayerAt(aim), aim % 90 != 0)));
                Assert.DoesNotContain(null, Enumerable.Range(0, 360).Select(yaw => LayerAt(yaw + 0.01f)));
            }
        }
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void Floors_go_once_five_characters_are_more_than_two_below_and_a_leaver_does_not_count(bool oneLeaves, int removed)
    {
        using var solo = new SoloRace().Freeze();
        // All stand on floor 5, which is more than two below floors 1 and 2 but exactly two below
        // floor 3. So two floors go, or none when only four characters are left.
        foreach (var racer in solo.Race.Racers)
            SoloRace.Place(racer, solo.Floors[4].Breakables.collapseY[0] + 90, solo.Floors[4].Numbering.floor + 0.3f);
        solo.Host.Step();
        if (oneLeaves)
            solo.Bot.SceneObject.DestroyNow();
        solo.Host.StepSeconds(2.5);

        Assert.Equal(Enumerable.Range(1, removed), solo.Floors.Where(piece => !piece.IsAlive).Select(piece => piece.Number));
    }

    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "0")]
    public void A_doughnut_bursts_for_anyone_and_counts_only_for_oneself(int seat, string tally)
    {
        using var solo = new SoloRace().Freeze();
        var doughnut = solo.Floors[1].Collectables[0];
        SoloRace.Place(solo.Race.RacerIn(seat)!, doughnut.Transform.EulerAngles.Y, solo.Floors[1].Numbering.floor + 0.3f);
        solo.Host.StepSeconds(1);

        // The burst is a sibling of the doughnut and must already play after one second, while the
        // doughnut itself is gone by the fourth.
        Assert.True(doughnut.Transform.Find("../particle_system_when_collected")!.SceneObject.IsActive);
        Assert.Equal(tally, SoloRace.TextAt("prefab_GameCanvas/collectables/txt"));
        solo.Host.StepSeconds(3);
        Assert.False(doughnut.IsAlive);
    }

    // Under these seeds the top floor has doughnuts over starting places, for 6 and 11 over one's own.
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(11)]
    public void Nobody_takes_a_doughnut_by_standing_still_at_the_start(int seed)
    {
        using var solo = new SoloRace(seed);
        // Only the controls are switched off. Freeze would also stop the countdown, and this test
        // needs the race to start.
        foreach (var racer in solo.Race.Racers)
            racer.RequireComponent<PlayerControlsComponent>().IsEnabled = false;
        solo.StepUntil(() => solo.Race.StartLine.HasStarted);
        solo.Host.StepSeconds(2);

        Assert.Equal(0, solo.Race.doughnutCounter);
        Assert.DoesNotContain(solo.Floors[0].Collectables, doughnut => doughnut.IsTaken);
    }
}
