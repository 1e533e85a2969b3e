using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Hexpop.Bench;

/// <summary>
/// Start-up time, from starting the process to its first drawn frame on a virtual screen (<see cref="StartupPrograms"/>):
/// hexpop's start screen against a bare Raylib-cs window compiled the same way, the same two built for the runtime,
/// the time until hexpop's map takes input, and the menu of Debian's frozen-bubble package (install it with apt-get).
/// Needs Xvfb: dotnet run -c Release --project bench/Hexpop.Bench -- --filter '*StartupBench*'
/// The benchmarks run one after the other, so on a busy machine the load can change between them and move the
/// ratios by a third or more; `-- startup-rounds` starts the programs in turn instead (<see cref="StartupRounds"/>).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 15, invocationCount: 1)]
public class StartupBench
{
    StartupPrograms programs = null!;

    [GlobalSetup]
    public void Setup() => programs = new StartupPrograms();

    [GlobalCleanup]
    public void Cleanup() => programs.Dispose();

    [IterationCleanup]
    public void Stop() => programs.Stop();

    [Benchmark(Baseline = true)]
    public void BareRaylibWindow() => programs.BareWindow();

    [Benchmark]
    public void HexpopStartScreen() => programs.HexpopStartScreen();

    [Benchmark]
    public void HexpopMap() => programs.HexpopMap();

    [Benchmark]
    public void BareRaylibWindowJit() => programs.BareWindowJit();

    [Benchmark]
    public void HexpopStartScreenReadyToRun() => programs.HexpopStartScreenReadyToRun();

    [Benchmark]
    public void OtherGameMenu() => programs.OtherGameMenu();
}
