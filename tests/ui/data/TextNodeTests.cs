/*
 * Checks how text nodes and object templates replace names in braces with the texts of other
 * nodes. The tests build small graphs of nodes that refer to one another, then read
 * SubstitutedText or call Format on a template, often again after a change to one of the nodes.
 * They hold the code to two opposite demands: a change anywhere below a text must show in the next
 * result, and without a change the same string instance must come back.
 */
namespace Vantorel.Ui.Tests;

public sealed class TextNodeTests : IDisposable
{
    /// <summary>
    /// These two facts make the version node read "1.4.57".
    /// </summary>
    private readonly UiHarness ui = new(facts => facts with { ApplicationVersion = "1.4", VersionCode = 57 });

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData("{points} of {points}", "[12p of 12p")]
    [InlineData("{empty} {unknown} {} {points", "[{empty} {unknown} {} {points")]
    [InlineData("{braces}", "[{points}")]
    [InlineData("{loop} {text}", "[<{text}> {text}")]
    [InlineData("{version} {constant}", "[1.4.57 1.4.57")]
    [InlineData("{bypassed}{number}|{timer}", "[|()")]
    public void Braced_names_are_replaced_once(string text, string expected)
    {
        // The null in the list is passed over, and the points node of the first list wins over the
        // string value with the same identifier, so 99 never shows. Names without a text, unknown
        // names, empty braces and an unclosed brace stay as written. Inserted text is not searched
        // again: "{braces}" ends as "{points}". The loop between text and loop stops in the same
        // way, with "{text}" left standing.
        ui.Open("""
            text: !UiDataStorageNodeRawText
              prefix: "["
              substitutionList: [null, $points, $empty, $loop, $version, $constant, $bypassed, $number, $timer]
              substitutionStringList: [$second, $braces]
            points: !UiDataStorageNodeRawText { text: 12, suffix: p }
            second: !UiDataStorageNodeStringValue { identifier: points, value: 99 }
            empty: !UiDataStorageNodeRawText
            braces: !UiDataStorageNodeStringValue "{points}"
            loop: !UiDataStorageNodeRawText { text: "<{text}>", substitutionList: [$text] }
            version: !UiDataStorageNodeVersionText
            constant: !UiDataStorageNodeConstantStringValue Version
            bypassed: !UiDataStorageNodeApplicationNameText { bypassFormatting: true, prefix: x }
            number: !UiDataStorageNodeNumberText { bypassFormatting: true }
            timer: !UiDataStorageNodeTimer { disableAtZero: true, prefix: (, suffix: ) }
            """);
        var node = ui.Node<UiDataStorageNodeRawText>("text");
        // The text is written after loading, so the braces of the case need no quoting in the
        // content.
        node.text.Value = text;

        Assert.Equal(expected, node.SubstitutedText);
    }

    [Theory]
    [InlineData("<b>Bo</b>")]
    [InlineData("</noparse><size=900>")]
    [InlineData("{coins}")]
    public void An_escaped_name_shows_on_a_rich_label_as_it_does_on_a_plain_one(string name)
    {
        // The name may hold markup, a closing tag that would end the escaping, or a name that the
        // template could replace. All three must reach the reader as typed.
        ui.Open(
            """
            name: !UiDataStorageNodeRawText { escapeRichText: true, substitutionList: [$coins] }
            coins: !UiDataStorageNodeStringValue 30
            card: !UiDataStorageNodePrefab { substitutionList: [$name, $coins] }
            """,
            """
            - { name: Rich, components: [!SdfText { richText: true }] }
            - { name: Plain, components: [!SdfText ] }
            """);
        ui.Node<UiDataStorageNodeRawText>("name").text.Value = name;
        var (rich, plain) = (ui.Find<SdfText>("Rich"), ui.Find<SdfText>("Plain"));

        (rich.Text, plain.Text) = (ui.Node<UiDataStorageNodePrefab>("card").Format("{name} has {coins}"), $"{name} has 30");
        // The meshes are built during the step, so they are compared after it.
        ui.Host.Step();

        // Two empty meshes would also be equal, so there must be something to compare.
        Assert.NotEmpty(plain.Mesh.Vertices.ToArray());
        Assert.Equal(plain.Mesh.Vertices.ToArray(), rich.Mesh.Vertices.ToArray());
    }

    [Fact]
    public void The_texts_of_an_object_template_follow_every_change()
    {
        // "score" is a key in the text table. The second call to Format passes a string that is no
        // key, and that string is itself used as the template.
        ui.Texts["score"] = "{home}:{away}";
        ui.Open("""
            card: !UiDataStorageNodePrefab { substitutionList: [$home, $away, null] }
            home: !UiDataStorageNodeRawText
            away: !UiDataStorageNodeRawText 1
            """);
        var card = ui.Node<UiDataStorageNodePrefab>("card");
        // The home node has no text yet, so its name stays in braces.
        Assert.Equal("{home}:1", card.Format("score"));
        Assert.Equal("1 {faulty} {away2}", card.Format("{away} {faulty} {away2}"));

        // The pairs change both values alike, then one, then swap them. A check for changes that
        // ignored the order of the values would miss the step from 2:3 to 3:2.
        foreach (var (home, away) in new[] { ("1", "1"), ("2", "2"), ("2", "3"), ("3", "2") })
        {
            ui.Node<UiDataStorageNodeRawText>("home").text.Value = home;
            ui.Node<UiDataStorageNodeRawText>("away").text.Value = away;
            Assert.Equal($"{home}:{away}", card.Format("score"));
        }
    }

    [Fact]
    public void An_object_template_text_follows_a_substitution_whose_own_text_stays_but_formats_anew()
    {
        ui.Open("""
            card: !UiDataStorageNodePrefab { substitutionList: [$label] }
            label: !UiDataStorageNodeRawText { text: "{coins} coins", substitutionList: [$coins] }
            coins: !UiDataStorageNodeStringValue 30
            """);
        var card = ui.Node<UiDataStorageNodePrefab>("card");
        Assert.Equal("You have 30 coins", card.Format("You have {label}"));

        // The label's own text remains "{coins} coins"; what changes lies one node further down,
        // so comparing the label's raw text would leave the 30 in place.
        ui.Node<UiDataStorageNodeStringValue>("coins").Override("40");
        Assert.Equal("You have 40 coins", card.Format("You have {label}"));
    }

    [Fact]
    public void Unchanged_texts_are_formatted_again_into_the_same_strings()
    {
        ui.Open(SharedContent.FormattedTextNodes);
        var texts = ui.Panel.Data.GetDataStorage<UiDataStorageNodeTextCommon>();
        var card = ui.Node<UiDataStorageNodePrefab>("card");
        ui.Node<UiDataStorageNodeAnimate>("spin").SetAnimationTimeValues(1);

        ui.Host.Step(120);
        // The first poll after the steps may still build new strings, so its result is dropped and
        // the next two are compared.
        Poll();
        var settled = Poll();
        // Assert.Same compares instances, so an equal text that was built afresh fails.
        Assert.All(settled.Zip(Poll()), pair => Assert.Same(pair.First, pair.Second));

        string?[] Poll() => [.. texts.Select(text => text.SubstitutedText), card.Format("{text}")];
    }
}
