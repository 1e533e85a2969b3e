using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.shot;

namespace Hexpop.Game.board;

/// <summary>
/// One bubble, on the board or in the shooter. Its key selects a row of the bubble table, which decides its colour,
/// picture and behaviour; decorations laid over it (cloud, chain, lock, dots, door, magic ball, web) change how it reacts.
/// </summary>
public sealed partial class BubbleObj : Behaviour
{
    public const float Diameter = 0.64f;

    public BUBBLEDATA mBubbleData;
    public int mType;
    /// <summary>The picture child.</summary>
    public Node render = null!;
    Sprite picture = null!;

    public bool isReadyRemove;
    public bool isRemove;
    public bool isFall;
    public bool isCheck;
    public bool isAddScore = true;
    public bool bwin100fen;

    public bool skillhuo;
    public bool skillmu;
    public bool skilldian;
    public bool skillbing;
    public bool skillbbb;
    public bool skillzhadan;
    public bool skilljingling;
    public bool skilljiang;

    public bool isRemoveBy2he;
    public bool isRemoveBy3he;
    public bool isRemoveBy4he;
    public bool isRemoveByShangdian;
    public bool isRemoveByMuQiu;
    public bool isRemoveByJingling;
    public bool isRemoveByBing;
    public bool isRemoveByHuo;
    public bool isRemoveByTiechi;
    public bool isRemoveByzhadan;
    public bool isRemoveBybbb;
    public bool isRemoveByJian;
    public int iRemoveIndex;

    public bool isTianChong;
    public List<int> ganList = [];
    public int iTianChongIndex;

    public bool bMenOpen;
    /// <summary>The door's last pose: "open_static", "close_static", "open" or "close".</summary>
    public string doorPose = "";
    public int iDownType;

    public bool bflyobjstate;
    public bool bflyobjstatePeople;

    public float skill3heTime = 1.3f;
    public float skill3hebgTime = 2.67f;
    public float skill4heTime = 1.3f;

    public Node? fx_cloud_obj;
    public Node? fx_lian_obj;
    public Node? fx_suo_obj;
    public Node? fx_DianDian_obj;
    public Node? SubMenObj;
    public Node? DownBubble_energy_glowObj;
    public Node? fx_ganran_obj;
    public bool fxCloudIsRemove;
    public bool fxganranIsRemove;

    /// <summary>The effects of the bubble's kind that are showing.</summary>
    public KindEffect effects;
    Node? laserEffect;
    Node? magicGlow;
    Tween? elfShake;

    static BubbleSpawner Spawner => BubbleSpawner.Instance ?? throw new InvalidOperationException("No board is running.");

    public string Key => mBubbleData.key;

    protected override void OnAttached()
    {
        render = Node.AddChild("render");
        picture = render.AddBehaviour(new Sprite { Size = new Vector2(Diameter, Diameter) });
    }

    protected override void Update()
    {
        if (!isFall && Node.LocalRotation != 0f)
        {
            Node.LocalRotation = 0f;
        }
    }

    /// <summary>Sets the bubble up as the kind of its key.</summary>
    public void InitData(BUBBLEDATA data, bool isReadyBubble)
    {
        bflyobjstate = !isReadyBubble;
        iRemoveIndex = 0;
        isRemoveByShangdian = isRemoveByMuQiu = false;
        skillhuo = skillmu = skilldian = skillbing = skillbbb = skillzhadan = skilljingling = skilljiang = false;
        isReadyRemove = isRemove = isFall = isCheck = false;
        ClearKindEffects();

        mBubbleData = data;
        var kind = Spawner.Kinds.Get(data.key);
        mType = kind.type;
        if (data.i != 0)
        {
            picture.Visible = false;
            return;
        }

        if (kind.belf is 1 or 2 or 3)
        {
            ShowElfCenter();
        }
        if (data.key == "BBB")
        {
            picture.Visible = false;
        }
        else
        {
            ShowPicture(kind);
        }

        switch (kind.attributes)
        {
            case 2:
                effects |= KindEffect.Mirror;
                break;
            case 9:
                effects |= KindEffect.Dye;
                break;
            case 10:
                effects |= KindEffect.Fire;
                break;
            case 11:
                effects |= KindEffect.Lightning;
                break;
            case 12:
                effects |= KindEffect.Ice;
                break;
            case 13:
                effects |= KindEffect.Wood;
                break;
            case 14:
                effects |= KindEffect.Arrow;
                skilljiang = true;
                break;
            case 15:
                effects |= KindEffect.MagicElf;
                skilljingling = true;
                break;
            case 20:
                effects |= KindEffect.Bomb;
                skillzhadan = true;
                break;
            case 30:
                effects |= KindEffect.Spider;
                break;
            case 31:
                isTianChong = true;
                tianchongRandom();
                break;
            case 32:
                ShowLaser(kind.img);
                break;
        }
    }

    /// <summary>The flying-object piece: drawn by its own effect, never dropped by the dead line.</summary>
    public void InitDataFly(BUBBLEDATA data)
    {
        picture.Visible = false;
        bflyobjstate = false;
        bflyobjstatePeople = true;
        mBubbleData = data;
        mType = Spawner.Kinds.Get(data.key).type;
        if (data.i == 0)
        {
            AddDecoration("fx_flyobj", Spawner.Pictures.ForImg(11));
        }
    }

    /// <summary>Lays a top decoration from a level's "sub" item; unknown keys are ignored.</summary>
    public void InitTop(BUBBLEDATA data)
    {
        if (mBubbleData.i != 0)
        {
            return;
        }
        switch (data.key)
        {
            case "S":
                fx_cloud_obj = AddDecoration("fx_cloud", BubblePictures.Cloud);
                break;
            case "L":
                fx_lian_obj = AddDecoration("fx_lian", BubblePictures.Chain);
                break;
            case "Suo":
                fx_suo_obj = AddDecoration("fx_suo", BubblePictures.Lock);
                break;
            case "YunDian":
                fx_DianDian_obj = AddDecoration("fx_DianDian", BubblePictures.Dots(EngineLoop.Current.CosmeticRandom.Between(1, 4)));
                break;
            case "Men":
                SubMenObj = AddDecoration("SubMen", BubblePictures.DoorOpen);
                SubDoor(true, true);
                break;
            case "Men1":
                SubMenObj = AddDecoration("SubMen", BubblePictures.DoorClosed);
                SubDoor(false, true);
                break;
        }
    }

    /// <summary>Lays a magic ball from a level's "down" item: a glow under the bubble, and the ball for "MF1"-"MF4".</summary>
    public void InitDown(BUBBLEDATA data)
    {
        if (mBubbleData.i != 0)
        {
            return;
        }
        var glow = Node.AddChild("DownBubble_energy_glow");
        glow.LocalPosition = new Vector3(0f, 0f, 1f);
        glow.LocalScale = new Vector2(Diameter, Diameter);
        glow.AddBehaviour(new Sprite { Picture = BubblePictures.MagicGlow, Size = new Vector2(1.5f, 1.5f) });
        DownBubble_energy_glowObj = glow;
        iDownType = data.key switch
        {
            "MF1" => 1,
            "MF2" => 2,
            "MF3" => 3,
            "MF4" => 4,
            _ => 0,
        };
        if (iDownType > 0)
        {
            var ball = glow.AddChild("skill" + iDownType.ToString(System.Globalization.CultureInfo.InvariantCulture));
            ball.LocalPosition = new Vector3(0.3f, -0.3f, -3f);
            ball.AddBehaviour(new Sprite { Picture = BubblePictures.MagicBall(iDownType), Size = new Vector2(0.5f, 0.5f) });
        }
    }

    /// <summary>The shot has stuck here: the bubble takes the cell.</summary>
    public void SetBubble(int row, int col)
    {
        mBubbleData.row = row;
        mBubbleData.col = col;
        Spawner.BubbleArray[row, col] = this;
    }

    /// <summary>Turns the bubble into another kind in place; booster kinds set their flags, and the four elements add up.</summary>
    public void ChangeTo(string key)
    {
        if (key == mBubbleData.key)
        {
            return;
        }
        var kind = Spawner.Kinds.Get(key);
        if (key == "BB")
        {
            render.LocalPosition = new Vector3(0f, 0.05f, render.LocalPosition.Z);
        }
        if ((effects & KindEffect.Mirror) != 0)
        {
            effects &= ~KindEffect.Mirror;
        }
        else if (!kind.IsColour && key is "BB" or "JZ" or "JL")
        {
            PlayGlow(10f);
        }

        mBubbleData.key = key;
        isCheck = true;
        mType = kind.type;
        ShowPicture(kind);
        if (key == "JL")
        {
            picture.Visible = false;
        }

        switch (kind.attributes)
        {
            case 10:
                effects |= KindEffect.Fire;
                skillhuo = true;
                break;
            case 11:
                effects |= KindEffect.Lightning;
                skilldian = true;
                break;
            case 12:
                effects |= KindEffect.Ice;
                skillbing = true;
                Spawner.skillBingCount = 1;
                break;
            case 13:
                effects |= KindEffect.Wood;
                skillmu = true;
                break;
            case 14:
                effects |= KindEffect.Arrow;
                ShowMagicGlow();
                skilljiang = true;
                break;
            case 15:
                effects |= KindEffect.MagicElf;
                ShowMagicGlow();
                skilljingling = true;
                break;
            case 20:
                effects |= KindEffect.Bomb;
                skillzhadan = true;
                break;
            case 32:
                ShowLaser(kind.img);
                skillbbb = true;
                break;
        }
        CombineElements();
    }

    // Three or four elements on one bubble show one combined effect instead of the single ones.
    void CombineElements()
    {
        var count = (skillhuo ? 1 : 0) + (skillmu ? 1 : 0) + (skilldian ? 1 : 0) + (skillbing ? 1 : 0);
        if (count < 3)
        {
            return;
        }
        effects &= ~(KindEffect.Fire | KindEffect.Lightning | KindEffect.Ice | KindEffect.Wood
            | KindEffect.ThreeBoosters | KindEffect.FourBoosters);
        effects |= count == 4 ? KindEffect.FourBoosters : KindEffect.ThreeBoosters;
    }

    /// <summary>The shooter's booster flags show their effects (an ice shot loaded again).</summary>
    public void createfx()
    {
        effects |= (skillhuo ? KindEffect.Fire : KindEffect.None) | (skilldian ? KindEffect.Lightning : KindEffect.None)
            | (skillbing ? KindEffect.Ice : KindEffect.None) | (skillmu ? KindEffect.Wood : KindEffect.None);
        CombineElements();
    }

    /// <summary>A colour changer takes a new colour, at most once until the board clears the checks.</summary>
    public void ChangeToRandom()
    {
        Pulse();
        isCheck = true;
        TakeKey(Spawner.GetBubbleRandomKeyStep2(mBubbleData.key));
    }

    /// <summary>A shooter bubble whose colour left the board takes one still there; loaded boosters keep theirs.</summary>
    public void ReadyBubbleChange()
    {
        var attributes = Spawner.Kinds.Get(mBubbleData.key).attributes;
        if (attributes is (>= 10 and <= 15) or 20)
        {
            return;
        }
        TakeKey(Spawner.GetBubbleRandomKey());
    }

    void TakeKey(string key)
    {
        var kind = Spawner.Kinds.Get(key);
        mBubbleData.key = key;
        mType = kind.type;
        ShowPicture(kind);
    }

    /// <summary>A booster bubble chooses one of the level's elemental boosters and shows it.</summary>
    public void tianchongRandom()
    {
        if (!isTianChong)
        {
            return;
        }
        ganList = LevelManager.Instance.OfferedBoosters();
        if (ganList.Count == 0)
        {
            return;
        }
        iTianChongIndex = LevelManager.DrawEntry(ganList, EngineLoop.Current.GameRandom);
        effects |= KindEffect.Booster;
        Pulse();
        picture.Picture = BubblePictures.BoosterSkin(iTianChongIndex);
    }

    /// <summary>Opens, closes or toggles the door; at set-up "Men" starts open-looking and "Men1" closed-looking.</summary>
    public void SubDoor(bool bopen, bool binit)
    {
        if (SubMenObj is null)
        {
            return;
        }
        if (binit)
        {
            SetDoor(bopen ? "open_static" : "close_static", !bopen);
        }
        else if (bopen || !bMenOpen)
        {
            SetDoor("open", true);
        }
        else
        {
            SetDoor("close", false);
        }
    }

    void SetDoor(string pose, bool open)
    {
        doorPose = pose;
        bMenOpen = open;
        if (SubMenObj?.GetBehaviour<Sprite>() is { } door)
        {
            door.Picture = pose.StartsWith("open", StringComparison.Ordinal) ? BubblePictures.DoorOpen : BubblePictures.DoorClosed;
        }
    }

    /// <summary>
    /// Dyes the bubbles around this one with a colour (the given one, or a shooter colour draw): the first ring and
    /// the six cells two steps away in a straight line, plain colour bubbles only.
    /// </summary>
    public void Ranse(string changeKey)
    {
        var k = Array.IndexOf(ColourRotation.BasicKeys, changeKey) >= 0 ? changeKey : Spawner.GetBubbleRandomKey();
        ChangeTo(k);
        var spawner = Spawner;
        var (ring1, ring2) = DyeTargets.For(mBubbleData.row, mBubbleData.col);
        foreach (var cell in ring1)
        {
            DyeLater(spawner, cell, k, 0.2f, 0.7f);
        }
        foreach (var cell in ring2)
        {
            DyeLater(spawner, cell, k, 0.32f, 0.72f);
        }
        Pulse();
    }

    static void DyeLater(BubbleSpawner spawner, Vector2 cell, string key, float showAt, float changeAt)
    {
        var target = spawner.GetBubble((int)cell.X, (int)cell.Y);
        if (target is null || target.isRemove)
        {
            return;
        }
        var kind = spawner.Kinds.Get(target.mBubbleData.key);
        if (kind.type >= 6 || kind.img >= 6)
        {
            return;
        }
        target.StartRoutine(target.IEDyed(key, showAt, changeAt));
    }

    IEnumerator IEDyed(string key, float showAt, float changeAt)
    {
        yield return new WaitSeconds(showAt);
        Pulse();
        yield return new WaitSeconds(changeAt - showAt);
        PlayRemoveCloud();
        ChangeTo(key);
    }

    /// <summary>The spider's web lays an infection mark, once.</summary>
    public void AddTop()
    {
        if (fx_ganran_obj is not null)
        {
            return;
        }
        fxganranIsRemove = false;
        fx_ganran_obj = AddDecoration("fx_ganran", BubblePictures.Web);
    }

    /// <summary>Removes the cloud, once, with a short fade.</summary>
    public void PlayRemoveCloud()
    {
        if (fx_cloud_obj is null || fxCloudIsRemove)
        {
            return;
        }
        fx_cloud_obj.Destroy();
        fx_cloud_obj = null;
        fxCloudIsRemove = true;
        PlayFade(BubblePictures.Cloud, 0.876f);
    }

    /// <summary>Removes the infection mark, once; a "G" bubble keeps it.</summary>
    public void PlayRemoveGanran()
    {
        if (fx_ganran_obj is null || fxganranIsRemove || mBubbleData.key == "G")
        {
            return;
        }
        fx_ganran_obj.Destroy();
        fx_ganran_obj = null;
        fxganranIsRemove = true;
        PlayFade(BubblePictures.Web, 1f);
        ShotSounds.Play("b_spider_web_destroy", 300);
    }

    /// <summary>Stops the bubble's moves and puts it back on its cell's centre.</summary>
    public void ResetPos()
    {
        Tweens.Kill(Node);
        Node.Position = Spawner.GetSquare(mBubbleData.row, mBubbleData.col).Position with { Z = Node.Position.Z };
    }

    // A piece over several cells is drawn whole by its main cell: a flower of seven cells, three bubbles across.
    void ShowPicture(BubbleKind kind)
    {
        picture.Picture = Spawner.Pictures.ForImg(kind.img);
        var across = kind.shape == 2 ? 3f * Diameter : Diameter;
        picture.Size = new Vector2(across, across);
        picture.Visible = true;
    }

    // The elf figures are part of the pictures of the elf families; a slow pulse gives them their shake.
    void ShowElfCenter()
    {
        elfShake = render.ScaleTo(1.06f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    // The laser kind has no picture of its own: its effect is what shows.
    void ShowLaser(int img)
    {
        effects |= KindEffect.Laser;
        laserEffect ??= AddDecoration("fx_laser", Spawner.Pictures.ForImg(img));
    }

    void ShowMagicGlow()
    {
        if (magicGlow is not null)
        {
            return;
        }
        magicGlow = Node.AddChild("fx_mofa");
        magicGlow.LocalPosition = new Vector3(0f, 0f, 1f);
        magicGlow.LocalScale = new Vector2(Diameter, Diameter);
        magicGlow.AddBehaviour(new Sprite { Picture = BubblePictures.MagicGlow, Size = new Vector2(1.5f, 1.5f) });
    }

    void ClearKindEffects()
    {
        effects = KindEffect.None;
        isTianChong = false;
        laserEffect?.Destroy();
        laserEffect = null;
        magicGlow?.Destroy();
        magicGlow = null;
        elfShake?.Kill();
        elfShake = null;
        render.LocalScale = Vector2.One;
    }

    Node AddDecoration(string name, string? picturePath)
    {
        var node = Node.AddChild(name);
        node.LocalPosition = new Vector3(0f, 0f, -1f);
        node.AddBehaviour(new Sprite { Picture = picturePath, Size = new Vector2(Diameter, Diameter) });
        return node;
    }

    // A short grow-and-back of the picture: the colour-change and burst flashes.
    void Pulse()
    {
        if (elfShake is null)
        {
            render.ScaleTo(1.15f, 0.25f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutSine);
        }
    }

    void PlayGlow(float seconds)
    {
        var glow = Node.AddChild("fx_appear");
        glow.LocalPosition = new Vector3(0f, 0f, 1f);
        glow.LocalScale = new Vector2(Diameter, Diameter);
        var sprite = glow.AddBehaviour(new Sprite { Picture = BubblePictures.MagicGlow, Size = new Vector2(1.5f, 1.5f) });
        sprite.FadeTo(0f, seconds).OnComplete(glow.Destroy);
    }

    void PlayFade(string picturePath, float seconds)
    {
        var fade = AddDecoration("fx_remove", picturePath);
        fade.ScaleTo(1.4f, seconds).SetEase(Ease.OutSine);
        fade.GetBehaviour<Sprite>()!.FadeTo(0f, seconds).OnComplete(fade.Destroy);
    }
}
