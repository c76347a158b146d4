using Vantorel.Networking;

namespace Vantorel.Platform.Tests;

public sealed class NetworkOperationTests
{
    [Fact]
    public void A_bundle_without_handlers_ignores_every_outcome()
    {
        var operation = new DefaultNetworkOperation<int, string>();
        operation.OnComplete(200, "body");
        operation.OnIncomplete(404);
        operation.OnTimeout();
        operation.OnFailed(new RestManager.Error("lost"));
        operation.OnException(new InvalidOperationException("ignored"));
        operation.OnCancel();
    }

    [Fact]
    public void Handlers_run_in_order_and_a_copy_keeps_only_those_it_was_made_with()
    {
        List<string> heard = [];
        var operation = new DefaultNetworkOperation<int>();
        operation.completeAction += status => heard.Add($"first {status}");
        operation.completeAction += status => heard.Add($"second {status}");
        var copy = operation;
        copy.incompleteAction += status => heard.Add($"copy {status}");
        operation.exceptionAction += exception => throw exception;

        operation.OnComplete(200);
        operation.OnIncomplete(404);
        copy.OnIncomplete(500);
        Assert.Equal(["first 200", "second 200", "copy 500"], heard);
        Assert.Throws<TimeoutException>(() => operation.OnException(new TimeoutException()));
    }
}
