/*
 * Loads are started on the asset manager here, and their outcomes are read from recorders after a
 * step, a cancellation or a change of scene. The constructor puts one template, crate, in the
 * content. It also starts a framework whose Bundles manager claims the name bundled and holds
 * those loads open until a test fails them.
 */
using Vantorel.AssetManagement;
using Vantorel.Error;

namespace Vantorel.Tests;

public sealed class AssetManagerTests : JournalTest
{
    private readonly TestInitialiser initialiser;
    private readonly AssetManager assets;
    private readonly OutcomeRecorder<SceneObject> load = new();

    public AssetManagerTests()
    {
        Host.AddContent("crate", "template: { name: Crate }");
        initialiser = Host.StartFramework(phase => phase.AcquireManager<Bundles>());
        assets = initialiser.AssetManager;
    }

    [Fact]
    public void A_group_is_finalised_after_its_children_whatever_their_outcomes()
    {
        var missing = new OutcomeRecorder<SceneObject>();
        var group = assets.CreateAssetLoadGroup(new OutcomeRecorder(), finaliseAction: () => Journal.Note("group"));
        assets.CloneAsset("crate", load, group, () => Journal.Note("crate"));
        assets.LoadAsset("absent", missing, group, () => Journal.Note("absent"));
        // Cancel succeeds on the group, yet nothing ends until the step, where both children still
        // reach their own outcome and the group's action comes last.
        Assert.True(group.Cancel());
        Assert.False(group.Finalised || load.HasEnded);
        Host.Step();

        Assert.Equal("crate absent group", Journal.Take());
        Assert.True(load.Result!.IsActiveInHierarchy);
        Assert.Equal(new LogError("Vantorel.AssetManagement.AssetManager", "Failed to load asset: 'absent'."), missing.Error);

        AssertThrows<InvalidOperationException>("Parent has already finalised", () => assets.LoadAsset("crate", load, group));
        Assert.Throws<InvalidOperationException>(() => assets.CreateAssetLoadGroup(load, group));
        // The rejected calls were given the same recorder, so a single Completed shows that
        // neither they nor the change of scene added an outcome.
        Host.ChangeScene();
        Assert.Equal([Outcome.Completed], load.Outcomes);
    }

    [Theory]
    [InlineData(Outcome.Completed)]
    [InlineData(Outcome.Cancelled)]
    public void Cancelling_from_its_own_callback_gives_a_load_no_second_outcome(Outcome outcome)
    {
        var handle = assets.LoadAsset("crate", load);
        // During runs inside the callback, where a further Cancel is refused. The second step
        // leaves room for a stray outcome to show.
        load.During = _ => Assert.False(handle.Cancel());
        if (outcome == Outcome.Cancelled)
            Assert.True(handle.Cancel());
        Host.Step(2);

        Assert.Equal([outcome], load.Outcomes);
        Assert.True(handle.Finalised);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_leaves_the_load_open()
    {
        load.During = _ => throw new FormatException();
        var handle = assets.LoadAsset("crate", load);
        Host.Step();
        // The hook is removed so that the cancel below can deliver its outcome without throwing
        // and finalise the load.
        load.During = null;

        Assert.IsType<FormatException>(Assert.Single(initialiser.InitialisationExceptions));
        Assert.Single(Host.TakeFaults());
        Assert.True(!handle.Finalised && handle.Cancel() && handle.Finalised);
    }

    [Fact]
    public void Bundled_loads_go_to_the_source_and_only_persistent_ones_survive_a_change_of_scene()
    {
        var persistent = new OutcomeRecorder<SceneObject>();
        var group = assets.CreateAssetLoadGroup(new OutcomeRecorder());
        assets.LoadAsset("bundled", load, group);
        assets.LoadAsset("bundled", persistent, persistDeactivate: true);

        var next = Host.ChangeScene(phase => phase.AcquireManager<Bundles>());
        // The source reports its waiting operations as failed. The grouped load was cancelled by
        // the change of scene and keeps that outcome, while the persistent one ends here.
        next.GetManager<Bundles>().Waiting.ForEach(waiting => waiting.OnException(new IOException()));

        Assert.Equal([Outcome.Cancelled], load.Outcomes);
        Assert.Equal([Outcome.Threw], persistent.Outcomes);
        Assert.True(group.Finalised);
    }

    private sealed class Bundles : Manager, IAssetBundleSource, IHandle
    {
        public List<IAsynchronousOperationFailure> Waiting { get; } = [];
        public bool Ready => true;

        public bool ContainsAsset(string assetName) => assetName == "bundled";

        /// <summary>
        /// Cancel leaves the operation in Waiting, so a test can still fail it afterwards.
        /// </summary>
        public bool Cancel() => true;

        public IHandle LoadAsset<TAsset>(string assetName, IAsynchronousOperation<TAsset> operation) where TAsset : EngineObject
        {
            Waiting.Add(operation);
            return this;
        }
    }
}
