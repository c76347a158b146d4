using Rooms;

namespace TestSupport;

/// <summary>A <see cref="WholeGame"/> in a load context of its own, so that one process can run several.</summary>
/// <remarks>
/// A lambda given to it runs inside that context, where the statics (<c>Scenes</c>, <c>RoomNetwork</c>, ...) are this game's. It
/// gets copies of the variables that it captures: the runtime's own types, enumerations and structs arrive, and any other object
/// of the game or the test, <c>this</c> too, arrives as null. Only the runtime's own types and enumerations can be returned.
/// </remarks>
public sealed class IsolatedGame : IDisposable
{
    private readonly GameContext context = GameContext.Rent();
    private readonly Action step;
    private object? game;

    public IsolatedGame(ServerAddress server)
    {
        game = context.Invoke(() => new WholeGame(server));
        step = Get<Action>(whole => () => whole.Host.Step());
    }

    public bool IsRunning => game is not null;

    public void Step() => step();

    public void Do(Action<WholeGame> action) => Invoke(action);

    public T Get<T>(Func<WholeGame, T> query) => Invoke(query) is var result && typeof(T).IsEnum
        ? (T)Enum.ToObject(typeof(T), result!)
        : (T)result!;

    /// <summary>Quits the game, which its room hears of at once. Throws the faults that the game has had.</summary>
    public void Dispose()
    {
        if (game is not IDisposable running)
            return;

        game = null;
        running.Dispose();
        context.Return();
    }

    public override string ToString() => game?.ToString() ?? "quit";

    private object? Invoke(Delegate code) =>
        context.Invoke(code, game ?? throw new ObjectDisposedException(nameof(IsolatedGame)));
}
