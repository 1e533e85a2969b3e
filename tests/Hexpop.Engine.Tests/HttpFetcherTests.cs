/*
 * Tests HttpFetcher without a network: FakeHandler stands in for the server under a real
 * HttpClient. The callback form, Get, is tested by running frames until the answer arrives, since
 * it must be delivered on the thread that runs the loop. The awaited form, GetAsync, is tested for
 * time-outs and failures, which must come back as an HttpResult and not as exceptions.
 */
using System.Net;
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class HttpFetcherTests
{
    [Fact]
    public void The_answer_arrives_on_the_main_thread_during_a_frame_with_status_body_and_headers()
    {
        var loop = TestLoop.Create();
        using var client = new HttpClient(new FakeHandler(_ =>
        {
            var response = new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("hello") };
            response.Headers.Date = new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero);
            return Task.FromResult(response);
        }));
        var fetcher = new HttpFetcher(loop, client);
        HttpResult? result = null;
        // No managed thread has the id -1, so the check below also fails if the callback never
        // runs.
        var thread = -1;
        fetcher.Get("http://time.invalid/", TimeSpan.FromSeconds(3), r =>
        {
            result = r;
            thread = Environment.CurrentManagedThreadId;
        });

        StepUntil(loop, () => result is not null);

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.True(result!.IsSuccess);
        Assert.Equal(200, result.Status);
        Assert.Equal("hello", result.Body);
        // The header was set as Date and is asked for in lower case, so the lookup must ignore
        // case. Content-Type belongs to the content's headers, so the result has to cover both
        // collections.
        Assert.Equal("Wed, 04 Mar 2026 05:06:07 GMT", result.Header("date"));
        Assert.StartsWith("text/plain", result.Header("Content-Type"), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_server_that_does_not_answer_in_time_gives_a_time_out()
    {
        var loop = TestLoop.Create();
        using var client = new HttpClient(new FakeHandler(async token =>
        {
            // This wait ends only when the token is cancelled, so the 50 millisecond limit must
            // reach the handler as a cancellation.
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResponseMessage(HttpStatusCode.OK);
        }));

        var result = await new HttpFetcher(loop, client).GetAsync("http://slow.invalid/", TimeSpan.FromMilliseconds(50));

        Assert.True(result.TimedOut);
        Assert.False(result.IsSuccess);
        Assert.NotNull(result.Error);
    }

    [Theory]
    [InlineData("http://down.invalid/")]
    [InlineData("not a url")]
    public async Task A_failed_request_reports_the_failure_instead_of_throwing(string url)
    {
        var loop = TestLoop.Create();
        using var client = new HttpClient(new FakeHandler(_ => throw new HttpRequestException("connection refused")));

        // No frames are run here, so GetAsync has to complete without the loop being stepped.
        var result = await new HttpFetcher(loop, client).GetAsync(url, TimeSpan.FromSeconds(1));

        Assert.False(result.TimedOut);
        Assert.False(result.IsSuccess);
        Assert.NotNull(result.Error);
    }

    static void StepUntil(EngineLoop loop, Func<bool> done)
    {
        // The deadline keeps a lost answer from hanging the run; the method then simply returns,
        // and the caller's assertions fail.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline)
        {
            loop.Frames();
            Thread.Sleep(1);
        }
    }

    sealed class FakeHandler(Func<CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            answer(cancellationToken);
    }
}
