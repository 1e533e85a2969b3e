/*
 * Measures one engine step over a scene whose load is meant to stay level. Setup builds the node
 * tree, starts endless tweens and routines on it, then steps the loop to warm it up. Frame
 * advances that same loop, so each measured step carries on from the state the last one left.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hexpop.Engine;

namespace Hexpop.Bench;

/// <summary>One engine frame of a busy scene: 2,000 nodes, 500 running tweens and 100 routines.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    const int Nodes = 2_000;
    const int TweenCount = 500;
    const int RoutineCount = 100;
    static readonly WaitSeconds ShortWait = new(0.05f);

    EngineLoop loop = null!;
    float counter;

    [GlobalSetup]
    public void Setup()
    {
        loop = new EngineLoop(new Resources(AppContext.BaseDirectory));
        loop.Clock.FixedFrameTime = 1f / 60f;
        loop.SeedRandom(1);
        var root = loop.World.AddChild("Scene");
        var nodes = new List<Node>(Nodes);
        // A group and its 49 children make 50 nodes, so 40 groups reach 2,000; the scene root is
        // not counted.
        for (var g = 0; nodes.Count < Nodes; g++)
        {
            var group = root.AddChild("group" + g);
            group.AddBehaviour(new Sprite { Picture = "Img/row" });
            nodes.Add(group);
            for (var i = 0; i < 49 && nodes.Count < Nodes; i++)
            {
                var node = group.AddChild("bubble" + i);
                node.LocalPosition = new Vector3(i * 0.64f, -g * 0.55f, -10f);
                node.AddBehaviour(new Sprite { Picture = "Img/bubble" });
                if (i % 4 == 0)
                {
                    node.AddBehaviour<Spin>();
                }
                nodes.Add(node);
            }
        }
        for (var i = 0; i < TweenCount; i++)
        {
            // 7 shares no factor with 2,000, so the 500 tweens pick 500 different nodes: i = 300
            // gives 2,100, which wraps to node 100.
            var node = nodes[(i * 7) % nodes.Count];
            Tween tween = (i % 4) switch
            {
                0 => node.LocalMoveYTo(node.LocalPosition.Y + 0.8f, 2f).SetEase(Ease.InOutSine),
                1 => node.ScaleTo(1.2f, 0.7f).SetEase(Ease.OutBounce),
                2 => node.GetBehaviour<Sprite>()!.FadeTo(0.2f, 1.3f),
                _ => Tweens.FloatTo(0f, 1f, 0.9f, v => counter += v),
            };
            // Endless loops keep the number of running tweens steady however many frames are
            // measured.
            tween.SetLoops(-1, LoopType.Yoyo);
        }
        for (var i = 0; i < RoutineCount; i++)
        {
            // Even i yields the shared timed wait, odd i yields null, so the routines split 50 to
            // 50.
            nodes[(i * 13) % nodes.Count].AddBehaviour<Spin>().StartRoutine(Pulse(i % 2 == 0));
        }
        // Past the first frames, where lists grow and code is compiled.
        for (var i = 0; i < 240; i++)
        {
            loop.Step(0f);
        }
    }

    [Benchmark]
    public void Frame() => loop.Step(0f);

    static IEnumerator Pulse(bool waits)
    {
        while (true)
        {
            yield return waits ? ShortWait : null;
        }
    }

    sealed class Spin : Behaviour
    {
        protected override void Update() => Node.LocalRotation += 1f;
    }
}
