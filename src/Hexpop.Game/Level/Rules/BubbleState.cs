using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// What the rules know of one bubble, on the board or in the shooter: its cell and kind, the boosters it carries,
/// the decorations it wears, what it is doing (queued, popping, falling) and what popped it. Its view draws it.
/// </summary>
public sealed class BubbleState
{
    public BubbleCell Cell;
    public int Type;

    public bool PopQueued;
    public bool Popping;
    public bool Falling;
    /// <summary>Changed this turn: a bubble changes at most once until the board clears the marks.</summary>
    public bool Converted;
    public bool Scores = true;
    public bool ScoresFlat100;

    public bool HasFire;
    public bool HasWood;
    public bool HasLightning;
    public bool HasIce;
    public bool HasLaser;
    public bool IsBomb;
    public bool IsMagicElf;
    public bool IsMagicArrow;

    public bool PoppedByTwoElements;
    public bool PoppedByThreeElements;
    public bool PoppedByFourElements;
    public bool PoppedByLightning;
    public bool PoppedByWood;
    public bool PoppedByElf;
    public bool PoppedByIce;
    public bool PoppedByFire;
    public bool PoppedBySpike;
    public bool PoppedByBomb;
    public bool PoppedByArrow;
    /// <summary>The ring of the burst group it belongs to: later rings burst later.</summary>
    public int PopOrder;

    public bool IsBoosterBubble;
    public List<int> OfferedBuckets = [];
    public int BoosterBucket;

    public bool DoorOpen;
    /// <summary>The door's last pose: "open_static", "close_static", "open" or "close".</summary>
    public string DoorPose = "";
    public int MagicBallKind;

    public bool DropsAtDeadLine;
    public bool IsFlyingPiece;

    public bool Clouded;
    public bool Chained;
    public bool Locked;
    public bool Dotted;
    public bool HasDoor;
    public bool Infected;
    /// <summary>A level's "down" item lies under it: a glow, with a magic ball or without.</summary>
    public bool OverMagicGlow;

    public string Key => Cell.Key;

    /// <summary>Whether a pop takes it: a bubble pops once, and a boss only once the level is won.</summary>
    public bool CanPop(bool levelWon) => !Popping && (Key != SpecialKeys.Boss || levelWon);

    /// <summary>In the shooter, not on the board.</summary>
    public bool OffBoard => Cell.Row == -1 && Cell.Col == -1;

    public bool DoorClosed => HasDoor && !DoorOpen;

    public int ElementCount => (HasFire ? 1 : 0) + (HasWood ? 1 : 0) + (HasLightning ? 1 : 0) + (HasIce ? 1 : 0);

    public bool CarriesElement => HasFire || HasWood || HasLightning || HasIce;

    /// <summary>A shot with a booster on it: it goes off where it lands.</summary>
    public bool HasSkill => CarriesElement || IsBomb || HasLaser;

    /// <summary>Hit by something strong enough to take a chained bubble with its chain.</summary>
    public bool BreaksThroughChain =>
        CarriesElement || HasLaser || PoppedByArrow || PoppedBySpike || PoppedByTwoElements || PoppedByThreeElements
        || PoppedByFourElements || PoppedByLightning || PoppedByWood || PoppedByElf || PoppedByIce || PoppedByFire || PoppedByBomb;

    /// <summary>Removed by an area effect: it scores as an effect victim.</summary>
    public bool RemovedByEffect =>
        PoppedByLightning || PoppedByWood || PoppedByIce || PoppedByFire || PoppedByThreeElements || PoppedByFourElements;

    /// <summary>
    /// What its pop scores: an element bubble, one carrying an element, a flower piece and an effect's victim 250,
    /// anything else 10, times the combo's factor.
    /// </summary>
    public int PopScore(BubbleKind kind, int comboFactor) =>
        (kind.Behaviour.IsElement() || CarriesElement || kind.Type == KindNumber.FlowerPiece || RemovedByEffect ? 250 : 10) * comboFactor;

    /// <summary>Takes a cell and kind afresh: nothing carried, nothing popped, and the flags of the kind's behaviour.</summary>
    public void Reset(BubbleCell cell, BubbleKind kind, bool inShooter)
    {
        DropsAtDeadLine = !inShooter;
        PopOrder = 0;
        PoppedByLightning = PoppedByWood = false;
        HasFire = HasWood = HasLightning = HasIce = HasLaser = IsBomb = IsMagicElf = IsMagicArrow = false;
        PopQueued = Popping = Falling = Converted = false;
        IsBoosterBubble = false;
        Cell = cell;
        Type = kind.Type;
        // A covered cell of a piece is drawn and ruled by the piece's main cell.
        if (cell.Part != 0)
        {
            return;
        }
        switch (kind.Behaviour)
        {
            case BubbleBehaviour.Arrow:
                IsMagicArrow = true;
                break;
            case BubbleBehaviour.MagicElf:
                IsMagicElf = true;
                break;
            case BubbleBehaviour.Bomb:
                IsBomb = true;
                break;
            case BubbleBehaviour.BoosterBubble:
                IsBoosterBubble = true;
                break;
        }
    }

    /// <summary>Turns into another kind in place: booster kinds set what it carries, and elements add up.</summary>
    public void ChangeKind(string key, BubbleKind kind)
    {
        Cell.Key = key;
        Converted = true;
        Type = kind.Type;
        switch (kind.Behaviour)
        {
            case BubbleBehaviour.Fire:
                HasFire = true;
                break;
            case BubbleBehaviour.Lightning:
                HasLightning = true;
                break;
            case BubbleBehaviour.Ice:
                HasIce = true;
                break;
            case BubbleBehaviour.Wood:
                HasWood = true;
                break;
            case BubbleBehaviour.Arrow:
                IsMagicArrow = true;
                break;
            case BubbleBehaviour.MagicElf:
                IsMagicElf = true;
                break;
            case BubbleBehaviour.Bomb:
                IsBomb = true;
                break;
            case BubbleBehaviour.Laser:
                HasLaser = true;
                break;
        }
    }

    /// <summary>Takes another colour's key and type, carrying on as it is.</summary>
    public void TakeKey(string key, BubbleKind kind)
    {
        Cell.Key = key;
        Type = kind.Type;
    }

    /// <summary>
    /// Lays a level's "sub" decoration on the bubble: cloud, chain, lock, dots or one of the doors. A covered cell of
    /// a piece takes none, and an unknown key is ignored; false then.
    /// </summary>
    public bool Decorate(string key)
    {
        if (Cell.Part != 0)
        {
            return false;
        }
        switch (key)
        {
            case DecorationKeys.Cloud:
                Clouded = true;
                break;
            case DecorationKeys.Chain:
                Chained = true;
                break;
            case DecorationKeys.Lock:
                Locked = true;
                break;
            case DecorationKeys.Dots:
                Dotted = true;
                break;
            case DecorationKeys.Door:
                HasDoor = true;
                MoveDoor(true, atSetUp: true);
                break;
            case DecorationKeys.ClosedDoor:
                HasDoor = true;
                MoveDoor(false, atSetUp: true);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>Lays a level's "down" item under the bubble: a glow, with the ball of a bucket for "MF1"-"MF4".</summary>
    public bool LayMagicBall(string key)
    {
        if (Cell.Part != 0)
        {
            return false;
        }
        OverMagicGlow = true;
        MagicBallKind = Array.IndexOf(DecorationKeys.MagicBalls, key) + 1;
        return true;
    }

    /// <summary>
    /// Opens, closes or toggles the door and returns the pose to show: at set-up "Men" starts open-looking and "Men1"
    /// closed-looking; later a toggle opens a closed door and closes an open one.
    /// </summary>
    public string MoveDoor(bool open, bool atSetUp)
    {
        if (atSetUp)
        {
            SetDoor(open ? "open_static" : "close_static", !open);
        }
        else if (open || !DoorOpen)
        {
            SetDoor("open", true);
        }
        else
        {
            SetDoor("close", false);
        }
        return DoorPose;
    }

    void SetDoor(string pose, bool open)
    {
        DoorPose = pose;
        DoorOpen = open;
    }
}
