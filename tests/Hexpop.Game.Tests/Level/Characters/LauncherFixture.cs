using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Characters;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Tests.Audio;
using Hexpop.Game.Tests.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Characters;

/// <summary>The launcher figures on a stand of their own, with the sound service heard and the cosmetic draws scripted.</summary>
sealed class LauncherFixture
{
    const float Frame = 1f / 60f;

    public LauncherFixture(int shotsLeft = 20)
    {
        Loop = new EngineLoop(new Resources(RepoPaths.Content)) { RethrowErrors = true, Audio = Out, CosmeticRandom = Draws };
        Loop.Clock.FixedFrameTime = Frame;
        GameData.Init(new MemoryStore(), Loop.Resources, new ManualWallClock(new DateTime(2026, 5, 1, 12, 0, 0)));
        Board.Run.ShotsLeft = shotsLeft;
        AudioServices.Ensure();
        var stand = new Node("moveObj");
        stand.SetParent(Loop.World);
        Character = LauncherFigures.Build(stand, Board);
        Frames(1);
    }

    public EngineLoop Loop { get; }
    public RecordingAudio Out { get; } = new();
    public ScriptedRandom Draws { get; } = new();
    public LauncherCharacter Character { get; }
    public string? Girl => Character.Girl.Current;
    public string? Owl => Character.Companion.Rig.Current;
    /// <summary>The level the figures react to, never built into a scene.</summary>
    public Board Board { get; } = new(new LevelModel(1, new BubbleKinds(new Dictionary<string, BubbleKind>()), new LevelRun(new PlayHistory(), new LevelFiles())));
    public LevelGoal Cues => Board.Goal;

    /// <summary>The voice lines heard, without the folder.</summary>
    public IEnumerable<string> Voices => Out.Sounds.Select(s => s["Audio/".Length..]);

    public void Frames(int count) => Loop.Run(count, Frame);

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    public void Cue(string cue) => Character.OnCue(cue);
}
