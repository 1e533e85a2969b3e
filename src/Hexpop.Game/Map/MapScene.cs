using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// The level map scene: the page on its own canvas under the scene's interface canvas, which holds the
/// heads-up display and the panels.
/// </summary>
public static class MapScene
{
    public const string SceneName = "MapScene";

    /// <summary>The forest floor shown where the page picture does not reach.</summary>
    static readonly Rgba Backdrop = new(0.2f, 0.42f, 0.22f, 1f);

    public static void Build(Node root)
    {
        var mapCanvas = root.AddChild("MapCanvas");
        mapCanvas.AddBehaviour(new Canvas { SortOrder = -10 });
        mapCanvas.AddChild("Backdrop").AddBehaviour(new Shape { Size = new Vector2(4000f), Tint = Backdrop, SortOrder = -1 });
        var page = mapCanvas.AddChild("Map");
        page.AddBehaviour(new MapPagePlacement());
        page.AddBehaviour(new MapDrag());
        page.AddBehaviour(new MapPagePicture());
        page.AddChild("BtnLayer").AddBehaviour(new MapButtonLayer());

        var canvas = SceneCanvas.Build(root);
        MapHud.Build(canvas);
        SceneCanvas.BringToFront(canvas.Find(SceneCanvas.MaskName)!);
    }

    /// <summary>The panels the map opens, by their template paths.</summary>
    public static void RegisterTemplates(Templates templates)
    {
        templates.Register(MapRewardPanel.TemplatePath, MapRewardPanel.Build);
        templates.Register(MapListPanel.TemplatePath, MapListPanel.Build);
    }
}
