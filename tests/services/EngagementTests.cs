/*
 * Checks that StatusLoggingManager passes facts to its handler only once the host has started it,
 * and that the handler holds one current text for each key.
 */
using Vantorel.StatusManagement;

namespace Vantorel.Services.Tests;

public sealed class EngagementTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Status_facts_wait_for_activation_and_keep_only_the_latest_text_of_each_key()
    {
        var manager = new StatusLoggingManager();
        // The manager was constructed but not started, so the call must pass without an error and
        // without creating a handler.
        manager.SetKeyValue("dropped", 1);
        Assert.Null(manager.handler);

        var status = host.StartManager<StatusLoggingManager>();
        status.SetKeyValue("level", 3);
        status.SetKeyValue("name", "Ada");
        // A null value removes the key instead of storing an empty text.
        status.SetKeyValue("name", null);
        status.SetUsername("ada");

        var handler = Assert.IsType<DummyStatusLogging>(status.handler);
        Assert.Equal(
            ("3", false, "ada"), (handler.ValuesByKey["level"], handler.ValuesByKey.ContainsKey("name"), handler.username));
    }
}
