namespace Vantorel.Ui.Tests;

public sealed class TextEntryPopulatorTests : IDisposable
{
    private static readonly Vector2 Middle = new(270, 480);

    private readonly UiHarness ui = new();
    private readonly List<string?> entered = [];

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(Key.Enter, true, "Adal")]
    [InlineData(Key.Escape, true, null)]
    [InlineData(Key.Enter, false, null)]
    public void The_text_is_taken_when_the_player_is_done_and_the_button_still_enabled(Key key, bool enabled, string? expected)
    {
        var node = Open("!UiTextEntryButtonPopulator { node: $node, characterLimit: 4 }");
        ui.Host.Click(Middle);
        node.pressEnabled.Value = enabled;
        Enter("Adalbert", key);
        Assert.Equal(expected, entered.SingleOrDefault());
        Assert.Equal(expected, ui.Find<UiTextEntryButtonPopulator>("Entry").CurrentText);
        Assert.Equal(expected ?? "Your name", ui.Find<SdfText>("Entry/Label").Text);
    }

    [Fact]
    public void A_disabled_button_opens_no_keyboard()
    {
        Open("!UiTextEntryButtonPopulator $node").pressEnabled.Value = false;
        ui.Host.Step();
        ui.Host.Click(Middle);
        Assert.False(KeyboardBox.IsVisible);
    }

    [Theory]
    [InlineData("ada@example.org", false)]
    [InlineData("ada@", true)]
    public void An_invalid_address_shows_the_alert(string address, bool alerts)
    {
        Open("!UiEmailEntryButtonPopulator { node: $node, alertImage: ./Alert }");
        Assert.False(ui.Find<Graphic>("Entry/Alert").IsEnabled);
        ui.Host.Click(Middle);
        Enter(address, Key.Enter);
        Assert.Equal((address, alerts), (Assert.Single(entered), ui.Find<Graphic>("Entry/Alert").IsEnabled));
    }

    private void Enter(string text, Key key)
    {
        Assert.True(KeyboardBox.IsVisible);
        ui.Host.Type(text);
        ui.Host.PressKey(key);
        ui.Host.Step(3);
    }

    private UiDataStorageNodeTextEntryButton Open(string populator)
    {
        ui.Open(
            """
            node: !UiDataStorageNodeTextEntryButton { displayText: $shown, unsetText: $unset }
            shown: !UiDataStorageNodeRawText
            unset: !UiDataStorageNodeLocalisationValue Your name
            """,
            $$"""
            - name: Entry
              components: [!Image , !Button , {{populator}}]
              children:
                - { name: Label, components: [!SdfText , !UiRawSdfTextPopulator $shown] }
                - { name: Alert, components: [!VantorelImage ] }
            """);
        var node = ui.Node<UiDataStorageNodeTextEntryButton>("node");
        node.changedActionWithValue += entered.Add;
        return node;
    }
}
