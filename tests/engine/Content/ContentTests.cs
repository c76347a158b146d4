/*
 * Checks how content text becomes assets, templates and scenes: values, references, cloning,
 * nesting, errors, and the life of loaded assets. Each test adds named texts to the host and loads
 * them through Library. The nested types at the end are what the texts build: a Cook is a
 * component that holds Steps, a Step may use a Recipe, and a Recipe may point to another. Fields
 * marked as stored can be set from content, and the plain counters beside them show what ran.
 */
namespace Engine.Tests;

public sealed class ContentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static ContentLibrary Library => ContentLibrary.Main;

    [Fact]
    public void Values_records_and_circular_references_load_by_any_tail_of_the_path()
    {
        host.AddContent("Deep/Folder/First", """
            asset: !Recipe
              tint: "#ff000080"
              size: 2
              ease: [[0, 0], [2, 10]]
              steps: [7, { amount: 8, uses: second }, !TimedStep { seconds: 1.5, uses: $side }]
            assets:
              side: !Recipe { next: $asset }
            """);
        host.AddContent("second", "asset: !Recipe { next: first$side }");

        var first = Library.Load<Recipe>("folder/FIRST")!;
        // A single number fills all three axes of the size, and the curve gives 5 halfway between
        // 0 and 10.
        Assert.Equal((1, 128 / 255f, new Vector3(2), 5), (first.Tint.R, first.Tint.A, first.Size, first.Ease.Evaluate(1)));
        // The bare 7 lands in Amount, the shorthand field. The timed step sets no amount and keeps
        // 0.
        Assert.Equal([7, 8, 0], first.Steps.Select(step => step.Amount));
        Assert.Equal(1.5f, Assert.IsType<TimedStep>(first.Steps[2]).Seconds);
        // Follows the circle through both files: the second recipe, then side, then back to the
        // first, which must be the same object and not a second load.
        Assert.Same(first, first.Steps[1].Uses!.Next!.Next);
        Assert.Same(first.SubAssets.Single(), first.Steps[2].Uses);
        // The circle leads back to this recipe, yet it is enabled only once.
        Assert.Equal(1, first.Enables);
        // A name that exists with another type gives null, just like a name that is missing.
        Assert.Null(Library.Load<TextAsset>("first"));
        Assert.Null(Library.Load<Recipe>("missing"));
    }

    [Fact]
    public void A_clone_copies_stored_fields_and_repoints_only_references_inside_it()
    {
        host.AddContent("soup", "asset: !Recipe");
        host.AddContent("kitchen", """
            template:
              components:
                - !Cook { partner: ./Second, steps: [{ uses: soup }], served: [{ target: ./Second, method: Serve }] }
              children:
                - { name: Second, components: [!Cook { partner: .. }] }
            """);
        var template = Library.Load<Cook>("kitchen")!;
        // Raises the template's own count to 1, so that a clone which copied this unstored field
        // would be noticed below.
        template.Serve();

        var clone = template.SceneObject.Instantiate().RequireComponent<Cook>();
        clone.Served.Raise();

        Assert.False(template.IsRunning);
        Assert.True(clone.IsRunning);
        Assert.Same(clone, clone.Partner!.Partner);
        // The step belongs to the component and is copied with it, while the recipe it uses is an
        // asset outside the template and stays shared.
        Assert.NotSame(template.Steps[0], clone.Steps[0]);
        Assert.Same(template.Steps[0].Uses, clone.Steps[0].Uses);
        // The event was repointed to the clone's own partner: that one served once, the template's
        // partner not at all, and the clone itself starts from 0.
        Assert.Equal((0, 1, 0), (clone.Servings, clone.Partner.Servings, template.Partner!.Servings));
    }

    [Fact]
    public void A_nested_template_takes_parameters_overrides_and_further_children()
    {
        // The defaults hold where a use passes nothing, and $pot then means the pot of that same
        // copy.
        host.AddContent("stove", """
            parameters: { heat: 1, partner: $pot }
            template:
              components: [!Cook { steps: [$heat], partner: $partner }]
              children: [{ name: Pot, id: pot, position: [0, 1, 0], components: [!Cook { steps: [5] }] }]
            """);
        var cooks = host.LoadScene("""
            scene:
              - { from: stove, id: plain }
              - from: stove
                name: Hot
                with: { heat: 9, partner: $plain }
                overrides:
                  Pot: { position: [0, 2, 0], components: [!Cook { partner: $plain/Pot }] }
                children: [{ name: Lid }]
            """).GetRoots().Select(root => root.GetComponentsInChildren<Cook>()).ToArray();

        Assert.Equal(["stove", "Hot"], cooks.Select(each => each[0].SceneObject.Name));
        // The override of the hot pot names only its partner, so its step of 5 survives. Only the
        // heat of the second stove changes, from 1 to 9.
        Assert.Equal([1, 5, 9, 5], cooks.SelectMany(each => each).Select(cook => cook.Steps[0].Amount));
        // In order: the plain stove has its own pot as partner, that pot has none, the hot stove
        // has the plain stove, and its pot has the plain pot.
        Assert.Equal([cooks[0][1], null, cooks[0][0], cooks[0][1]], cooks.SelectMany(each => each).Select(cook => cook.Partner));
        Assert.Equal(2, cooks[1][1].Transform.Position.Y);
        Assert.NotNull(Scenes.Find("Hot/Lid"));
    }

    /// <summary>
    /// A tag must name a type of the kind the field expects, so a class that is no Step is refused.
    /// Likewise servings exists but isn't stored, and DestroyNow isn't marked as callable.
    /// </summary>
    [Theory]
    [InlineData("components: [!Chef {}]", "unknown Component \"Chef\"")]
    [InlineData("components: [!Cook { steps: [!System.IO.FileInfo x] }]", "unknown Step")]
    [InlineData("components: [!Cook { servings: 2 }]", "no stored field \"servings\"")]
    [InlineData("components: [!Cook { partner: $nobody }]", "refers to nothing")]
    [InlineData("components: [!Cook { steps: [many] }]", "\"many\" is no Int32")]
    [InlineData("components: [!Cook { served: [{ target: ., method: DestroyNow }] }]", "callable method \"DestroyNow\"")]
    [InlineData("position: [1, 2]", "Vector3")]
    [InlineData("from: faulty", "nested in itself")]
    [InlineData("colour: red", "no field \"colour\"")]
    [InlineData("children: ]", "")]
    public void An_error_names_its_file_and_line_every_time(string line, string problem)
    {
        // The faulty text stands on the third line, which is the line the message must name.
        host.AddContent("faulty", $"template:\n  name: Faulty\n  {line}");
        // The second attempt must fail in the same way, so a failed load may not leave a
        // half-built result to be found.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var error = Assert.Throws<ContentException>(() => Library.Load<SceneObject>("faulty"));
            Assert.StartsWith("faulty.yaml:3: ", error.Message);
            Assert.Contains(problem, error.Message);
        }
    }

    [Fact]
    public void Files_parsed_ahead_on_another_thread_load_as_they_would_have_and_an_error_waits_for_its_load()
    {
        // The recipes form a ring, the last pointing to the first, so loading one leads to all the
        // others.
        for (var i = 0; i < 50; i++)
            host.AddContent($"soup{i}", $"asset: !Recipe {{ size: {i}, next: soup{(i + 1) % 50} }}");
        host.AddContent("faulty", "template:\n  name: Faulty\n  children: ]");

        // Must not throw for the faulty text; its error is kept until that text is loaded.
        Library.ParseAhead();
        // The query is lazy, so the loads happen inside the comparison below.
        var sizes = Enumerable.Range(0, 50).Select(i => Library.Load<Recipe>($"soup{i}")!.Size);
        Assert.Equal(Enumerable.Range(0, 50).Select(i => new Vector3(i)), sizes);
        Assert.StartsWith("faulty.yaml:3: ", Assert.Throws<ContentException>(() => Library.Load<SceneObject>("faulty")).Message);
    }

    [Fact]
    public void After_an_unload_the_file_and_those_that_refer_to_it_load_afresh()
    {
        host.AddContent("stock", "asset: !Recipe");
        host.AddContent("soup", "asset: !Recipe { next: stock }");
        var stock = Library.Load<Recipe>("soup")!.Next!;

        ContentLibrary.Unload(stock);
        // The recipe that refers to the unloaded one must be built anew, and an asynchronous load
        // isn't done before the next frame.
        var reload = Library.LoadAsync<Recipe>("soup");
        Assert.False(stock.IsAlive || reload.IsDone);

        host.Step();
        Assert.True(reload.Result!.Next!.IsAlive);
    }

    [Fact]
    public void Releasing_unused_assets_keeps_those_that_are_held()
    {
        host.AddContent("held", "asset: !Recipe");
        host.AddContent("dropped", "asset: !Recipe");
        var held = Library.Load<Recipe>("held");
        // Loads on another thread so that no reference lingers on this one's stack and keeps the
        // asset in use. The changed name marks this instance.
        var marker = new Thread(() => Library.Load<Recipe>("dropped")!.Name = "marked");
        marker.Start();
        marker.Join();

        Library.ReleaseUnusedAsync();
        host.Step();
        // This later use also keeps the held recipe reachable during the release.
        Assert.Same(held, Library.Load<Recipe>("held"));
        // The name from the content shows a fresh instance; the old one would still be called
        // "marked".
        Assert.Equal("dropped", Library.Load<Recipe>("dropped")!.Name);
    }

    /// <summary>
    /// A bare value in a list of steps sets the shorthand field, and a map sets fields by name.
    /// </summary>
    private class Step
    {
        [Stored, Shorthand] public int Amount;
        [Stored] public Recipe? Uses;
    }

    private sealed class TimedStep : Step
    {
        [Stored] public float Seconds;
    }

    private sealed class Recipe : DataAsset
    {
        [Stored] public Colour Tint;
        [Stored] public Vector3 Size;
        [Stored] public Curve Ease = new();
        [Stored] public List<Step> Steps = [];
        [Stored] public Recipe? Next;
        /// <summary>
        /// Not stored, so it counts only the calls of OnEnable on this instance.
        /// </summary>
        public int Enables;

        protected override void OnEnable() => Enables++;
    }

    private sealed class Cook : Component
    {
        [Stored] public Cook? Partner;
        [Stored] public Step[] Steps = [];
        /// <summary>
        /// Not stored: content that sets it is an error, and a clone doesn't copy it.
        /// </summary>
        public int Servings;

        [Stored] public ContentEvent Served { get; } = new();

        /// <summary>
        /// The attribute is what allows an event in content to name this method.
        /// </summary>
        [Callable]
        public void Serve() => Servings++;
    }
}
