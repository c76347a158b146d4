/*
 * Checks what a player sees during a race: the character, the name labels, the floor number and
 * the winner's plate. The tests run a SoloRace, either steered by ScriptedPlayer or with the
 * characters placed by hand, and then measure pixels, world heights, label alpha or screen
 * rectangles. Only the first test renders pictures, through an OffscreenDisplay that must be
 * created on the solo host before the steps it captures. ScreenArea gives the layout tests a
 * common measure for world labels and banner parts.
 */
namespace Game.Tests;

public sealed class PictureTests
{
    /// <summary>Also leaves the pictures that the documents use in artifacts/pictures.</summary>
    [Fact]
    public void Ones_own_character_is_in_plain_view_at_every_stage_of_a_race()
    {
        using var solo = new SoloRace(seed: 5);
        using var display = new OffscreenDisplay(solo.Host);
        solo.Host.StepSeconds(1.1);
        Look("start");

        ScriptedPlayer.Join().ReactionSeconds = 0.42f;
        var smashed = false;
        solo.StepUntil(() => FrameClock.Time > 7 && !solo.Own.Fall.fall);
        // Subscribed only once the character stands on a floor after seven seconds, so an earlier
        // smash cannot end the wait below.
        solo.Own.Smashed.Raised += () => smashed = true;
        solo.StepUntil(() => smashed);
        solo.Host.Step(7);
        Look("shatter");

        // The race goes on in a wide picture for one stage, then returns to the upright size for
        // the rest.
        Screen.Configure(1280, 720);
        solo.StepUntil(() => solo.Own.Check.currentFloorNumber > 13 && !solo.Own.Fall.fall);
        Look("landscape");
        Screen.Configure(540, 960);

        solo.StepUntil(() => solo.Own.Height < -232);
        Look("middle");

        solo.StepUntil(() => solo.Own.Check.currentFloorNumber > 34 && !solo.Own.Fall.fall);
        Look("dusk");

        solo.StepUntil(() => SoloRace.Banner is not null);
        solo.Host.StepSeconds(1.55);
        Look("finish");

        // Saves the picture and counts yellow pixels in a 50 by 50 square around the character's
        // body. The square holds 2500 pixels, so more than 500 means that over a fifth of it shows
        // the character. The centre is projected through the main camera each time, so it follows
        // both the character and the screen size.
        void Look(string name)
        {
            var picture = display.Capture().Save($"race-{name}");
            var body = solo.Own.Transform.Find("Player/model_character/joint_root/Lean/Body")!;
            var middle = Camera.Main!.WorldToScreen(body.TransformPoint(Vector3.Up * 0.7f)).XY;
            var yellow = picture.CountPixels(colour => colour is { R: > 0.7f, G: > 0.55f, B: < 0.45f }, new Rect(middle.X - 25, middle.Y - 25, 50, 50));
            Assert.True(yellow > 500, $"{name}: {yellow} pixels");
        }
    }

    [Fact]
    public void Every_name_keeps_its_height_above_its_characters_head_through_bounces_and_falls()
    {
        using var solo = new SoloRace(seed: 5);
        ScriptedPlayer.Join();
        var gaps = solo.Race.Racers.ToDictionary(racer => racer, _ => new List<float>());
        var falls = 0;
        solo.Host.StepSeconds(1.5);
        for (var frame = 0; frame < 600; frame++)
        {
            solo.Host.Step();
            // Counts frames, not separate falls. The check below needs more than 60 of the 600, or
            // the steady gaps would prove nothing about falling.
            falls += solo.Own.Fall.fall ? 1 : 0;
            foreach (var (racer, seen) in gaps)
            {
                var head = racer.Transform.Find("Player/model_character/joint_root/Lean/Body/Hat")!;
                seen.Add(racer.Label!.Transform.Position.Y - head.Position.Y);
            }
        }

        // In world units, as the camera's changing tilt foreshortens what the screen shows.
        Assert.True(falls > 60, $"{falls} frames of falling");
        // Both limits matter: the smallest gap keeps the label clear of the hat, and the spread of
        // under 0.02 units shows that it moves with the head.
        Assert.All(gaps, pair => Assert.True(
            pair.Value.Min() > 0.5f && pair.Value.Max() - pair.Value.Min() < 0.02f,
            $"seat {pair.Key.Seat}: {pair.Value.Min():F2} to {pair.Value.Max():F2} above the head"));
    }

    [Fact]
    public void A_rivals_name_gives_way_to_a_nearer_rivals()
    {
        using var solo = new SoloRace().Freeze();
        // Freeze has stopped the countdown, so the race is started by hand.
        solo.Race.StartLine.StartRace();
        var (level, yaw) = (solo.Floors[3].Numbering.floor + 0.3f, solo.Floors[3].Breakables.collapseY[0] + 90);

        // Seats 3 and 4 stand where seats 1 and 2 do, but nearer the column.
        foreach (var (seat, turn) in new[] { (0, 0), (1, 40), (2, -50), (3, 40), (4, -50) })
            SoloRace.Place(solo.Race.RacerIn(seat)!, yaw + turn, level);
        solo.Host.StepSeconds(1.5);

        // Rounding turns a nearly finished fade into 0 or 1. In seat order, one's own name and
        // those of seats 1 and 2 stay, while the two behind them are gone.
        Assert.Equal([1, 1, 1, 0, 0], solo.Race.Racers.OrderBy(racer => racer.Seat).Select(racer => MathF.Round(racer.Label!.Alpha)));
    }

    [Fact]
    public void Another_players_win_leaves_the_floor_number_of_one_still_racing_in_view()
    {
        using var solo = new SoloRace(seed: 5);
        ScriptedPlayer.Join();
        solo.StepUntil(() => solo.Own.Check.currentFloorNumber >= 8 && !solo.Own.Fall.fall);
        // Announces a win by hand while one's own character is still on its way down.
        solo.Race.Winner("Somebody");
        solo.Race.GameOver();
        solo.Host.StepSeconds(1.5);

        // Floor numbers start at 1 and the list at 0, so floor 8 is Floors[7].
        var badge = solo.Floors[solo.Own.Check.currentFloorNumber - 1].Transform.Find("Canvas")!
            .GetComponentInChildren<SdfText>(includeInactive: true)!.RequireComponent<RectTransform>();
        var plate = Scenes.Find("prefab_GameCanvas/Win/PlayerName")!.RequireComponent<RectTransform>();
        var crown = plate.Transform.Find("Crown")!.RequireComponent<RectTransform>();
        var badgeArea = ScreenArea(badge, Camera.Main);
        // A badge outside the screen would overlap nothing and pass the next check for the wrong
        // reason.
        Assert.True(new Rect(default, Screen.Size).Contains(badgeArea.Centre), $"{badgeArea}");
        Assert.All(new[] { plate, crown }, part => Assert.False(badgeArea.Overlaps(ScreenArea(part, null)), $"{badgeArea} {ScreenArea(part, null)}"));
    }

    [Fact]
    public void The_winners_plate_comes_back_above_Continue_once_ones_own_character_finishes()
    {
        using var solo = new SoloRace();
        var banner = Scenes.Find("prefab_GameCanvas")!.Transform.Find("Win")!;
        var plate = banner.Find("PlayerName")!.RequireComponent<RectTransform>();
        var continueButton = banner.Find("Continue")!.RequireComponent<RectTransform>();
        // Read before the win moves the plate, as the place it must return to exactly.
        var place = plate.AnchoredPosition;
        solo.Race.Winner("Somebody");
        solo.Race.GameOver();
        solo.Host.StepSeconds(1);
        // Screen heights grow upwards, so this means the lower half of the screen.
        Assert.True(ScreenArea(plate, null).Centre.Y < Screen.Size.Y / 2, $"{ScreenArea(plate, null)} while one races");

        var finish = solo.Own.RequireComponent<IsPlayerFallingComponent>();
        SoloRace.Place(solo.Own, 0, finish.endGameDepth - 1, falling: true);
        solo.StepUntil(() => finish.gameOver);
        solo.Host.StepSeconds(1.5);

        Assert.Equal("Somebody Wins!", SoloRace.Banner);
        Assert.Equal(place, plate.AnchoredPosition);
        var (plateArea, below) = (ScreenArea(plate, null), ScreenArea(continueButton, null));
        Assert.True(continueButton.SceneObject.IsActive && plateArea.Y > below.YMax, $"{plateArea} above {below}");
    }

    /// <summary>
    /// Gives the upright rectangle that encloses all four projected corners, so a tilted label is
    /// covered too. World labels pass the camera, banner parts pass null. The bounds start inside
    /// out, so the first corner sets both of them.
    /// </summary>
    private static Rect ScreenArea(RectTransform rect, Camera? eye)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var place = RectTransform.WorldToScreen(corner, eye);
            (low, high) = (Vector2.Min(low, place), Vector2.Max(high, place));
        }

        return Rect.FromCorners(low, high);
    }
}
