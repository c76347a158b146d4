namespace EndToEnd.Tests;

/// <summary>Where the lobby's controls are and how its screens and the race look, in the usual 540 by 960 window.</summary>
public static class Screens
{
    public static readonly Vector2 NameField = new(270, 328), PlayButton = new(270, 230), PrivateRoomButton = new(270, 135);

    public static bool IsAskingForAName(Texture picture) =>
        Share(picture, new Rect(100, 308, 340, 40), colour => colour.IsNear(Colour.White, 0.04f)) > 0.8f
        && Share(picture, new Rect(120, 220, 300, 40), colour => colour.IsNear(new Colour(216 / 255f, 209 / 255f, 232 / 255f), 0.06f)) > 0.6f;

    public static bool CanPlay(Texture picture) => Share(picture, new Rect(120, 220, 300, 40), IsButtonGreen) > 0.5f;

    /// <summary>The doughnut counter: its light plate and the doughnut on it.</summary>
    public static bool IsRacing(Texture picture) =>
        Share(picture, new Rect(388, 874, 130, 62), colour => colour.IsNear(new Colour(143 / 255f, 111 / 255f, 248 / 255f), 0.08f)) > 0.15f
        && Share(picture, new Rect(388, 874, 130, 62), colour => colour.IsNear(new Colour(1, 108 / 255f, 163 / 255f), 0.08f)) > 0.08f;

    /// <summary>
    /// The race once the room's screen has slid up and away from it: until then the room's countdown plate lies over the
    /// top of the race, and a press on the cross at the top left lands on that screen.
    /// </summary>
    public static bool IsRacingInTheOpen(Texture picture) =>
        IsRacing(picture)
        && Share(picture, new Rect(100, 790, 340, 110), colour => colour.IsNear(new Colour(1, 108 / 255f, 163 / 255f), 0.12f)) < 0.05f;

    public static bool IsButtonGreen(Colour colour) => colour is { R: < 0.5f, G: > 0.75f, B: < 0.42f };

    public static float Share(Texture picture, Rect area, Func<Colour, bool> test) =>
        (float)picture.CountPixels(test, area) / (area.Width * area.Height);
}
