namespace Vantorel.Ui.Tests;

public sealed class TextPopulatorTests : IDisposable
{
    private readonly UiHarness ui = new();

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData("Text", "PlainText", "UiTextPopulator", "JOUER M")]
    [InlineData("Text", "SdfText", "UiSdfTextPopulator", "JOUER M")]
    [InlineData("RawText", "PlainText", "UiRawTextPopulator", "PLAY M")]
    [InlineData("RawText", "SdfText", "UiRawSdfTextPopulator", "PLAY M")]
    public void A_text_takes_its_nodes_look_and_formats_its_own_words(string kind, string text, string populator, string shown)
    {
        ui.Texts["play"] = "Jouer";
        var label = Open<TextGraphic>(
            $"{kind} {{ suffix: ' m', colour: '#000000', fontSize: 21, fontScale: 1.5, fontStyle: Bold, proFontStyle: Bold }}",
            $"!{text} {{ text: play }}, !{populator} {{ textData: $node, mode: UpperCase }}");
        Assert.Equal((shown, Colour.Black, 31), (label.Text, label.Colour, label.FontSize));
        Assert.True(label is PlainText { Style: FontStyle.Bold } or SdfText { Style: TextStyles.Bold });
    }

    [Theory]
    [InlineData("false", "AsIs")]
    [InlineData("true", "AsIs")]
    [InlineData("true", "UpperCase")]
    public void Every_character_of_a_players_name_is_shown(string isRich, string mode)
    {
        const string Name = "<b>{score}</noparse><br>{name}";
        ui.Open(
            $$"""
            line: !UiDataStorageNodeText { text: "{name}", substitutionList: [$name, $score] }
            name: !UiDataStorageNodeRawText { escapeRichText: {{isRich}} }
            score: !UiDataStorageNodeRawText "7"
            """,
            $$"""
            - name: Own
              components: [!SdfText { richText: {{isRich}} }, !UiRawSdfTextPopulator { node: $name, mode: {{mode}} }]
            - name: Line
              components: [!SdfText { richText: {{isRich}} }, !UiSdfTextPopulator { node: $line, mode: {{mode}} }]
            """);
        ui.Node<UiDataStorageNodeRawText>("name").text.Value = Name;
        ui.Host.Step();
        Assert.All(["Own", "Line"], path => Assert.Equal(Name.Length, ui.Find<SdfText>(path).Arrange().CharacterCount));
    }

    [Fact]
    public void A_scaled_text_scales_the_nodes_size()
    {
        var label = Open<ScaledSdfText>(
            "RawText { text: Hello, fontSize: 80 }",
            "!ScaledSdfText { referenceTransform: ., mode: Width, targetSize: 200 }, !UiRawSdfTextPopulator $node");
        var rebuilds = 0;
        label.OnLayoutDirty += () => rebuilds++;
        ui.Host.Step(3);
        Assert.Equal((80, 40, 0), (label.targetFontSize, label.FontSize, rebuilds));
    }

    [Theory]
    [InlineData("Characters")]
    [InlineData("Words")]
    public void A_new_text_is_revealed_from_nothing_after_the_delay(string mode)
    {
        var label = Open<SdfText>(
            "RawText One", $"!SdfText , !UiRawSdfTextPopulator {{ node: $node, displayMode: {mode}, displayDelay: 0.5 }}");
        ui.Host.StepSeconds(2);
        FrameClock.TimeScale = 0;
        ui.Node<UiDataStorageNodeRawText>("node").text.Value = "Two";
        ui.Host.StepSeconds(0.45);
        Assert.Equal(0, Visible());
        ui.Host.StepSeconds(0.55);
        Assert.InRange(Visible(), 9, 10);

        int Visible() => mode == "Words" ? label.MaxVisibleWords : label.MaxVisibleCharacters;
    }

    [Theory]
    [InlineData("Loading", "false")]
    [InlineData("<b>Loading</b>", "true")]
    public void Ellipses_cycle_through_one_two_and_three_dots(string text, string isRich)
    {
        var label = Open<SdfText>(
            $"RawText {text}",
            $"!SdfText {{ richText: {isRich} }}, !UiRawSdfTextPopulator {{ node: $node, displayMode: Ellipses }}");
        HashSet<int> counts = [];
        for (var frame = 0; frame < 20; frame++, ui.Host.Step())
            counts.Add(label.MaxVisibleCharacters);
        Assert.Equal($"{text}...", label.Text);
        Assert.Equal([8, 9, 10], counts.Order());
    }

    [Fact]
    public void The_typewriter_types_each_text_once()
    {
        var label = Open<PlainText>("Text Go", "!PlainText , !UiTypewriteTextPopulator { node: $node, letterPause: 0.1 }");
        List<string> shown = [label.Text];
        for (var frame = 0; frame < 90; frame++, ui.Host.Step())
        {
            if (frame == 45)
                ui.Node<UiDataStorageNodeText>("node").text.Value = "Up";
            if (shown[^1] != label.Text)
                shown.Add(label.Text);
        }

        Assert.Equal(["", "G", "Go", "", "U", "Up"], shown);
    }

    private T Open<T>(string node, string components) where T : class
    {
        ui.Open($"node: !UiDataStorageNode{node}", $"- {{ name: Label, components: [{components}] }}");
        return ui.Find<T>("Label");
    }
}
