using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level.Session;

/// <summary>The win banner: a cheer and a burst of light, then it goes by itself and the level's final clear begins.</summary>
public sealed class WinTipPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/TipWin";
    public const float ShowSeconds = 1.3f;

    Label title = null!;
    Node effect = null!;

    /// <summary>The banner has gone: the level clears its board and fires its remaining shots.</summary>
    public static event Action? Closed;

    public override WindowEntrance Entrance => WindowEntrance.Centred;

    public static Node Build()
    {
        var root = new Node("TipWin");
        var tip = new WinTipPanel
        {
            effect = UIBuild.Picture(root, "effect", "Img/fx/star_burst", new Vector2(560f, 560f), new Vector2(0f, 40f)),
        };
        UIBuild.Picture(root, "ribbon", UIPictures.Ribbon, new Vector2(600f, 140f), new Vector2(0f, 40f));
        tip.title = UIBuild.Text(root, "title", "", 56f, new Vector2(0f, 50f), Rgba.White, 4f);
        root.AddBehaviour(tip);
        return root;
    }

    protected override void OnStart()
    {
        LanguageTexts.Show("TipWinUITitle", title);
        effect.LocalScale = new Vector2(0.2f, 0.2f);
        effect.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack);
        StartRoutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return new WaitSeconds(ShowSeconds);
        WindowLayers.Instance.Stack.CloseTop();
    }

    protected override void OnClose() => Closed?.Invoke();
}
