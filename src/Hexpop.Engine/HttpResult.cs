namespace Hexpop.Engine;

/// <summary>
/// The outcome of an HTTP GET. <see cref="Error"/> is set when no response came (no connection, time-out);
/// otherwise the status, body text and headers (names compared without case) are those of the response.
/// </summary>
public sealed record HttpResult(int Status, string Body, IReadOnlyDictionary<string, string> Headers, string? Error, bool TimedOut)
{
    /// <summary>A response arrived with a 2xx status.</summary>
    public bool IsSuccess => Error is null && Status is >= 200 and < 300;

    public string? Header(string name) => Headers.TryGetValue(name, out var v) ? v : null;

    internal static HttpResult Failure(string error, bool timedOut) =>
        new(0, "", new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase), error, timedOut);
}
