namespace Hexpop.Game.Tests.Screens;

/// <summary>An HTTP handler that answers every request with what the test says, or fails it.</summary>
public sealed class FakeHttpHandler(Func<HttpResponseMessage> answer) : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(answer());
}
