using Hexpop.Engine;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Audio;

/// <summary>The music and sound services: made once in a run, on nodes kept across scene changes.</summary>
public static class AudioServices
{
    public static void Ensure()
    {
        if (!SingletonGuard.IsLive(MusicController.Current))
        {
            AddService<MusicController>("MusicController");
        }
        if (!SingletonGuard.IsLive(SoundController.Current))
        {
            AddService<SoundController>("SoundController");
        }
    }

    /// <summary>A level starts: the services are there and the level track plays.</summary>
    public static void StartLevelMusic()
    {
        Ensure();
        MusicController.Current?.PlayLevelTrack();
    }

    static void AddService<T>(string name) where T : Behaviour, new()
    {
        var node = new Node(name);
        node.SetParent(EngineLoop.Current.World);
        node.AddBehaviour<T>();
    }
}
