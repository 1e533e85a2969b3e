using System.Globalization;

namespace Hexpop.Bench;

/// <summary>
/// What sitting still costs, taken in rounds (<see cref="IdlePrograms"/>): each round runs every case once, one after
/// the other, so a change in the machine's load falls on all of them alike. Reports each case's median CPU seconds
/// per 10 s and resident memory, and the median over the rounds of its CPU time over the bare window's at 60 frames
/// a second and over the bare window's at the background rate; then the frame rate while bubbles are shot on a full
/// board, from the game time two runs of different lengths took. The load average is printed at the start and end.
/// Needs Xvfb: dotnet run -c Release --project bench/Hexpop.Bench -- idle-rounds [ROUNDS]
/// </summary>
public static class IdleRounds
{
    public const string Command = "idle-rounds";
    /// <summary>The rate the bare window is held to for the still and background cases.</summary>
    public const int ThrottledRate = 5;
    const int DefaultRounds = 5;
    const int ShortRun = 300;
    const int LongRun = 900;

    static readonly TimeSpan Settle = TimeSpan.FromSeconds(6);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public static void Run(string[] args)
    {
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : DefaultRounds;
        using var programs = new IdlePrograms();
        var pause = programs.Scratch("pause.txt");
        // Escape in a level opens the pause panel.
        File.WriteAllText(pause, "240 keydown Escape\n241 keyup Escape\n");
        var shots = programs.Scratch("shots.txt");
        File.WriteAllText(shots, Shots());
        var cases = new List<(string Name, Func<Sitting> Sit)>
        {
            ("bare window, 60 fps", () => programs.BareWindow(60, true, Settle, Measured)),
            ($"bare window, {ThrottledRate} fps", () => programs.BareWindow(ThrottledRate, true, Settle, Measured)),
            ("hexpop level 1", () => programs.Hexpop(["--level", "1"], true, Settle, Measured)),
            ("hexpop map", () => programs.Hexpop([], true, Settle, Measured)),
            ("hexpop level 1, pause panel", () => programs.Hexpop(["--level", "1", "--input", pause], true, Settle, Measured)),
            ("hexpop glyph scene (still)", () => programs.Hexpop(["--scene", "glyphs"], true, Settle, Measured)),
            ("hexpop level 1, unfocused", () => programs.Hexpop(["--level", "1"], false, Settle, Measured)),
            ("hexpop map, unfocused", () => programs.Hexpop([], false, Settle, Measured)),
        };
        Console.WriteLine($"load average at the start: {ProcessUse.LoadAverage()}");
        var sittings = cases.Select(_ => new List<Sitting>()).ToList();
        var frameSeconds = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < cases.Count; i++)
            {
                sittings[i].Add(cases[i].Sit());
            }
            string[] level = ["--level", "150", "--input", shots, "--frames"];
            var (shortFrames, shortTime) = programs.HexpopFrames([.. level, ShortRun.ToString(CultureInfo.InvariantCulture)]);
            var (longFrames, longTime) = programs.HexpopFrames([.. level, LongRun.ToString(CultureInfo.InvariantCulture)]);
            frameSeconds.Add((longTime - shortTime) / (longFrames - shortFrames));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"round {round + 1} of {rounds} done, load {ProcessUse.LoadAverage()}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{rounds} rounds of {Measured.TotalSeconds:F0} s each after {Settle.TotalSeconds:F0} s to settle; CPU seconds per 10 s (all threads); ratios: median over the rounds against the bare window in the same round"));
        Console.WriteLine($"{"case",-30} {"median",7} {"min",7} {"max",7} {"MB",6} {"x bare 60",9} {"x bare " + ThrottledRate,9}");
        for (var i = 0; i < cases.Count; i++)
        {
            var cpu = sittings[i].Select(s => s.CpuSeconds * 10.0 / Measured.TotalSeconds).ToList();
            var over60 = sittings[i].Zip(sittings[0], (s, bare) => s.CpuSeconds / bare.CpuSeconds).ToList();
            var overThrottled = sittings[i].Zip(sittings[1], (s, bare) => s.CpuSeconds / bare.CpuSeconds).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{cases[i].Name,-30} {Median(cpu),7:F2} {cpu.Min(),7:F2} {cpu.Max(),7:F2} {Median([.. sittings[i].Select(s => s.ResidentMegabytes)]),6:F0} {Median(over60),9:F2} {Median(overThrottled),9:F2}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level 150, shooting: {1.0 / Median(frameSeconds):F1} frames a second (median; frames {ShortRun} to {LongRun} of runs that shoot every 40 frames)"));
        Console.WriteLine($"load average at the end: {ProcessUse.LoadAverage()}");
    }

    /// <summary>A tap above the shooter every 40 frames, turning from side to side so the shots go to different places.</summary>
    static string Shots()
    {
        var lines = new List<string>();
        for (var frame = 120; frame < LongRun; frame += 40)
        {
            var x = 160 + (frame * 7 % 400);
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} down {x} 600"));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 1} up {x} 600"));
        }
        return string.Join('\n', lines) + "\n";
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
