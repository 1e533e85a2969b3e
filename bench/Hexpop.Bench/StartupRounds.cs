using System.Globalization;

namespace Hexpop.Bench;

/// <summary>
/// Start-up times taken in rounds: each round starts every program once, one after the other, so a change in the
/// machine's load falls on all of them alike. The first round only warms the caches. Reports each program's median
/// and, for each, the median over the rounds of its time divided by the bare window's in the same round.
/// Needs Xvfb: dotnet run -c Release --project bench/Hexpop.Bench -- startup-rounds [ROUNDS]
/// </summary>
public static class StartupRounds
{
    public const string Command = "startup-rounds";
    const int DefaultRounds = 30;

    public static void Run(string[] args)
    {
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : DefaultRounds;
        using var programs = new StartupPrograms();
        var starts = new List<(string Name, Func<TimeSpan> Start)>
        {
            ("bare window, native", programs.BareWindow),
            ("hexpop start screen, native", programs.HexpopStartScreen),
            ("bare window, JIT", programs.BareWindowJit),
            ("hexpop start screen, ReadyToRun", programs.HexpopStartScreenReadyToRun),
            ("hexpop map takes input, native", programs.HexpopMap),
        };
        if (File.Exists(StartupPrograms.OtherGame))
        {
            starts.Add(("other game's menu", programs.OtherGameMenu));
        }
        var times = starts.Select(_ => new List<double>()).ToList();
        for (var round = 0; round <= rounds; round++)
        {
            for (var i = 0; i < starts.Count; i++)
            {
                var elapsed = starts[i].Start().TotalMilliseconds;
                programs.Stop();
                if (round > 0)
                {
                    times[i].Add(elapsed);
                }
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{rounds} rounds; times in ms; ratio: median over the rounds of the time over the bare native window's in the same round"));
        Console.WriteLine($"{"program",-34} {"median",8} {"mean",8} {"min",8} {"ratio",6}");
        for (var i = 0; i < starts.Count; i++)
        {
            var ratios = times[i].Zip(times[0], (t, bare) => t / bare).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{starts[i].Name,-34} {Median(times[i]),8:F1} {times[i].Average(),8:F1} {times[i].Min(),8:F1} {Median(ratios),6:F2}"));
        }
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
