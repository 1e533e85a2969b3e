using Hexpop.Engine;
using Hexpop.Game.Adverts;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Level;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;
using Hexpop.Game.Settings;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Startup;

/// <summary>
/// Where the host hands over to the game: the data layer, the scenes and templates, then the start screen, behind
/// which start-up runs. A run asked to go straight into a level starts up at once and opens the level instead.
/// </summary>
public static class GameEntry
{
    public static void Start(EngineLoop loop, IKeyValueStore store, GameOptions options)
    {
        ResetState();
        if (options.Seed is { } seed)
        {
            loop.SeedRandom(seed);
        }
        GameData.Init(store, loop.Resources, loop.WallClock);
        var scenes = loop.Scenes;
        scenes.Register(StartScreen.SceneName, root => StartScreen.Build(root, options));
        scenes.Register(SceneManager.LoadingSceneName, LoadingScene.Build);
        scenes.Register(MapScene.SceneName, MapScene.Build);
        scenes.Register(GameScene.Name, GameScene.Build);
        scenes.Register(ContentRefusedScene.Name, ContentRefusedScene.Build);
        WindowTemplates.Register(loop.Templates);
        FrameworkState.Register();
        TransitOverlay.Create(loop.World);
        SaveStatus.Create(loop.World, store);
        StoreSetup.Create(loop.World, store, options);
        AdvertsSetup.Create(loop.World, store, options);
        if (options.Level is not { } level)
        {
            scenes.Load(StartScreen.SceneName);
            return;
        }
        if (!GameStartup.Create(loop.World, options)!.StartAtOnce())
        {
            return;
        }
        SceneManager.Instance.EnterLevel(level);
    }

    /// <summary>Forgets everything a previous run left in the process (tests start many runs in one).</summary>
    public static void ResetState()
    {
        ScreenFlowFlags.Reset();
        WindowLayers.Reset();
                SceneManager.Reset();
        GameStartup.Reset();
        StartScreen.Reset();
        TransitOverlay.Reset();
        AppLifecycle.Reset();
        ContentRefusal.Reset();
        SaveStatus.Reset();
        StoreCheckout.Reset();
        StoreFront.Reset();
        StorePrice.Reset();
        LevelGoods.Reset();
        RewardedVideos.Current = null;
        Interstitials.Current = null;
        Buttons.PressesAccepted = true;
    }
}
