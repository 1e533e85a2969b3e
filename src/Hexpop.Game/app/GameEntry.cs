using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.board;
using Hexpop.Game.data;

namespace Hexpop.Game.app;

/// <summary>Where the host hands over to the game: sets up the data, registers the scenes and opens the first one.</summary>
public static class GameEntry
{
    public static void Start(EngineLoop loop, IKeyValueStore store, GameOptions options)
    {
        if (options.Seed is { } seed)
        {
            loop.SeedRandom(seed);
        }
        DataManager.Init(store, loop.Resources, loop.WallClock);
        DataManager.Instance.LocalStaticLoadData();
        LanguageStart.Apply(options.Language, CultureInfo.CurrentUICulture);

        loop.Scenes.Register("Empty", root => root.AddChild("Nothing yet"));
        loop.Scenes.Register(GameScene.Name, GameScene.Build);
        if (options.Level is { } level)
        {
            LevelManager.Instance.iNowSelectLevelIndex = level;
            loop.Scenes.Load(GameScene.Name);
        }
        else
        {
            loop.Scenes.Load("Empty");
        }
    }
}
