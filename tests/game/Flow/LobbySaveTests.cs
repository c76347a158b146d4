using Template;

namespace Game.Tests.Flow;

/// <summary>What a player typed reaches storage once a press puts it to use, and not at each key.</summary>
public sealed class LobbySaveTests : SoloGameTests
{
    public enum Press { Play, Create, JoinByCode }

    [Theory]
    [InlineData(Press.Play, "")]
    [InlineData(Press.Create, "12")]
    [InlineData(Press.JoinByCode, "1234")]
    public void The_name_and_the_code_are_stored_and_flushed_when_a_press_uses_them(Press press, string typedCode)
    {
        Connect();
        if (press != Press.Play)
        {
            Game.Press(Game.Nodes.customButton);
            WaitUntil(() => Game.CanJoin && Manager.CustomMode);
            Game.Nodes.codeInput.OnChanged(typedCode);
        }

        Assert.False(Stored().ContainsKey(Game.Lobby.PlayerNameKey), "typing alone wrote the save game");
        var flushes = Host.Preferences.Flushes;

        Game.Press(press == Press.Create ? Game.Nodes.createButton : Game.Nodes.joinButton);

        // Creating replaces a code that is not whole with a drawn one, which is the one to keep.
        var code = press == Press.Create ? Game.Lobby.CustomRoomCode : typedCode;
        var stored = Stored();
        Assert.Equal("Ada", stored.GetValueOrDefault(Game.Lobby.PlayerNameKey));
        Assert.Equal(code, stored.GetValueOrDefault(Game.Lobby.CustomRoomCodeKey, ""));
        Assert.True(Host.Preferences.Flushes > flushes, "stored but not flushed");
    }

    private Dictionary<string, object?> Stored() =>
        new TemplateSaveGameManager.Game(Host.Preferences.GetString(TemplateSaveGameManager.ContentsKey)).Database;
}
