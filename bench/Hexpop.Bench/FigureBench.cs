using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hexpop.Engine;
using Hexpop.Game.Animation;
using Hexpop.Game.Level.Characters;

namespace Hexpop.Bench;

/// <summary>
/// The launcher figures: a second of both idling (their looping clips rebuilt at each round), and one reaction
/// (a clip started over the idle one).
/// </summary>
[MemoryDiagnoser]
public class FigureBench
{
    const float FrameSeconds = 1f / 60f;

    EngineLoop loop = null!;
    FigureRig girl = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = new EngineLoop(new Resources(AppContext.BaseDirectory));
        loop.Clock.FixedFrameTime = FrameSeconds;
        girl = GirlFigure.Build(loop.World, Vector3.Zero);
        var owl = OwlFigure.Build(loop.World, new Vector3(-5f, 0f, 0f));
        girl.Play("start", true);
        owl.Play("idle", true);
        loop.Run(120, FrameSeconds);
    }

    [Benchmark]
    public void IdleSecond() => loop.Run(60, FrameSeconds);

    [Benchmark]
    public void Reaction()
    {
        girl.Play("happy2", false);
        girl.Queue("start", true);
        loop.Run(1, FrameSeconds);
    }
}
