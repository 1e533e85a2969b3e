using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Level.Boosters;
using Hexpop.Game.Level.Hud;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level.Session;

/// <summary>
/// Builds the level screen's parts: the top bar with the level, the score, the star bar and the goal counter; the
/// combo banner and the low-shots tip that slide in from the edges; the buy button; the shot counter on the stand;
/// and the layers on the camera for points, praise texts and the flights that end at the counter or a bucket.
/// </summary>
public static class LevelHud
{
    // Under the scene's own canvas, whose panels and pause button go over the level screen.
    const int CanvasSortOrder = -5;
    // One low strip across the top, so that it hides as little of the top row as it can.
    const float TopY = 598f;
    static readonly Vector2 TopBarSize = new(720f, 84f);
    const float ScoreX = -95f;
    static readonly Vector2 StarBarSize = new(240f, 30f);
    const float StarBarX = 118f;
    static readonly Vector2 StarSize = new(46f, 44f);
    static readonly Vector3 CounterOnStand = new(0f, -0.86f, -21f);

    /// <summary>The level screen's parts the session itself works with.</summary>
    public sealed record Parts(Node AddAndCutObj, Label LevelText, Label LevelNumber, Label ComboText, Label TipText);

    public static Parts Build(Node root, Node rig, Board board)
    {
        var canvas = root.AddChild("LevelHud");
        canvas.AddBehaviour(new Canvas { SortOrder = CanvasSortOrder });
        var top = canvas.AddChild("top");
        top.LocalPosition = new Vector3(0f, TopY, 0f);
        UIBuild.Picture(top, "top_bar", "Img/gameui/top_bar", TopBarSize, Vector2.Zero);

        var levelText = UIBuild.Text(top, "LEVELTEXT", "", 20f, new Vector2(ScoreX - 4f, 22f), Rgba.White, 2f);
        levelText.Align = TextAlign.Right;
        var levelNumber = UIBuild.Text(top, "LEVELNBTEXT", "", 20f, new Vector2(ScoreX + 4f, 22f), Rgba.White, 2f);
        levelNumber.Align = TextAlign.Left;
        var digits = new Label[6];
        for (var place = 0; place < digits.Length; place++)
        {
            var x = ScoreX + ((2.5f - place) * 22f);
            digits[place] = UIBuild.Text(top, "LSkillCountText" + place.ToString(CultureInfo.InvariantCulture), "0", 34f, new Vector2(x, -8f), Rgba.White, 3f);
        }
        var goal = board.Goal;
        var screen = board.LevelScore;
        canvas.AddBehaviour(new ScoreDisplay(screen, digits));

        BuildStarBar(canvas, top, screen);
        BuildGoal(canvas, top, goal, screen);
        var comboText = BuildCombo(canvas, rig, goal, screen);
        var tipText = BuildTip(canvas, goal, screen);

        var counter = (board.ShooterStand ?? rig).AddChild("BubbleCountText");
        counter.LocalPosition = CounterOnStand;
        var count = counter.AddBehaviour(new Label { FontSize = 46f, OutlineWidth = 4f, OutlineColor = UIBuild.OutlineBrown, SortOrder = 6 });
        counter.AddBehaviour(new ShotCounter(goal, screen, count));

        var addAndCut = rig.AddChild("AddAndCutObj");
        canvas.AddBehaviour(new BonusShotFlights(board, addAndCut, counter));
        canvas.AddBehaviour(new BoosterFlights(board, rig.AddChild("tianchongflyparent")));
        canvas.AddBehaviour(new ScorePopUps(goal, screen, rig.AddChild("ScoreLayer")));
        canvas.AddBehaviour(new PraiseTexts(goal, screen, rig.AddChild("TextLayer")));
        return new Parts(addAndCut, levelText, levelNumber, comboText, tipText);
    }

    static void BuildStarBar(Node canvas, Node top, LevelScore score)
    {
        var bar = UIBuild.Picture(top, "ScoreImgBG", "Img/gameui/star_bar_bg", StarBarSize, new Vector2(StarBarX, 2f));
        var fill = UIBuild.Picture(bar, "ScoreImg", "Img/gameui/star_bar_fill", StarBarSize, Vector2.Zero).GetBehaviour<Sprite>()!;
        fill.FillAmount = 0f;
        var stars = new Node[3];
        float[] places = [StarProgress.OneStarFill, StarProgress.TwoStarFill, StarProgress.ThreeStarFill];
        for (var n = 0; n < stars.Length; n++)
        {
            var at = new Vector2((places[n] - 0.5f) * StarBarSize.X, 0f);
            var id = (n + 1).ToString(CultureInfo.InvariantCulture);
            UIBuild.Picture(bar, "StarOff" + id, "Img/gameui/star_off", StarSize, at);
            stars[n] = UIBuild.Picture(bar, "Star" + id, "Img/gameui/star_on", StarSize, at);
        }
        canvas.AddBehaviour(new StarBar(score, bar, fill, stars));
    }

    static void BuildGoal(Node canvas, Node top, LevelGoal session, LevelScore score)
    {
        var goal = top.AddChild("mubiaoiCon1");
        var icon = UIBuild.Picture(goal, "icon", GoalCounter.IconPicture(1), new Vector2(54f, 58f), new Vector2(-318f, 2f));
        var count = UIBuild.Text(goal, "count", "", 34f, new Vector2(-238f, 0f), Rgba.White, 3f);
        canvas.AddBehaviour(new GoalCounter(session, score, icon, count));
    }

    static Label BuildCombo(Node canvas, Node rig, LevelGoal goal, LevelScore score)
    {
        var banner = UIBuild.Picture(canvas, "ComboViewObj", "Img/gameui/combo_banner", new Vector2(320f, 96f), new Vector2(530f, 250f));
        // Only the banner's left part comes on screen: the text and the two digits sit there.
        var text = UIBuild.Text(banner, "ComboText", "", 32f, new Vector2(-108f, 2f), Rgba.White, 3f);
        var digits = new Sprite[2];
        for (var n = 0; n < digits.Length; n++)
        {
            digits[n] = UIBuild.Picture(banner, "num" + n.ToString(CultureInfo.InvariantCulture), "Img/combo/game_num_combo_0",
                new Vector2(40f, 52f), new Vector2(-8f + (n * 38f), 2f)).GetBehaviour<Sprite>()!;
        }
        banner.ActiveSelf = false;
        canvas.AddBehaviour(new ComboDisplay(goal, score, new ComboBanner(banner), digits, rig));
        return text;
    }

    static Label BuildTip(Node canvas, LevelGoal goal, LevelScore score)
    {
        var tip = UIBuild.Picture(canvas, "ShowTipBubbleObj", "Img/gameui/tip_bubble", new Vector2(320f, 110f), new Vector2(-515f, -250f));
        var text = UIBuild.Text(tip, "text", "", 26f, new Vector2(-28f, 6f), UIBuild.TextBrown);
        text.MaxWidth = 220f;
        var number = UIBuild.Text(tip, "number", "", 40f, new Vector2(112f, 4f), Rgba.White, 3f);
        // Above the owl and the waiting bubbles, below the tip and the lowest aim at the left wall.
        var buy = UIBuild.Button(canvas, "NowBuyBubble", "Img/gameui/buy_shots", new Vector2(150f, 72f), new Vector2(-250f, -375f));
        canvas.AddBehaviour(new LowShotsTip(goal, score, tip, number, buy.Node));
        return text;
    }
}
