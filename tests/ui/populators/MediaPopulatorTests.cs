/*
 * Checks populators that drive images, sprite sequences, progress fills, materials and objects of
 * the world. Open builds one object named It with the components under test and returns its node;
 * a test writes to the node, steps the host where the populator works per frame, and reads the
 * component. ShownFrame turns the sprite on screen back into an index into frames, which the
 * sequence tests compare.
 */
namespace Vantorel.Ui.Tests;

public sealed class MediaPopulatorTests : IDisposable
{
    private static readonly Colour Red = new(1, 0, 0);

    private readonly UiHarness ui = new();
    private readonly Sprite[] frames = [new CircleSprite(), new CircleSprite(), new CircleSprite()];

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData("Image")]
    [InlineData("VantorelImage")]
    public void An_image_follows_writes_at_once_and_returns_to_its_own_look(string kind)
    {
        var node = Open<UiDataStorageNodeImage>($"!{kind} {{ sprite: !CircleSprite {{}} }}, !UiImagePopulator $node");
        Assert.True(ImageTarget.TryCreate(ui.Find<Graphic>("It"), out var image));
        // The sprite is noted before the first write, since unsetting the slot has to bring back
        // this one.
        var own = image.Sprite;

        (node.sprite.Value, node.colour.Value, node.disabled.Value, node.fillAmount.Value) = (frames[0], Red, true, 0);
        Assert.Equal((frames[0], Red, false, 0), (image.Sprite, image.Graphic.Colour, image.Graphic.IsEnabled, image.FillAmount));

        node.sprite.Unset();
        node.colour.Unset();
        Assert.Equal((own, Colour.White), (image.Sprite, image.Graphic.Colour));
    }

    /// <summary>
    /// At 24 sprites a second, 1/24 s moves one place on. Backwards from the first of three leads
    /// to the last, which is the same as two places forward. The game clock is stopped, so real
    /// time must drive it.
    /// </summary>
    [Theory]
    [InlineData(24, 1)]
    [InlineData(-24, 2)]
    public void A_sequence_steps_in_real_time(float speed, int step)
    {
        var node = Open<UiDataStorageNodeImageSequence>("!Image , !UiImageSequencePopulator $node");
        (node.spriteArray.Value, node.speed.Value, FrameClock.TimeScale) = (frames, speed, 0);
        ui.Host.Step(seconds: 0.011);
        // Reading the frame first and comparing relative to it keeps the test independent of where
        // the sequence started.
        var first = ShownFrame();
        ui.Host.Step(seconds: 1.0 / 24);
        Assert.Equal((first + step) % 3, ShownFrame());
    }

    /// <summary>
    /// The index is clamped to the array: -5 gives 0 and 99 gives 2. With no sprites nothing from
    /// frames is shown, and the search returns -1.
    /// </summary>
    [Theory]
    [InlineData(3, -5, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(3, 99, 2)]
    [InlineData(0, 1, -1)]
    public void A_manual_sequence_shows_the_nearest_sprite_that_there_is(int count, int index, int shown)
    {
        var node = Open<UiDataStorageNodeImageSequence>("!Image , !UiManualImageSequencePopulator $node");
        (node.spriteArray.Value, node.index.Value) = (frames[..count], index);
        ui.Host.Step();
        Assert.Equal(shown, ShownFrame());
    }

    /// <summary>
    /// Four images share out the listed states by position and start over when they run out, so the
    /// third is red again. An empty state or an empty list leaves the image's own look.
    /// </summary>
    [Theory]
    [InlineData("[$node, {}]", "red own red own")]
    [InlineData("[]", "own own own own")]
    public void Phase_images_take_their_states_in_turn(string states, string expected)
    {
        var row = $"    - components: [!Image , !UiPhasePopulatorImage {{ stateList: {states} }}]\n";
        ui.Open("node: !UiDataStorageNodeImage { colour: '#ff0000' }", $"- name: Rows\n  children:\n{row}{row}{row}{row}");
        var images = ui.Find<Transform>("Rows").GetComponentsInChildren<Image>();
        Assert.Equal(expected, string.Join(" ", images.Select(image => image.Colour == Red ? "red" : "own")));
    }

    /// <summary>
    /// Inverting shows 1 - 0.25 = 0.75. A smoothing of 0.1 leaves a tenth of the gap after a
    /// second: from 0.5 to 1 that is 0.95, from 0.5 to 0 it is 0.05. A change against the chosen
    /// direction lands at once.
    /// </summary>
    [Theory]
    [InlineData("inverted: true", 0.25f, 0.75f)]
    [InlineData("smoothing: 0.1", 1, 0.95f)]
    [InlineData("smoothing: 0.1, smoothingDirection: Negative", 1, 1)]
    [InlineData("smoothing: 0.1, smoothingDirection: Negative", 0, 0.05f)]
    [InlineData("smoothing: 0.1, smoothingDirection: Positive", 0, 0)]
    public void A_progress_glides_only_in_its_direction(string fields, float written, float afterASecond)
    {
        var node = Open<UiDataStorageNodeProgress>(
            $"!Image {{ fillAmount: 0.5 }}, !UiProgressPopulator {{ node: $node, {fields} }}", "0.5");
        node.Progress = written;
        ui.Host.Step(60);
        Assert.Equal(afterASecond, ui.Find<Image>("It").FillAmount, 0.001f);
    }

    [Fact]
    public void A_material_node_changes_only_its_own_graphic_and_only_where_it_has_a_value()
    {
        Open<UiDataStorageNodeMaterial>(
            "!Image , !UIMaterialPopulator $node",
            "{ colourShaderValue: [{ shaderName: _Color, constant: '#ff0000' }], floatShaderValue: [{ shaderName: _Alpha }] }");
        var material = ui.Find<Image>("It").Material;
        // The _Alpha entry has no constant, so alpha keeps its 1. The shared default material must
        // stay white, which shows that the graphic was given a material of its own.
        Assert.Equal((Red, 1, Colour.White), (material.Colour, material.Alpha, Material.DefaultUi.Colour));

        // That material goes with its object; the steps give the destruction time to happen.
        ui.Find<Image>("It").SceneObject.Destroy();
        ui.Host.Step(2);
        Assert.False(material.IsAlive);
    }

    [Fact]
    public void Effects_and_objects_of_the_world_follow_their_nodes()
    {
        ui.Texts["goal"] = "But";
        ui.Open(SharedContent.MediaNodes, SharedContent.MediaChildren);
        var material = ui.Find<MeshRenderer>("Mesh").Material!;
        Assert.Equal((Red, Red), (ui.Find<Outline>("Edge").Colour, ui.Find<ParticleSystem>("Sparks").StartColour));
        Assert.Equal("But", ui.Find<WorldText>("Sign").Text);
        Assert.Equal((Red, Colour.White, 0.7f), (material.Emission, material.Colour, material.Rim));
        Assert.Equal(Colour.Black, Material.DefaultLit.Emission);
    }

    private int ShownFrame() => Array.IndexOf(frames, ui.Find<Image>("It").Sprite);

    /// <summary>
    /// The fields text follows the type tag directly, so it can be a mapping or a bare value such
    /// as 0.5.
    /// </summary>
    private TNode Open<TNode>(string components, string fields = "") where TNode : UiDataStorageNode
    {
        ui.Open($"node: !{typeof(TNode).Name} {fields}", $"- {{ name: It, components: [{components}] }}");
        return ui.Node<TNode>("node");
    }
}
