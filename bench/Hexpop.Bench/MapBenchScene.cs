using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;

namespace Hexpop.Bench;

/// <summary>
/// The level map as a player halfway through its fifth page sees it: 25 buttons with their stars and markers,
/// the avatar, the page picture and the heads-up display, settled after two seconds.
/// </summary>
public static class MapBenchScene
{
    /// <summary>The highest level passed: the middle of the fifth page (levels 51 to 75).</summary>
    public const int Passed = 62;

    public static EngineLoop BuildLoop(string contentRoot)
    {
        var clock = new ManualWallClock(new DateTime(2026, 5, 1, 10, 0, 0));
        var loop = new EngineLoop(new Resources(contentRoot), clock);
        loop.Clock.FixedFrameTime = 1f / 60f;
        GameEntry.ResetState();
        var data = GameData.Init(new MemoryStore(), loop.Resources, clock);
        data.LoadTables();
        PlayerProgress.Reset();
        for (var n = 1; n <= Passed; n++)
        {
            var level = n.ToString(CultureInfo.InvariantCulture);
            data.Save("DB_LevelStar_" + level, 1 + (n % 3));
            data.Save("DB_LevelScore_" + level, 3000);
        }
        data.Save("DB_iNowPassLevelID", Passed);
        data.Save("DB_iNowMapID", 4);
        data.Save("DB_LoveCount", 5);
        PlayerProgress.Instance.LoadHighestPassed();
        SceneManager.Instance.InitSceneInfo();
        loop.Scenes.Register(MapScene.SceneName, MapScene.Build);
        MapScene.RegisterTemplates(loop.Templates);
        loop.Scenes.Load(MapScene.SceneName);
        loop.Run(120);
        return loop;
    }
}
