/*
 * Provides the shared base for engine tests and the journal they assert against. Each test gets
 * its own engine host, while the journal is static, so it is emptied as a test is constructed and
 * its callback is cleared again on disposal. Managers derived from the journalling manager write
 * an entry for a hook as it runs; a test then takes the joined text and compares it with the
 * expected order. Through the callback a test can act or throw in the middle of a hook.
 */
using Vantorel.AssetManagement;

namespace Vantorel.Tests;

/// <summary>A test on a fresh engine, with a journal of the hooks that have run.</summary>
public abstract class JournalTest : IDisposable
{
    protected JournalTest()
    {
        // The Host initialiser runs before this body, so entries left by an earlier test or
        // written while the engine was created are both discarded.
        Journal.Take();
        Journal.During = null;
    }

    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Journal.During = null;
        Host.Dispose();
    }

    protected static void AssertThrows<TException>(string message, Action action) where TException : Exception =>
        Assert.Equal(message, Assert.Throws<TException>(action).Message);
}

internal static class Journal
{
    private static readonly List<string> Entries = [];

    /// <summary>Lets a test act inside any hook.</summary>
    public static Action<string>? During { get; set; }

    public static void Note(string entry)
    {
        // Stored before the callback runs, so a hook made to throw still appears in the journal.
        Entries.Add(entry);
        During?.Invoke(entry);
    }

    /// <summary>
    /// Matches the whole entry, and uses it as the exception message so that a test can recognise
    /// the failure. It replaces any earlier callback and keeps throwing at each match until During
    /// is reset.
    /// </summary>
    public static void ThrowAt(string hook) => During = entry =>
    {
        if (entry == hook)
            throw new InvalidOperationException(hook);
    };

    /// <summary>The entries since the last call, joined by spaces.</summary>
    public static string Take()
    {
        var text = string.Join(' ', Entries);
        Entries.Clear();
        return text;
    }
}

/// <summary>A manager that notes each of its hooks, and opens its managed objects to the test.</summary>
internal abstract class JournalManager : Manager
{
    /// <summary>
    /// Null until the load hook has run; a test passes it on as the parent of a further load.
    /// </summary>
    public AssetManager.IHandle? SceneLoad { get; private set; }
    public int Owned => ManagedCount;

    public TextAsset? OwnAsset => LoadAsset<TextAsset>();

    public T Own<T>(T managed) where T : ManagedObject<JournalManager>
    {
        RegisterManagedObject<JournalManager, T>(managed);
        return managed;
    }

    public void Own(ManagedBehaviour<JournalManager> managed) =>
        RegisterManagedBehaviour<JournalManager, ManagedBehaviour<JournalManager>>(managed);

    public void Persist(IManaged managed) => PersistManagedObject(managed);

    protected internal override void OnLoadSceneAssets(AssetManager.IHandle parentHandle)
    {
        SceneLoad = parentHandle;
        Note("load");
    }

    protected internal override void OnAssetSceneLoaded(SceneManager.IScene scene, AssetManager.IHandle parentHandle) =>
        Note($"scene({scene.Name})");

    protected internal override void OnAssetLoadingComplete(SceneManager.IScene? scene) => Note($"complete({scene?.Name})");

    protected override void OnInitialise() => Note("initialise");

    protected override void OnRegister() => Note("register");

    protected override void OnActivate(bool firstActivation)
    {
        Note(firstActivation ? "activate" : "reactivate");
        base.OnActivate(firstActivation);
    }

    protected override void OnDeactivate()
    {
        Note("deactivate");
        base.OnDeactivate();
    }

    protected override void OnShutdown()
    {
        Note("shutdown");
        base.OnShutdown();
    }

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    /// <summary>
    /// Uses the concrete type, so the load hook of A is noted as "A.load".
    /// </summary>
    private void Note(string hook) => Journal.Note($"{GetType().Name}.{hook}");
}

internal sealed class A : JournalManager;
internal sealed class B : JournalManager;
internal sealed class I : JournalManager;
