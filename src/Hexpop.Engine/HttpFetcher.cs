namespace Hexpop.Engine;

/// <summary>
/// HTTP GET requests off the main thread. The result, success or failure, is handed back on the main thread
/// at the start of a frame through <see cref="EngineLoop.Post"/>.
/// </summary>
public sealed class HttpFetcher
{
    static readonly HttpClient SharedClient = new() { Timeout = Timeout.InfiniteTimeSpan };

    readonly EngineLoop loop;
    readonly HttpClient client;

    /// <param name="client">The client to send with (tests give one over a fake handler); the shared one when null.</param>
    public HttpFetcher(EngineLoop loop, HttpClient? client = null)
    {
        this.loop = loop;
        this.client = client ?? SharedClient;
    }

    /// <summary>Sends a GET; the callback runs on the main thread with the result.</summary>
    public void Get(string url, TimeSpan timeout, Action<HttpResult> onDone)
    {
        _ = Deliver(url, timeout, onDone);
    }

    /// <summary>Sends a GET and completes, on any thread, with the result; it never throws.</summary>
    public async Task<HttpResult> GetAsync(string url, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(new Uri(url, UriKind.Absolute), HttpCompletionOption.ResponseContentRead, cancel.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers)
            {
                headers[name] = string.Join(", ", values);
            }
            foreach (var (name, values) in response.Content.Headers)
            {
                headers[name] = string.Join(", ", values);
            }
            return new HttpResult((int)response.StatusCode, body, headers, null, false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return HttpResult.Failure($"No answer from {url} within {timeout.TotalMilliseconds:0} ms.", timedOut: true);
        }
        catch (Exception e)
        {
            return HttpResult.Failure($"GET {url} failed: {e.Message}", timedOut: false);
        }
    }

    async Task Deliver(string url, TimeSpan timeout, Action<HttpResult> onDone)
    {
        var result = await GetAsync(url, timeout).ConfigureAwait(false);
        loop.Post(() => onDone(result));
    }
}
