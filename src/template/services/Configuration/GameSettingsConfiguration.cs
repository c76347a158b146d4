/*
 * Holds on/off settings as plain stored fields, with no logic of its own; showSettings,
 * enableSound and showCrossPromotion start as true and the rest as false, and RuntimeConfiguration
 * creates an instance as its default.
 */
namespace Template;

/// <summary>The switches that a game's menus may follow.</summary>
public sealed class GameSettingsConfiguration
{
    [Stored] public bool neverDisplayLogo;
    [Stored] public bool firstSessionOnlyLogo;
    [Stored] public bool disableLogoAfterPlay;
    [Stored] public bool disableScoreDisplay;
    [Stored] public bool autoStartGame;
    [Stored] public bool autoRestartGame;
    [Stored] public bool allowBonus;
    [Stored] public bool disableReview;
    [Stored] public bool disableNotifications;
    [Stored] public bool showSettings = true;
    [Stored] public bool enableSound = true;
    [Stored] public bool enableMusic;
    [Stored] public bool showPlayerName;
    [Stored] public bool showCrossPromotion = true;
}
