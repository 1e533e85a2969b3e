/*
 * Follows a scene change in the started game and checks the register of scene names. A change goes
 * first to the transit scene, under a cover picture, and reaches its target a frame later. Open
 * panels and free windows must not survive it.
 */
using Hexpop.Engine;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Screens;

/// <summary>A scene change after start-up: through the transit scene, with every screen and panel left behind.</summary>
public class SceneChangeTests
{
    [Fact]
    public void A_change_covers_the_screen_closes_everything_and_the_target_follows_the_transit_scene()
    {
        var s = new StartupFixture();
        Assert.True(s.RunUntil(() => s.Scene == MapScene.SceneName));
        s.Loop.Run(2);
        // The two kinds live in different places: MapList on the stack and LanguageDialog among
        // the free windows. Both have to be cleared.
        WindowLayers.Instance.Open(WindowKind.MapList);
        WindowLayers.Instance.Open(WindowKind.LanguageDialog);
        s.Run(0.5f);

        SceneManager.Instance.OpenLevel(1);

        // No frame has run since OpenLevel, so the transit scene, the cover and the closing of
        // free windows take effect within the call.
        Assert.Equal(SceneManager.LoadingSceneName, s.Scene);
        Assert.True(TransitOverlay.Current!.CoverPicture.ActiveSelf);
        Assert.Null(WindowLayers.Instance.Free.Find(WindowKind.LanguageDialog));
        Assert.False(ScreenFlowFlags.Instance.FreeWindowOpen);

        s.Loop.Run(1);

        Assert.Equal("GameScene", s.Scene);
        Assert.False(TransitOverlay.Current.CoverPicture.ActiveSelf);
        Assert.Equal(0, WindowLayers.Instance.Stack.Count);
        Assert.Equal(SceneKind.GameScene, ScreenFlowFlags.Instance.NextScene);
        Assert.True(SceneManager.IsLevelSceneNext());
    }

    [Fact]
    public void A_change_asked_for_a_tenth_of_a_second_ahead_waits_that_long()
    {
        var s = new StartupFixture();
        Assert.True(s.RunUntil(() => s.Scene == MapScene.SceneName));

        s.Loop.Routines.Start(SceneManager.Instance.ChangeSceneRoutine(SceneKind.GameScene));
        // At 0.05 s the wait of a tenth is not over. The next 0.1 s takes it past that and through
        // the transit scene.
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
        // The first registration wins: "Elsewhere" is ignored, and the repeated InitSceneInfo adds
        // nothing, so the count stays at 4. A kind that was not registered gives null instead of
        // throwing.
        manager.RegisterScene(SceneKind.MapScene, "Elsewhere");
        manager.InitSceneInfo();

        Assert.Equal("MapScene", manager.GetSceneName(SceneKind.MapScene));
        Assert.Equal("LoginScene", manager.GetSceneName(SceneKind.LoginScene));
        Assert.Null(manager.GetSceneName(SceneKind.LevelEditor));
        Assert.Equal(4, manager.SceneNames!.Count);
    }
}
