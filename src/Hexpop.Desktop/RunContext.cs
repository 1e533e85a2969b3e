using Hexpop.Desktop.Input;
using Hexpop.Engine;

namespace Hexpop.Desktop;

/// <summary>What a run needs while its frames go by: the engine, its input source and recorder, and the options.</summary>
public sealed class RunContext(EngineLoop loop, HostOptions options, InputScriptPlayer? script, InputRecorder? recorder)
{
    public const float FrameSeconds = 1f / 60f;

    public EngineLoop Loop { get; } = loop;
    public HostOptions Options { get; } = options;
    public InputScriptPlayer? Script { get; } = script;
    public InputRecorder? Recorder { get; } = recorder;

    /// <summary>Whether the --screenshot picture could not be written.</summary>
    public bool ScreenshotFailed { get; set; }

    /// <summary>Extra facts a run adds to the state dump's "host" part.</summary>
    public Dictionary<string, object?> HostFacts { get; } = [];

    /// <summary>Plays this frame's scripted events, recording them when asked.</summary>
    public void PlayScript(long frame)
    {
        Script?.Play(frame, Loop.Input, Recorder, Loop.WallClock);
    }
}
