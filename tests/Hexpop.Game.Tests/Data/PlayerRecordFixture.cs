using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Data;

/// <summary>A fresh store and player record on a wall clock that moves only when a test moves it.</summary>
public sealed class PlayerRecordFixture
{
    public static readonly DateTime Start = new(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    public PlayerRecordFixture()
    {
        Clock = new ManualWallClock(Start);
        Data = GameData.Init(Store, new Resources(RepoPaths.Content), Clock);
        Data.BuildMapLayout();
        PlayerProgress.Reset();
        PlayerLevel.Reset();
        SceneManager.Reset();
    }

    public MemoryStore Store { get; } = new();
    public ManualWallClock Clock { get; }
    public GameData Data { get; }

    public PlayerProgress User => PlayerProgress.Instance;

    /// <summary>The wall clock now, in store seconds.</summary>
    public long Now => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Stores a player who has passed every level up to this one, on the map of the next level.</summary>
    public void Passed(int level)
    {
        Data.Save("DB_iNowPassLevelID", level);
        Data.Save("DB_iNowMapID", Data.PageOfLevel[Math.Min(level + 1, LevelNumbers.Last)] - 1);
        User.LoadHighestPassed();
    }

    public int Stars(int level) => Data.LoadInt("DB_LevelStar_" + level);

    public int Score(int level) => Data.LoadInt("DB_LevelScore_" + level);
}
