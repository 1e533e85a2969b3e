using System.Collections;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level;

namespace Hexpop.Game.Screens;

/// <summary>
/// The game's scene registry: scene types to scene names, and every scene change after start-up, which goes
/// through the transit scene so that the one leaving is gone before the target is built.
/// </summary>
public sealed class SceneManager
{
    public const string LoadingSceneName = "LoadingScene";

    static SceneManager? instance;

    public static SceneManager Instance => instance ??= new SceneManager();

    /// <summary>Forgets the registry and the levels played (start of a run, tests).</summary>
    public static void Reset()
    {
        instance = null;
        PlayHistory.Reset();
    }

    public Dictionary<SceneKind, SceneInfoData>? SceneNames;

    /// <summary>Where the level scenes read their level files.</summary>
    public LevelFiles LevelFiles { get; } = new();

    /// <summary>Registers the scene names once; later calls change nothing.</summary>
    public void InitSceneInfo()
    {
        if (SceneNames is not null)
        {
            return;
        }
        SceneNames = [];
        RegisterScene(SceneKind.LoginScene, "LoginScene");
        RegisterScene(SceneKind.MapScene, "MapScene");
        RegisterScene(SceneKind.GameScene, "GameScene");
        RegisterScene(SceneKind.InitGame, "InitGame");
    }

    /// <summary>Adds a scene name; a type already known keeps its name.</summary>
    public void RegisterScene(SceneKind sceneType, string sceneName)
    {
        SceneNames ??= [];
        SceneNames.TryAdd(sceneType, new SceneInfoData(sceneName));
    }

    public string? GetSceneName(SceneKind sceneType) =>
        SceneNames is not null && SceneNames.TryGetValue(sceneType, out var info) ? info.SceneName : null;

    /// <summary>The level the level scene opens, handed over with the change that enters it.</summary>
    public int LevelToOpen { get; private set; }

    public static bool IsLevelSceneNext() => ScreenFlowFlags.Instance.NextScene == SceneKind.GameScene;

    /// <summary>Leaves the current scene for the target: the overlay comes up, every screen closes, the transit scene loads.</summary>
    public void ChangeScene(SceneKind sceneType)
    {
        var flow = ScreenFlowFlags.Instance;
        flow.NextScene = sceneType;
        TransitOverlay.Current?.ShowCover();
        WindowLayers.Instance.Free.CloseAll();
        flow.FreeWindowOpen = false;
        EngineLoop.Current.Scenes.Load(LoadingSceneName);
    }

    /// <summary>Leaves the current scene for the level scene of this level.</summary>
    public void OpenLevel(int level)
    {
        LevelToOpen = level;
        ChangeScene(SceneKind.GameScene);
    }

    /// <summary>Enters the level scene of this level at once, without the transit scene (a run started in a level).</summary>
    public void EnterLevel(int level)
    {
        LevelToOpen = level;
        ScreenFlowFlags.Instance.NextScene = SceneKind.GameScene;
        EngineLoop.Current.Scenes.Load(GameScene.Name);
    }

    /// <summary>A scene change a tenth of a second from now.</summary>
    public IEnumerator ChangeSceneRoutine(SceneKind sceneType)
    {
        yield return new WaitSeconds(0.1f);
        ChangeScene(sceneType);
    }
}
