using System.Collections;
using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>
/// The game's scene registry: scene types to scene names, and every scene change after start-up, which goes
/// through the transit scene so that the one leaving is gone before the target is built.
/// </summary>
public sealed class SceneManager
{
    public const string LoadingSceneName = "LoadingScene";

    static SceneManager? instance;

    public static SceneManager Instance => instance ??= new SceneManager();

    /// <summary>Forgets the registry (start of a run, tests).</summary>
    public static void Reset() => instance = null;

    public Dictionary<EnumSceneType, SceneInfoData>? dicSceneInfos;

    /// <summary>Registers the scene names once; later calls change nothing.</summary>
    public void InitSceneInfo()
    {
        if (dicSceneInfos is not null)
        {
            return;
        }
        dicSceneInfos = [];
        RegisterScene(EnumSceneType.LoginScene, "LoginScene");
        RegisterScene(EnumSceneType.MapScene, "MapScene");
        RegisterScene(EnumSceneType.GameScene, "GameScene");
        RegisterScene(EnumSceneType.InitGame, "InitGame");
    }

    /// <summary>Adds a scene name; a type already known keeps its name.</summary>
    public void RegisterScene(EnumSceneType sceneType, string sceneName)
    {
        dicSceneInfos ??= [];
        dicSceneInfos.TryAdd(sceneType, new SceneInfoData(sceneName));
    }

    public string? GetSceneName(EnumSceneType sceneType) =>
        dicSceneInfos is not null && dicSceneInfos.TryGetValue(sceneType, out var info) ? info.SceneName : null;

    public static bool GetGameScene() => FlowData.Instance.ChangeSceneType == EnumSceneType.GameScene;

    /// <summary>Leaves the current scene for the target: the overlay comes up, every screen closes, the transit scene loads.</summary>
    public void ChangeScene(EnumSceneType sceneType)
    {
        var flow = FlowData.Instance;
        flow.ChangeSceneType = sceneType;
        flow.bPayState = false;
        LoadingSceneUI.action?.ShowLoadingSceneUI();
        UIManager.Instance.CloseUIAll();
        flow.bUiIsOpen = false;
        EngineLoop.Current.Scenes.Load(LoadingSceneName);
    }

    /// <summary>A scene change a tenth of a second from now.</summary>
    public IEnumerator IEChangeScene(EnumSceneType sceneType)
    {
        yield return new WaitSeconds(0.1f);
        ChangeScene(sceneType);
    }
}
