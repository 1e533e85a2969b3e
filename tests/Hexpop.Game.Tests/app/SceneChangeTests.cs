/*
 * Checks scene changes in a fully started game and the table of scene names behind them. The first
 * two tests run start-up until the map scene is active, choose a level and then ask SceneManager
 * for the game scene, directly or through a delayed routine. The last one uses a SceneManager of
 * its own, so its registrations stay out of the shared instance.
 */
using Hexpop.Engine;
using Hexpop.Game.app;
using Hexpop.Game.board;

namespace Hexpop.Game.Tests.app;

/// <summary>A scene change after start-up: through the transit scene, with every screen and panel left behind.</summary>
public class SceneChangeTests
{
    [Fact]
    public void A_change_covers_the_screen_closes_everything_and_the_target_follows_the_transit_scene()
    {
        var s = new StartupFixture();
        Assert.True(s.RunUntil(() => s.Scene == MapScene.SceneName));
        s.Loop.Run(2);
        UI.Instance.OpenPanel(UIPanelType.maplistPanel);
        UIManager.Instance.OpenUI(EnumUIType.LanguageUI);
        s.Run(0.5f);
        LevelManager.Instance.iNowSelectLevelIndex = 1;

        SceneManager.Instance.ChangeScene(EnumSceneType.GameScene);

        // No frame has run since ChangeScene, so entering the transit scene, showing the overlay
        // and closing the screens all happen within that call.
        Assert.Equal(SceneManager.LoadingSceneName, s.Scene);
        Assert.True(LoadingSceneUI.action!.LoginObj.ActiveSelf);
        Assert.Null(UIManager.Instance.GetUI(EnumUIType.LanguageUI));
        Assert.False(FlowData.Instance.bUiIsOpen);

        // One frame is enough for the transit scene to load the target and hide the overlay.
        s.Loop.Run(1);

        Assert.Equal("GameScene", s.Scene);
        Assert.False(LoadingSceneUI.action.LoginObj.ActiveSelf);
        Assert.Equal(0, UI.Instance.GetPanelCount());
        Assert.Equal(EnumSceneType.GameScene, FlowData.Instance.ChangeSceneType);
        Assert.True(SceneManager.GetGameScene());
    }

    [Fact]
    public void A_change_asked_for_a_tenth_of_a_second_ahead_waits_that_long()
    {
        var s = new StartupFixture();
        Assert.True(s.RunUntil(() => s.Scene == MapScene.SceneName));
        LevelManager.Instance.iNowSelectLevelIndex = 2;

        s.Loop.Routines.Start(SceneManager.Instance.IEChangeScene(EnumSceneType.GameScene));
        // At 0.05 s the wait is still on; by 0.15 s both the wait and the pass through the transit
        // scene are over.
        s.Run(0.05f);
        Assert.Equal(MapScene.SceneName, s.Scene);
        s.Run(0.1f);

        Assert.Equal("GameScene", s.Scene);
    }

    [Fact]
    public void The_scene_names_are_registered_once_and_a_known_type_keeps_its_name()
    {
        var manager = new SceneManager();
        manager.InitSceneInfo();
        // The type is already registered, so "Elsewhere" is ignored: the first name wins, and
        // running InitSceneInfo again leaves the table at four entries.
        manager.RegisterScene(EnumSceneType.MapScene, "Elsewhere");
        manager.InitSceneInfo();

        Assert.Equal("MapScene", manager.GetSceneName(EnumSceneType.MapScene));
        Assert.Equal("LoginScene", manager.GetSceneName(EnumSceneType.LoginScene));
        Assert.Null(manager.GetSceneName(EnumSceneType.HuaScene));
        Assert.Equal(4, manager.dicSceneInfos!.Count);
    }
}
