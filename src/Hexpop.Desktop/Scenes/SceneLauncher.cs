/*
 * Turns the scene option into what the loop opens first: a host scene is registered and then
 * loaded under the same name, and any other value hands the loop, the store and the run's options
 * to the game.
 */
using Hexpop.Engine;
using Hexpop.Game.Startup;

namespace Hexpop.Desktop.Scenes;

/// <summary>Opens what the run asked for: one of the host's own scenes, or the game.</summary>
public static class SceneLauncher
{
    public static void Start(EngineLoop loop, IKeyValueStore store, HostOptions options)
    {
        switch (options.Scene)
        {
            case GlyphScene.Name:
                GlyphScene.Register(loop);
                loop.Scenes.Load(GlyphScene.Name);
                break;
            case DemoScene.Name:
                DemoScene.Register(loop);
                loop.Scenes.Load(DemoScene.Name);
                break;
            // A null scene lands here too. Only this branch uses the store, level and seed.
            default:
                GameEntry.Start(loop, store, new GameOptions
                {
                    Level = options.Level,
                    Seed = options.Seed,
                    Language = options.Language,
                    StoreAnswer = options.Store,
                    AdvertFill = options.Adverts,
                    ScriptedPurchases = options.Buy,
                });
                break;
        }
    }
}
