using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>Where the host hands over to the game: registers the scenes and opens the first one.</summary>
public static class GameEntry
{
    public static void Start(EngineLoop loop, IKeyValueStore store, GameOptions options)
    {
        _ = store;
        _ = options;
        loop.Scenes.Register("Empty", root => root.AddChild("Nothing yet"));
        loop.Scenes.Load("Empty");
    }
}
