/*
 * Starts the whole game with a faked HTTP answer and a fixed clock, then checks which day it
 * settles on. The day drives the key of the daily challenge count, so the cases also check that a
 * count stored under the expected day is picked up.
 */
using System.Net;
using Hexpop.Engine;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;

namespace Hexpop.Game.Tests.Screens;

/// <summary>Today's date at start-up: from a server's Date header in local time, otherwise the device's date.</summary>
public class NetworkDateTests
{
    const string Address = "http://time.invalid/";

    static HttpResponseMessage WithDate(string? header)
    {
        var response = new HttpResponseMessage(HttpStatusCode.OK);
        if (header is not null)
        {
            // The unvalidated form is needed for the unreadable case: the checked Add would throw
            // on text that is not a date.
            response.Headers.TryAddWithoutValidation("Date", header);
        }
        return response;
    }

    /// <summary>
    /// The answer is a function so that it can also throw, as a lost connection does. With the
    /// clock one hour ahead of UTC, 23:10 GMT on 1 May is 00:10 on 2 May, hence 20260502. The last
    /// value is 1 when the server's date was used and 0 when the device's was.
    /// </summary>
    public static TheoryData<string, string?, Func<HttpResponseMessage>?, string, long> Cases => new()
    {
        // The device reads 1 May 2026 22:30 UTC, 23:30 local.
        { "no address", null, null, "20260501", 0 },
        { "a date just after local midnight", Address, () => WithDate("Fri, 01 May 2026 23:10:00 GMT"), "20260502", 1 },
        { "a date in the server's morning", Address, () => WithDate("Sun, 03 May 2026 08:00:00 GMT"), "20260503", 1 },
        { "no Date header", Address, () => WithDate(null), "20260501", 0 },
        { "an unreadable Date header", Address, () => WithDate("tomorrow, probably"), "20260501", 0 },
        { "no connection", Address, () => throw new HttpRequestException("connection refused"), "20260501", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_date_comes_from_the_server_when_it_can_and_from_the_device_otherwise(string why, string? address, Func<HttpResponseMessage>? answer, string day, long resultTime)
    {
        _ = why;
        var clock = new ManualWallClock(new DateTime(2026, 5, 1, 22, 30, 0), TimeSpan.FromHours(1));
        using var http = answer is null ? null : new HttpClient(new FakeHttpHandler(answer));
        var s = new StartupFixture(new GameOptions { NetTimeAddress = address }, http, clock);
        // Written after the game has started but before a frame runs. The count of 2 is found only
        // if the game builds its key from the expected day.
        s.Store.SetInt("168DB_DareCount" + day, 2);

        Assert.True(s.RunUntil(() => s.Data.NetworkDay.Length > 0, frames: 600));
        // A few more frames let the steps that depend on the day finish before the results are
        // read.
        for (var i = 0; i < 3; i++)
        {
            s.Loop.Run(1);
        }

        Assert.Equal((day, day), (s.Data.NetworkDay, s.Data.NetworkDayKey));
        Assert.Equal(resultTime, GameStartup.Current!.NetworkDateResult);
        Assert.Equal(2, ScreenFlowFlags.Instance.ChallengeRunsToday);
    }
}
