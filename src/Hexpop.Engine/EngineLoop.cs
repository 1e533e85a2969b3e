using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Hexpop.Engine;

/// <summary>
/// One running engine: the tree, the clock, routines, tweens, physics, input and camera.
/// The host calls <see cref="Step"/> once a frame after filling <see cref="Input"/>.
/// </summary>
public sealed class EngineLoop
{
    static EngineLoop? current;

    readonly List<Behaviour> frameBehaviours = [];
    List<Node> pendingDestroy = [];
    List<Node> destroying = [];
    readonly List<Behaviour> pendingRemoval = [];
    readonly ConcurrentQueue<Action> mainThread = new();

    public EngineLoop(Resources resources, IWallClock? wallClock = null)
    {
        Resources = resources;
        WallClock = wallClock ?? new SystemWallClock();
        Scenes = new Scenes(this);
        Http = new HttpFetcher(this);
        // Unseeded runs differ; the host seeds for a replayable run.
        SeedRandom((ulong)Random.Shared.NextInt64());
        Camera.Node.SetParent(World);
        current = this;
    }

    /// <summary>The engine the game runs in; the newest loop created.</summary>
    public static EngineLoop Current => current ?? throw new InvalidOperationException("No engine loop is running.");
    public static EngineLoop? CurrentOrNull => current;

    /// <summary>The hidden root: its children are the scene root, the camera and persistent nodes.</summary>
    public Node World { get; } = new("World");
    public FrameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public Camera Camera { get; } = new();
    public RoutineRunner Routines { get; } = new();
    public TweenRunner Tweens { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public Templates Templates { get; } = new();
    public Scenes Scenes { get; }
    public Resources Resources { get; }
    public IWallClock WallClock { get; set; }
    public HttpFetcher Http { get; set; }
    public IAudioOut Audio { get; set; } = new SilentAudio();
    /// <summary>Every draw that changes game state goes through this source, so a seed replays a run.</summary>
    public IRandomSource GameRandom { get; set; }
    /// <summary>Draws for looks only (particles, idle animations), kept apart so they never shift the game's draws.</summary>
    public IRandomSource CosmeticRandom { get; set; }

    /// <summary>When set, an exception in a behaviour stops the frame (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>Seeds both random sources: the same seed gives the same game and the same effects.</summary>
    [MemberNotNull(nameof(GameRandom), nameof(CosmeticRandom))]
    public void SeedRandom(ulong seed)
    {
        GameRandom = new SeededRandom(seed);
        CosmeticRandom = new SeededRandom(~seed);
    }

    /// <summary>Runs an action at the start of the next frame, on the main thread; safe from any thread.</summary>
    public void Post(Action action) => mainThread.Enqueue(action);

    /// <summary>Advances one frame by the measured seconds (ignored in fixed-frame-time mode).</summary>
    public void Step(float measuredSeconds)
    {
        Clock.Advance(measuredSeconds);
        // What was started since the last frame begins advancing now, before anything of this frame starts more.
        Routines.BeginFrame();
        Tweens.BeginFrame();
        while (mainThread.TryDequeue(out var action))
        {
            Guard(action);
        }
        Scenes.Step();
        CollectBehaviours();
        StartPending();
        var fixedStep = Clock.FixedDeltaTime;
        while (Clock.Accumulator >= fixedStep)
        {
            Clock.Accumulator -= fixedStep;
            for (var i = 0; i < frameBehaviours.Count; i++)
            {
                var b = frameBehaviours[i];
                if (IsRunnable(b))
                {
                    try
                    {
                        b.FixedUpdate();
                    }
                    catch (Exception e) when (!RethrowErrors)
                    {
                        Report(b, e);
                    }
                }
            }
            Physics.Step(fixedStep);
            Routines.FixedStepDone();
        }
        for (var i = 0; i < frameBehaviours.Count; i++)
        {
            var b = frameBehaviours[i];
            if (IsRunnable(b))
            {
                try
                {
                    b.Update();
                }
                catch (Exception e) when (!RethrowErrors)
                {
                    Report(b, e);
                }
            }
        }
        Routines.Step(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Tweens.Step(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Flush();
    }

    /// <summary>Runs the given number of frames of fixed length (tests and headless runs).</summary>
    public void Run(int frames, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Input.BeginFrame();
            Step(frameSeconds);
        }
    }

    internal void QueueDestroy(Node node) => pendingDestroy.Add(node);

    internal void QueueRemoval(Behaviour b) => pendingRemoval.Add(b);

    static bool IsRunnable(Behaviour b) => b.Enabled && b.Started && !b.IsRemoved && b.Node.ActiveInHierarchy;

    void CollectBehaviours()
    {
        frameBehaviours.Clear();
        Collect(World);
    }

    void Collect(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        var bs = node.Behaviours;
        for (var i = 0; i < bs.Count; i++)
        {
            frameBehaviours.Add(bs[i]);
        }
        var cs = node.Children;
        for (var i = 0; i < cs.Count; i++)
        {
            Collect(cs[i]);
        }
    }

    void StartPending()
    {
        for (var i = 0; i < frameBehaviours.Count; i++)
        {
            var b = frameBehaviours[i];
            if (!b.Started && b.Enabled && !b.IsRemoved && !b.Node.IsDestroyed)
            {
                b.Started = true;
                try
                {
                    b.Start();
                }
                catch (Exception e) when (!RethrowErrors)
                {
                    Report(b, e);
                }
            }
        }
    }

    void Flush()
    {
        // Destroy hooks may destroy more nodes; keep going until none are left.
        while (pendingDestroy.Count > 0 || pendingRemoval.Count > 0)
        {
            for (var i = 0; i < pendingRemoval.Count; i++)
            {
                var b = pendingRemoval[i];
                b.RunDestroy();
                b.Node.DropRemoved(b);
            }
            pendingRemoval.Clear();
            (destroying, pendingDestroy) = (pendingDestroy, destroying);
            for (var i = 0; i < destroying.Count; i++)
            {
                var n = destroying[i];
                try
                {
                    n.Detach();
                }
                catch (Exception e) when (!RethrowErrors)
                {
                    Log.Error($"Error destroying '{n.Name}': {e}");
                }
            }
            destroying.Clear();
        }
        Physics.DropRemoved();
    }

    void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!RethrowErrors)
        {
            Log.Error($"Error: {e}");
        }
    }

    static void Report(Behaviour b, Exception e) => Log.Error($"Error in {b.GetType().Name} on '{b.Node.Name}': {e}");
}
