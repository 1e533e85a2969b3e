/*
 * Shows a short banner after a failed level and hands over to the matching loss window. OnStart
 * sets the title, cues the loss on the board's goal and starts a timer; the timer only closes the
 * banner, and OnClose picks what follows.
 */
using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level;

/// <summary>The failure banner: a second of it, then the lose panel (on a challenge level the challenge's own).</summary>
public sealed class LossTipPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/TipFail";
    public const float ShowSeconds = 1f;

    Label title = null!;

    public override WindowEntrance Entrance => WindowEntrance.Centred;

    public static Node Build()
    {
        var root = new Node("TipFail");
        UIBuild.Picture(root, "ribbon", UIPictures.Ribbon, new Vector2(600f, 140f), new Vector2(0f, 40f));
        var tip = new LossTipPanel { title = UIBuild.Text(root, "title", "", 52f, new Vector2(0f, 50f), Rgba.White, 4f) };
        root.AddBehaviour(tip);
        return root;
    }

    protected override void OnStart()
    {
        LanguageTexts.Show("TipFailUITitle", title);
        // Skipped when there is no current board; the banner and its timer still run.
        GameScene.CurrentBoard()?.Goal.CueLevelLost();
        StartRoutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return new WaitSeconds(ShowSeconds);
        WindowLayers.Instance.Stack.CloseTop();
    }

    protected override void OnClose()
    {
        // Choosing here and not in the timer means the next panel follows however the banner is
        // closed. The return keeps a challenge level from opening both.
        if (LevelNumbers.IsChallenge(PlayHistory.Current.Level))
        {
            WindowLayers.Instance.Open(WindowKind.ChallengeLoss);
            return;
        }
        WindowLayers.Instance.Open(WindowKind.Loss);
    }
}
