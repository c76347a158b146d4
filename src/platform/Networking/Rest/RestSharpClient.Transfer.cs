using RestSharp;
using Vantorel.Execution;
using TransferStatus = RestSharp.ResponseStatus;

namespace Vantorel.Networking;

public sealed partial class RestManager
{
    private sealed partial class RestSharpClient
    {
        private sealed partial class Request
        {
            private volatile CancellationTokenSource? handle;
            private volatile bool aborted;

            public void Abort() => aborted |= handle is null;

            public bool Cancel()
            {
                if (handle is { } transfer)
                {
                    // Asynchronously, so that the cancel action never runs inside this call.
                    _ = transfer.CancelAsync();
                    return true;
                }

                if (aborted)
                    Complete();
                return aborted;
            }

            public IHandle Send(Action<IResponse>? responseAction, Action? cancelAction) => Start(
                cancelAction,
                answer => Task.FromResult<IExecutable>(
                    new Response(response => Deliver(responseAction, response, () => client.Forget(this)), answer, this)));

            public IHandle Send<TData>(Action<IResponse<TData>>? responseAction, Action? cancelAction) => Start(
                cancelAction,
                async answer => new Response<TData>(
                    response => Deliver(responseAction, response, Complete), await ReadData<TData>(answer), this));

            private static void Deliver<T>(Action<T>? responseAction, T response, Action afterwards)
            {
                try
                {
                    responseAction?.Invoke(response);
                }
                finally
                {
                    afterwards();
                }
            }

            private static int Limit(int own, int inherited) => own > 0 ? own : inherited > 0 ? inherited : -1;

            /// <summary>Reads a body to its end, and runs out of time when it stalls.</summary>
            private static MemoryStream ReadBody(Stream source, int stallLimit, CancellationTokenSource deadline)
            {
                var body = new MemoryStream();
                var buffer = new byte[16 * 1024];
                using var stall = new CancellationTokenSource(stallLimit);
                using var link = stall.Token.Register(deadline.Cancel);
                while (source.ReadAsync(buffer, 0, buffer.Length, deadline.Token).GetAwaiter().GetResult() is > 0 and var count)
                {
                    body.Write(buffer, 0, count);
                    stall.CancelAfter(stallLimit);
                }

                body.Position = 0;
                return body;
            }

            private void Complete()
            {
                client.Forget(this);
                handle = null;
            }

            private Request Start(Action? cancelAction, Func<RestResponse, Task<IExecutable>> respond)
            {
                if (aborted)
                {
                    cancelAction?.Invoke();
                    return this;
                }

                var abort = (handle = new CancellationTokenSource()).Token;
                Task.Run(async () =>
                {
                    var answer = await Transfer(abort);
                    try
                    {
                        if (abort.IsCancellationRequested)
                            Deliver(_ => cancelAction?.Invoke(), this, () => client.Forget(this));
                        else
                            client.executionManager.EnqueueExecution(await respond(answer));
                    }
                    catch (Exception exception) when (abort.IsCancellationRequested)
                    {
                        EngineLoop.Post(() => Faults.Report(exception));
                    }
                    catch (InvalidOperationException)
                    {
                        // The execution queue has shut down, so nobody is left to hear the response.
                        client.Forget(this);
                    }
                });
                return this;
            }

            private async Task<RestResponse> Transfer(CancellationToken abort)
            {
                using var deadline = CancellationTokenSource.CreateLinkedTokenSource(abort);
                deadline.CancelAfter(Limit(timeout, client.timeout));
                request.CompletionOption = HttpCompletionOption.ResponseHeadersRead;
                request.ResponseWriter = body => ReadBody(body, Limit(readWriteTimeout, client.readWriteTimeout), deadline);

                RestResponse answer;
                try
                {
                    answer = await client.restClient.ExecuteAsync(request, deadline.Token);
                }
                catch (Exception exception)
                {
                    answer = new RestResponse(request)
                    {
                        ResponseStatus = TransferStatus.Error,
                        ErrorException = exception,
                        ErrorMessage = exception.Message,
                    };
                }

                // The library also records an exception for an error status code and for running out of time.
                if (answer.ResponseStatus == TransferStatus.Completed)
                    answer.ErrorException = null;
                else if (deadline.IsCancellationRequested)
                    (answer.ResponseStatus, answer.ErrorException) = (TransferStatus.TimedOut, null);
                return answer;
            }

            private async Task<RestResponse<TData>> ReadData<TData>(RestResponse answer)
            {
                var typed = RestResponse<TData>.FromResponse(answer);
                if (answer.ResponseStatus != TransferStatus.Completed || string.IsNullOrEmpty(answer.Content))
                    return typed;

                try
                {
                    if (client.SerialiserFor(answer.ContentType ?? "") is { } serialiser)
                        typed.Data = serialiser.Deserialize<TData>(answer);
                    else
                    {
                        var converted = await client.restClient.Deserialize<TData>(answer, CancellationToken.None);
                        typed.Data = converted.ErrorException is { } failure ? throw failure : converted.Data;
                    }
                }
                catch (Exception exception)
                {
                    // An error page need not have the shape that was asked for.
                    typed.ErrorException = answer.IsSuccessStatusCode ? exception : null;
                }

                return typed;
            }
        }
    }
}
