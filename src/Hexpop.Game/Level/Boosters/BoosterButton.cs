using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level.Boosters;

/// <summary>
/// One in-level booster button: 1 the bomb, 2 the magic arrow, 3 the magic elf, each turning the loaded bubble into
/// that booster. Shows the stock; a tap with none left asks for the purchase window instead.
/// </summary>
public sealed class BoosterButton(Board board) : Behaviour
{
    public const float ButtonSize = 80f;
    const int FirstButtonStockType = 4;

    /// <summary>A tap on a button with no stock: the purchase window for that button type opens.</summary>
    public event Action<int>? BuyRequested;

    public int Booster;
    public int StockKey;
    public int Stock;
    /// <summary>1 while the free use of the button's tutorial level is still to be taken.</summary>
    public int TutorialUsesLeft;
    public bool TutorialUsePending = true;
    public bool ShowLoadEffect = true;

    Sprite icon = null!;
    Sprite locked = null!;
    Sprite timedBadge = null!;
    Label count = null!;

    LevelRun Run => board.Run;

    protected override void OnAttached()
    {
        AddPicture("frame", "Img/gameui/skill_frame", new Vector2(ButtonSize, ButtonSize * 110f / 112f), Vector3.Zero);
        icon = AddPicture("icon", null, new Vector2(ButtonSize - 12f, ButtonSize - 12f), new Vector3(0f, 0f, -1f));
        locked = AddPicture("lock", "Img/gameui/skill_lock", new Vector2(ButtonSize, ButtonSize * 110f / 112f), new Vector3(0f, 0f, -2f));
        timedBadge = AddPicture("timed", "Img/gameui/timed_badge", new Vector2(30f, 30f), new Vector3(-34f, 34f, -3f));
        var countNode = Node.AddChild("count");
        countNode.LocalPosition = new Vector3(28f, -30f, -3f);
        count = countNode.AddBehaviour(new Label { FontSize = 28f, OutlineWidth = 2f, Tint = Rgba.White });
        // A trigger like every other button, so that a touch on it is the button's and never an aim.
        Node.AddBehaviour(new EventTrigger { Size = new Vector2(ButtonSize, ButtonSize) }).Click += Press;
    }

    Sprite AddPicture(string name, string? picture, Vector2 size, Vector3 at)
    {
        var node = Node.AddChild(name);
        node.LocalPosition = at;
        return node.AddBehaviour(new Sprite { Picture = picture, Size = size });
    }

    /// <summary>The free tutorial level of a button type (1 to 3).</summary>
    public static int FreeLevel(int booster) => booster switch
    {
        1 => 21,
        2 => 46,
        _ => 56,
    };

    static bool IsOpen(int stockType) =>
        GameData.Instance.LoadInt("DB_SkillOpen_" + stockType.ToString(CultureInfo.InvariantCulture)) == 1;

    /// <summary>Sets the button up for a type: its icon, and its count unless the booster is still locked.</summary>
    public void Load(int booster)
    {
        Booster = booster;
        StockKey = booster + FirstButtonStockType - 1;
        icon.Picture = "Img/skillicon/game_skill_" + StockKey.ToString(CultureInfo.InvariantCulture);
        var open = IsOpen(StockKey);
        locked.Visible = !open;
        timedBadge.Visible = false;
        if (!open)
        {
            count.Text = "";
            return;
        }
        if (ShowLoadEffect)
        {
            ShowLoadEffect = false;
            AddGlow(booster == 1 ? -6f : -9f);
        }
        ShowCount(BoosterStock.Count(StockKey));
        timedBadge.Visible = BoosterStock.TimedCount(StockKey) > 0;
    }

    void AddGlow(float y)
    {
        var glow = Node.AddChild("glow");
        glow.LocalPosition = new Vector3(0f, y, 1f);
        var sprite = glow.AddBehaviour(new Sprite { Picture = BubblePictures.MagicGlow, Size = new Vector2(ButtonSize * 1.3f, ButtonSize * 1.3f) });
        sprite.FadeTo(0.35f, 1.2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    /// <summary>Shows the stock, one more while the tutorial level's free use is pending; an empty button shows a plus.</summary>
    public void ShowCount(int n)
    {
        if (TutorialUsePending && Run.Level == FreeLevel(Booster))
        {
            TutorialUsePending = false;
            TutorialUsesLeft = 1;
        }
        Stock = n + TutorialUsesLeft;
        count.Text = Stock < 1 ? "+" : Stock.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A tap: uses the booster on the loaded bubble, or asks to buy one; every refusal is silent.</summary>
    public void Press()
    {
        if (Run.Won)
        {
            return;
        }
        if (!board.Goal.ShotsOpen || !board.CanTakeBooster() || !IsOpen(StockKey) || Run.ShotsLeft < 1)
        {
            return;
        }
        if (Stock < 1 && TutorialUsesLeft == 0)
        {
            BuyRequested?.Invoke(Booster);
            return;
        }
        if (!board.CanTakeMagicBall())
        {
            return;
        }
        switch (Booster)
        {
            case 1:
                board.UseBomb();
                break;
            case 2:
                board.UseMagicArrow();
                break;
            default:
                board.UseMagicElf();
                break;
        }
        if (TutorialUsesLeft == 1)
        {
            TutorialUsesLeft = 0;
        }
        else
        {
            BoosterUse.Spend(StockKey);
        }
        Run.LogBoosterUse(StockKey + 3);
        Load(Booster);
    }
}
