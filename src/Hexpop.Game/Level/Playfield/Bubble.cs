using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// One bubble, on the board or in the shooter. Its key selects a row of the bubble table, which decides its colour,
/// picture and behaviour; decorations laid over it (cloud, chain, lock, dots, door, magic ball, web) change how it reacts.
/// </summary>
/// <param name="board">The board the bubble belongs to, on it or in its shooter.</param>
/// <param name="state">What the rules know of the bubble; the view draws and animates it.</param>
public sealed partial class Bubble(Board board, BubbleState state) : Behaviour
{
    public const float Diameter = 0.64f;

    readonly Board board = board;

    public BubbleState State { get; } = state;

    /// <summary>The picture child.</summary>
    public Node PictureNode = null!;
    Sprite picture = null!;

    public float ThreeElementSeconds = 1.3f;
    public float ThreeElementBackgroundSeconds = 2.67f;
    public float FourElementSeconds = 1.3f;

    Node? cloudMark;
    Node? chainMark;
    Node? lockMark;
    Node? dotsMark;
    Node? doorMark;
    Node? infectionMark;
    Node? magicBallGlow;
    public bool CloudGone;
    public bool InfectionGone;

    /// <summary>The effects of the bubble's kind that are showing.</summary>
    public KindEffect Effects;
    Node? laserEffect;
    Node? magicGlow;
    Tween? elfShake;

    public string Key => State.Cell.Key;

    protected override void OnAttached()
    {
        PictureNode = Node.AddChild("render");
        picture = PictureNode.AddBehaviour(new Sprite { Size = new Vector2(Diameter, Diameter) });
    }

    protected override void Update()
    {
        if (Node.LocalRotation != 0f && !State.Falling)
        {
            Node.LocalRotation = 0f;
        }
    }

    /// <summary>Sets the bubble up as the kind of its key.</summary>
    public void SetUp(BubbleCell data, bool inShooter)
    {
        ClearKindEffects();
        var kind = board.Kinds.Get(data.Key);
        State.Reset(data, kind, inShooter);
        ShowKind(kind);
    }

    /// <summary>Draws the bubble as the kind its state has just been laid or set up as.</summary>
    public void ShowKind(BubbleKind kind)
    {
        if (State.Cell.Part != 0)
        {
            picture.Visible = false;
            return;
        }

        if (kind.ShowsFigure)
        {
            ShowElfCenter();
        }
        if (State.Key == SpecialKeys.Laser)
        {
            picture.Visible = false;
        }
        else
        {
            ShowPicture(kind);
        }

        switch (kind.Behaviour)
        {
            case BubbleBehaviour.Mirror:
                Effects |= KindEffect.Mirror;
                break;
            case BubbleBehaviour.Dye:
                Effects |= KindEffect.Dye;
                break;
            case BubbleBehaviour.Fire:
                Effects |= KindEffect.Fire;
                break;
            case BubbleBehaviour.Lightning:
                Effects |= KindEffect.Lightning;
                break;
            case BubbleBehaviour.Ice:
                Effects |= KindEffect.Ice;
                break;
            case BubbleBehaviour.Wood:
                Effects |= KindEffect.Wood;
                break;
            case BubbleBehaviour.Arrow:
                Effects |= KindEffect.Arrow;
                break;
            case BubbleBehaviour.MagicElf:
                Effects |= KindEffect.MagicElf;
                break;
            case BubbleBehaviour.Bomb:
                Effects |= KindEffect.Bomb;
                break;
            case BubbleBehaviour.Spider:
                Effects |= KindEffect.Spider;
                break;
            case BubbleBehaviour.BoosterBubble:
                PickBoosterBucket();
                break;
            case BubbleBehaviour.Laser:
                ShowLaser(kind.Picture);
                break;
        }
    }

    /// <summary>The flying-object piece: drawn by its own effect, never dropped by the dead line.</summary>
    public void SetUpFlyingPiece(BubbleCell data)
    {
        picture.Visible = false;
        State.DropsAtDeadLine = false;
        State.IsFlyingPiece = true;
        State.Cell = data;
        State.Type = board.Kinds.Get(data.Key).Type;
        if (data.Part == 0)
        {
            AddDecoration("fx_flyobj", board.Pictures.ForImg(11));
        }
    }

    /// <summary>Lays a top decoration from a level's "sub" item; unknown keys are ignored.</summary>
    public void AddTopDecoration(BubbleCell data)
    {
        if (!State.Decorate(data.Key))
        {
            return;
        }
        switch (data.Key)
        {
            case DecorationKeys.Cloud:
                CloudMark = AddDecoration("fx_cloud", BubblePictures.Cloud);
                break;
            case DecorationKeys.Chain:
                ChainMark = AddDecoration("fx_lian", BubblePictures.Chain);
                break;
            case DecorationKeys.Lock:
                LockMark = AddDecoration("fx_suo", BubblePictures.Lock);
                break;
            case DecorationKeys.Dots:
                DotsMark = AddDecoration("fx_DianDian", BubblePictures.Dots(EngineLoop.Current.CosmeticRandom.Between(1, 4)));
                break;
            case DecorationKeys.Door:
                DoorMark = AddDecoration("SubMen", BubblePictures.DoorOpen);
                ShowDoor();
                break;
            case DecorationKeys.ClosedDoor:
                DoorMark = AddDecoration("SubMen", BubblePictures.DoorClosed);
                ShowDoor();
                break;
        }
    }

    /// <summary>Lays a magic ball from a level's "down" item: a glow under the bubble, and the ball for "MF1"-"MF4".</summary>
    public void AddMagicBall(BubbleCell data)
    {
        if (!State.LayMagicBall(data.Key))
        {
            return;
        }
        var glow = Node.AddChild("DownBubble_energy_glow");
        glow.LocalPosition = new Vector3(0f, 0f, 1f);
        glow.LocalScale = new Vector2(Diameter, Diameter);
        glow.AddBehaviour(new Sprite { Picture = BubblePictures.MagicGlow, Size = new Vector2(1.5f, 1.5f) });
        MagicBallGlow = glow;
        if (State.MagicBallKind > 0)
        {
            var ball = glow.AddChild("skill" + State.MagicBallKind.ToString(System.Globalization.CultureInfo.InvariantCulture));
            ball.LocalPosition = new Vector3(0.3f, -0.3f, -3f);
            ball.AddBehaviour(new Sprite { Picture = BubblePictures.MagicBall(State.MagicBallKind), Size = new Vector2(0.5f, 0.5f) });
        }
    }

    /// <summary>The shot has stuck here: the bubble takes the cell.</summary>
    public void TakeCell(int row, int col)
    {
        State.Cell.Row = row;
        State.Cell.Col = col;
        board.Place(this);
    }

    /// <summary>Turns the bubble into another kind in place; booster kinds set their flags, and the four elements add up.</summary>
    public void ChangeTo(string key)
    {
        if (key == State.Cell.Key)
        {
            return;
        }
        var kind = board.Kinds.Get(key);
        if (key == SpecialKeys.Bomb)
        {
            PictureNode.LocalPosition = new Vector3(0f, 0.05f, PictureNode.LocalPosition.Z);
        }
        if ((Effects & KindEffect.Mirror) != 0)
        {
            Effects &= ~KindEffect.Mirror;
        }
        else if (!kind.IsColour && key is SpecialKeys.Bomb or SpecialKeys.Arrow or SpecialKeys.MagicElf)
        {
            PlayGlow(10f);
        }

        State.ChangeKind(key, kind);
        ShowPicture(kind);
        if (key == SpecialKeys.MagicElf)
        {
            picture.Visible = false;
        }

        switch (kind.Behaviour)
        {
            case BubbleBehaviour.Fire:
                Effects |= KindEffect.Fire;
                break;
            case BubbleBehaviour.Lightning:
                Effects |= KindEffect.Lightning;
                break;
            case BubbleBehaviour.Ice:
                Effects |= KindEffect.Ice;
                board.IceShotsParked = 1;
                break;
            case BubbleBehaviour.Wood:
                Effects |= KindEffect.Wood;
                break;
            case BubbleBehaviour.Arrow:
                Effects |= KindEffect.Arrow;
                ShowMagicGlow();
                break;
            case BubbleBehaviour.MagicElf:
                Effects |= KindEffect.MagicElf;
                ShowMagicGlow();
                break;
            case BubbleBehaviour.Bomb:
                Effects |= KindEffect.Bomb;
                break;
            case BubbleBehaviour.Laser:
                ShowLaser(kind.Picture);
                break;
        }
        CombineElements();
    }

    // Three or four elements on one bubble show one combined effect instead of the single ones.
    void CombineElements()
    {
        var count = State.ElementCount;
        if (count < 3)
        {
            return;
        }
        Effects &= ~(KindEffect.Fire | KindEffect.Lightning | KindEffect.Ice | KindEffect.Wood
            | KindEffect.ThreeBoosters | KindEffect.FourBoosters);
        Effects |= count == 4 ? KindEffect.FourBoosters : KindEffect.ThreeBoosters;
    }

    /// <summary>The shooter's booster flags show their effects (an ice shot loaded again).</summary>
    public void AddDecorations()
    {
        Effects |= (State.HasFire ? KindEffect.Fire : KindEffect.None) | (State.HasLightning ? KindEffect.Lightning : KindEffect.None)
            | (State.HasIce ? KindEffect.Ice : KindEffect.None) | (State.HasWood ? KindEffect.Wood : KindEffect.None);
        CombineElements();
    }

    /// <summary>A colour changer takes a new colour, at most once until the board clears the checks.</summary>
    public void ChangeToRandom()
    {
        Pulse();
        State.Converted = true;
        TakeKey(board.NextChangerColour(State.Cell.Key));
    }

    /// <summary>A shooter bubble whose colour left the board takes one still there; loaded boosters keep theirs.</summary>
    public void ReadyBubbleChange()
    {
        if (board.Kinds.Get(State.Cell.Key).Behaviour.IsShooterBooster())
        {
            return;
        }
        TakeKey(board.GetBubbleRandomKey());
    }

    void TakeKey(string key)
    {
        var kind = board.Kinds.Get(key);
        State.TakeKey(key, kind);
        ShowPicture(kind);
    }

    /// <summary>A booster bubble chooses one of the level's elemental boosters and shows it.</summary>
    public void PickBoosterBucket()
    {
        if (!State.IsBoosterBubble)
        {
            return;
        }
        State.OfferedBuckets = board.Run.OfferedBoosters();
        if (State.OfferedBuckets.Count == 0)
        {
            return;
        }
        State.BoosterBucket = LevelRun.DrawEntry(State.OfferedBuckets, EngineLoop.Current.GameRandom);
        Effects |= KindEffect.Booster;
        Pulse();
        picture.Picture = BubblePictures.BoosterSkin(State.BoosterBucket);
    }

    /// <summary>Opens, closes or toggles the door; at set-up "Men" starts open-looking and "Men1" closed-looking.</summary>
    public void SubDoor(bool bopen, bool binit)
    {
        if (DoorMark is null)
        {
            return;
        }
        State.MoveDoor(bopen, binit);
        ShowDoor();
    }

    void ShowDoor()
    {
        if (DoorMark?.GetBehaviour<Sprite>() is { } door)
        {
            door.Picture = State.DoorPose.StartsWith("open", StringComparison.Ordinal) ? BubblePictures.DoorOpen : BubblePictures.DoorClosed;
        }
    }

    /// <summary>
    /// Dyes the bubbles around this one with a colour (the given one, or a shooter colour draw): the first ring and
    /// the six cells two steps away in a straight line, plain colour bubbles only.
    /// </summary>
    public void DyeAround(string changeKey)
    {
        var k = Array.IndexOf(BubbleKinds.BasicColours, changeKey) >= 0 ? changeKey : board.GetBubbleRandomKey();
        ChangeTo(k);
        var (ring1, ring2) = DyeTargets.For(State.Cell.Row, State.Cell.Col);
        foreach (var cell in ring1)
        {
            DyeLater(board, cell, k, 0.2f, 0.7f);
        }
        foreach (var cell in ring2)
        {
            DyeLater(board, cell, k, 0.32f, 0.72f);
        }
        Pulse();
    }

    static void DyeLater(Board board, Vector2 cell, string key, float showAt, float changeAt)
    {
        var target = board.GetBubble((int)cell.X, (int)cell.Y);
        if (target is null || target.State.Popping)
        {
            return;
        }
        var kind = board.Kinds.Get(target.State.Cell.Key);
        if (!kind.IsBasicColour)
        {
            return;
        }
        target.StartRoutine(target.DyeRoutine(key, showAt, changeAt));
    }

    IEnumerator DyeRoutine(string key, float showAt, float changeAt)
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
        if (InfectionMark is not null)
        {
            return;
        }
        InfectionGone = false;
        InfectionMark = AddDecoration("fx_ganran", BubblePictures.Web);
    }

    /// <summary>Removes the cloud, once, with a short fade.</summary>
    public void PlayRemoveCloud()
    {
        if (CloudMark is null || CloudGone)
        {
            return;
        }
        CloudMark.Destroy();
        CloudMark = null;
        CloudGone = true;
        PlayFade(BubblePictures.Cloud, 0.876f);
    }

    /// <summary>Removes the infection mark, once; a "G" bubble keeps it.</summary>
    public void RemoveInfection()
    {
        if (InfectionMark is null || InfectionGone || State.Cell.Key == SpecialKeys.Soft)
        {
            return;
        }
        InfectionMark.Destroy();
        InfectionMark = null;
        InfectionGone = true;
        PlayFade(BubblePictures.Web, 1f);
        ShotSounds.Play("b_spider_web_destroy", 300);
    }

    /// <summary>Stops the bubble's moves and puts it back on its cell's centre.</summary>
    public void ResetPos()
    {
        Tweens.Kill(Node);
        Node.Position = board.GetSquare(State.Cell.Row, State.Cell.Col).Position with { Z = Node.Position.Z };
    }

    // A piece over several cells is drawn whole by its main cell: a flower of seven cells, three bubbles across.
    void ShowPicture(BubbleKind kind)
    {
        picture.Picture = board.Pictures.ForImg(kind.Picture);
        var across = kind.IsPiece ? 3f * Diameter : Diameter;
        picture.Size = new Vector2(across, across);
        picture.Visible = true;
    }

    // The elf figures are part of the pictures of the elf families; a slow pulse gives them their shake.
    void ShowElfCenter()
    {
        elfShake = PictureNode.ScaleTo(1.06f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    // The laser kind has no picture of its own: its effect is what shows.
    void ShowLaser(int img)
    {
        Effects |= KindEffect.Laser;
        laserEffect ??= AddDecoration("fx_laser", board.Pictures.ForImg(img));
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
        Effects = KindEffect.None;
        State.IsBoosterBubble = false;
        laserEffect?.Destroy();
        laserEffect = null;
        magicGlow?.Destroy();
        magicGlow = null;
        elfShake?.Kill();
        elfShake = null;
        PictureNode.LocalScale = Vector2.One;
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
            PictureNode.ScaleTo(1.15f, 0.25f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutSine);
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
