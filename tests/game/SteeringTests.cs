/*
 * Checks how input and bot decisions turn a character, and how the joystick follows a finger. The
 * player tests send finger events through the host of a SoloRace and compare yaw or handle
 * positions afterwards. The bot tests freeze the race and call Aim, which leaves one bot a quarter
 * turn from its target with only its own controls switched on.
 */
namespace Game.Tests;

public sealed class SteeringTests
{
    private static readonly Vector2 Left = new(200, 400), Right = new(300, 400);

    [Fact]
    public void After_the_countdown_the_first_finger_turns_ones_character_to_the_right_of_the_picture()
    {
        using var solo = new SoloRace();
        var start = solo.Own.Yaw;
        solo.Host.Drag(Left, Right);
        // Input during the countdown must leave the yaw exactly as it was.
        Assert.Equal(start, solo.Own.Yaw);

        solo.StepUntil(() => solo.Race.StartLine.HasStarted);
        solo.Host.Press(Left, finger: 0);
        // A second finger drags the opposite way while the first is held, and must not affect the
        // turn.
        solo.Host.Drag(Right, Left, frames: 2, finger: 1);
        solo.Host.Move(Right, finger: 0);
        solo.Host.Step(3);

        // The first finger moved 100 pixels, so a pixel is worth about 0.303 degrees.
        Assert.Equal(30.3f, Scalars.ShortestTurn(start, solo.Own.Yaw), tolerance: 0.01f);
        Assert.True(Camera.Main!.WorldToViewport(solo.Own.Fall.Body.Position).X > 0.55f);
    }

    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(0, 1, 2)]
    public void A_bot_turns_to_its_chosen_section_and_faster_while_it_is_behind(int playerFloor, int direction, float speed)
    {
        using var solo = new SoloRace().Freeze();
        Aim(solo, direction, out var aim);
        (solo.Race.playerFloor, solo.Race.botFloor) = (playerFloor, 3);
        var before = Scalars.ShortestTurn(solo.Bot.Yaw, aim);
        solo.Host.Step();

        // One frame of 1/60 s closes speed/60 of the gap: 90 degrees shrink to 82.5 at speed 5 and
        // to 87 at speed 2.
        Assert.Equal(before * (1 - speed / 60), Scalars.ShortestTurn(solo.Bot.Yaw, aim), tolerance: 0.01f);
    }

    [Fact]
    public void A_bot_does_not_turn_to_an_angle_of_zero()
    {
        using var solo = new SoloRace().Freeze();
        Aim(solo, direction: 0, out _);
        // Changed after Aim, so the bot has a target 90 degrees away until this line replaces its
        // angle with zero.
        solo.Floors[2].Breakables.collapseY[0] = 0;
        var before = solo.Bot.Yaw;
        solo.Host.Step(10);

        Assert.Equal(before, solo.Bot.Yaw);
    }

    [Fact]
    public void The_joystick_shows_under_the_finger_and_its_handle_springs_back()
    {
        using var solo = new SoloRace();
        var handle = Scenes.FindComponent<DynamicJoystick>()!.Handle;
        solo.Host.Press(Left);
        solo.Host.StepSeconds(0.6);
        solo.Host.Move(Right);
        Assert.True(handle.LocalPosition.X > 100);

        solo.Host.StepSeconds(1);
        Assert.True(handle.LocalPosition.Length() < 0.1f);
        // The handle is back at its centre and yet under the finger, so the joystick itself has
        // moved there.
        Assert.True(Vector2.Distance(Right, handle.Position.XY) < 0.1f);
        solo.Host.Release(Right);
        Assert.False(handle.SceneObject.IsActiveInHierarchy);
    }

    /// <summary>Stands a bot on the third floor, a quarter turn from a section, and has it aim there.</summary>
    private static void Aim(SoloRace solo, int direction, out float aim)
    {
        var controls = solo.Bot.RequireComponent<PlayerControlsComponent>();
        aim = solo.Floors[2].Breakables.collapseY[direction];
        SoloRace.Place(solo.Bot, aim + 90, solo.Floors[2].Numbering.floor + 0.3f);
        // Lets the bot settle while its controls are still off, so it keeps the full quarter turn.
        solo.Host.Step();
        (controls.IsEnabled, controls.rotateToFloor, controls.floorNumberCheck, controls.direction) = (true, true, 3, direction);
    }
}
