using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The area effects a popped bubble sets off: fire, lightning, ice, wood, bomb and laser, and the combined blasts of
/// two, three or four elements carried by one shot. Each pops a fixed set of cells with fixed delays, marks each
/// victim with its cause and tells the camera follow how long to wait before it moves.
/// </summary>
public sealed partial class Bubble
{
    const float FireSeconds = 1.52f;
    const float LightningSeconds = 0.733f;
    const float IceSeconds = 1.44f;
    const float WoodSeconds = 1.2f;
    const float LaserSeconds = 1.16f;
    const float BombSeconds = 0.6f;
    const float ThreeComboDelay = 2.1f;
    const float ThreeComboBlastSeconds = 1.6f;
    const float FourComboDelay = 2.5f;
    const float FourComboBlastSeconds = 7f;
    const float FourComboBackgroundAfter = 1.06f;
    const float FourComboBackgroundSeconds = 3f;
    const float ComboVictimDelay = 0.5f;
    const int FourComboRowsAbove = 11;
    const int BombScore = 250;
    const float ShakeSeconds = 0.3f;
    const float ShakeReach = 0.08f;

    // One effect at a time fills these: victims' own effects start only after their pop routine's first wait.
    static readonly List<Vector2> FirstRing = new(6);
    static readonly List<Vector2> SecondRing = new(12);
    static readonly List<Vector2> RowCells = new(11);
    static readonly List<(Vector2 Cell, int K)> WoodCells = new(10);
    static readonly List<int> ComboRows = new(7);

    /// <summary>
    /// Starts the effect of this popped bubble by what it is and what it carries. True when the effect has taken the
    /// bubble over and destroys it when it ends; false when the pop routine finishes the bubble as usual.
    /// </summary>
    public bool TriggerElements()
    {
        var a = board.Kinds.Get(State.Cell.Key).Behaviour;
        if (State.IsBomb)
        {
            if (a == BubbleBehaviour.Bomb)
            {
                SetCameraDelay(BombSeconds);
                Explode();
                Hide();
            }
            return false;
        }
        switch (State.ElementCount)
        {
            case 0:
                return NoElement(a);
            case 1:
                return OneElement(a);
            case 2:
                TwoElements();
                return true;
            case 3:
                ThreeElements();
                return true;
            default:
                FourElements();
                return true;
        }
    }

    // A board bubble of an element kind, or the laser.
    bool NoElement(BubbleBehaviour a)
    {
        switch (a)
        {
            case BubbleBehaviour.Fire:
                Alone(Burn, FireSeconds);
                return true;
            case BubbleBehaviour.Lightning:
                Alone(StrikeRow, LightningSeconds);
                return true;
            case BubbleBehaviour.Ice:
                Alone(Freeze, IceSeconds);
                return true;
            case BubbleBehaviour.Wood:
                Alone(SplitBand, WoodSeconds);
                return true;
            case BubbleBehaviour.Laser:
                SetCameraDelay(LaserSeconds);
                FireLaser();
                return false;
            default:
                return false;
        }
    }

    // One element acts only on a bubble of that element's kind.
    bool OneElement(BubbleBehaviour a)
    {
        if (State.HasFire && a == BubbleBehaviour.Fire)
        {
            Alone(Burn, FireSeconds);
        }
        else if (State.HasLightning && a == BubbleBehaviour.Lightning)
        {
            Alone(StrikeRow, LightningSeconds);
        }
        else if (State.HasIce && a == BubbleBehaviour.Ice)
        {
            Alone(Freeze, IceSeconds);
        }
        else if (State.HasWood && a == BubbleBehaviour.Wood)
        {
            Alone(SplitBand, WoodSeconds);
        }
        else
        {
            return false;
        }
        return true;
    }

    void Alone(Action effect, float seconds)
    {
        SetCameraDelay(seconds);
        Hide();
        effect();
        StartRoutine(DestroyAfterRoutine(seconds));
    }

    // Two elements play one after the other; fire with ice is fire alone.
    void TwoElements()
    {
        PlayerProgress.Instance.SetPassTask("Gang2Skill", 1);
        ScaleEffect();
        Hide();
        Action first;
        float firstSeconds;
        Action? then = null;
        var thenSeconds = 0f;
        if (State.HasFire)
        {
            (first, firstSeconds) = (Burn, FireSeconds);
            if (State.HasLightning)
            {
                (then, thenSeconds) = (StrikeRow, LightningSeconds);
            }
            else if (State.HasWood)
            {
                (then, thenSeconds) = (SplitBand, WoodSeconds);
            }
        }
        else if (State.HasIce)
        {
            (first, firstSeconds) = (Freeze, IceSeconds);
            if (State.HasLightning)
            {
                (then, thenSeconds) = (StrikeRow, LightningSeconds);
            }
            else
            {
                (then, thenSeconds) = (SplitBand, WoodSeconds);
            }
        }
        else
        {
            (first, firstSeconds) = (StrikeRow, LightningSeconds);
            (then, thenSeconds) = (SplitBand, WoodSeconds);
        }
        SetCameraDelay(firstSeconds + thenSeconds);
        first();
        StartRoutine(ThenRoutine(firstSeconds, then, thenSeconds));
    }

    IEnumerator ThenRoutine(float firstSeconds, Action? then, float thenSeconds)
    {
        yield return new WaitSeconds(firstSeconds);
        if (then is not null)
        {
            then();
            yield return new WaitSeconds(thenSeconds);
        }
        Node.Destroy();
    }

    // Three elements: the row and three below it, then the three above.
    void ThreeElements()
    {
        PlayerProgress.Instance.SetPassTask("Gang2Skill", 1);
        ShotSounds.Play("skill_super_1");
        SetCameraDelay(ThreeComboDelay);
        Hide();
        var runner = BoardEffectHost.Of(board);
        runner.Show("fx_3he_bg", "Img/fx/star_burst", Node.Position, new Vector2(5f, 5f), ThreeElementBackgroundSeconds);
        runner.Show("fx_3he", "Img/fx/explosion_2", Node.Position, new Vector2(3.6f, 3.6f), ThreeComboBlastSeconds);
        ComboRows.Clear();
        EffectCells.ThreeComboRows(State.Cell.Row, ComboRows);
        foreach (var r in ComboRows)
        {
            RowCells.Clear();
            EffectCells.Row(r, RowCells);
            foreach (var cell in RowCells)
            {
                Strike(board, cell, ComboVictimDelay, static b => b.State.PoppedByThreeElements = true);
            }
        }
        StartRoutine(DestroyAfterRoutine(ThreeComboBlastSeconds));
    }

    // Four elements sweep upwards from the lowest bubble on the board to eleven rows above this one.
    void FourElements()
    {
        var user = PlayerProgress.Instance;
        user.SetPassTask("Gang2Skill", 1);
        user.SetPassTask("Gang4Skill", 1);
        user.AddLifetimeTaskCount("Skill4", 1);
        ShotSounds.Play("skill_super_2");
        SetCameraDelay(FourComboDelay);
        Hide();
        var runner = BoardEffectHost.Of(board);
        runner.Show("fx_4he", "Img/fx/explosion_3", Node.Position, new Vector2(5f, 5f), FourComboBlastSeconds);
        runner.Run(FourElementBackgroundRoutine(runner, Node.Position));
        FourComboSweep();
        StartRoutine(DestroyAfterRoutine(FourComboDelay));
    }

    static IEnumerator FourElementBackgroundRoutine(BoardEffectHost runner, Vector3 at)
    {
        yield return new WaitSeconds(FourComboBackgroundAfter);
        runner.Show("fx_4he_bg", "Img/fx/star_burst", at, new Vector2(7.2f, 7.2f), FourComboBackgroundSeconds);
    }

    // Every bubble from the lowest one's row up to eleven rows above this bubble, row by row.
    void FourComboSweep()
    {
        var lowest = LowestOtherBubble();
        var top = State.Cell.Row - FourComboRowsAbove;
        if (lowest is null || lowest.State.Cell.Row < top)
        {
            return;
        }
        var ordinal = 0;
        for (var r = lowest.State.Cell.Row; r >= top && r >= 0; r--)
        {
            ordinal++;
            for (var c = 0; c < BoardGeometry.Cols; c++)
            {
                var victim = board.GetBubble(r, c);
                if (victim is null || victim.State.Popping)
                {
                    continue;
                }
                victim.State.PoppedByFourElements = true;
                victim.State.PopOrder = ordinal;
                victim.Pop(false, ComboVictimDelay);
            }
        }
    }

    Bubble? LowestOtherBubble()
    {
        Bubble? lowest = null;
        var lowestY = float.MaxValue;
        for (var r = 0; r < BoardGeometry.Rows; r++)
        {
            for (var c = 0; c < BoardGeometry.Cols; c++)
            {
                var b = board.GetBubble(r, c);
                if (b is not null && b != this && b.Node.Position.Y < lowestY)
                {
                    lowest = b;
                    lowestY = b.Node.Position.Y;
                }
            }
        }
        return lowest;
    }

    /// <summary>Fire: the first ring after 0.5 s, the second after 0.7 s.</summary>
    public void Burn()
    {
        ShotSounds.Play("b_fire");
        ShowEffect("fx_huo", "Img/fx/fire_ring", new Vector2(3.2f, 3.2f), FireSeconds);
        FirstRing.Clear();
        SecondRing.Clear();
        EffectCells.FirstRing(State.Cell.Row, State.Cell.Col, FirstRing);
        EffectCells.SecondRing(State.Cell.Row, State.Cell.Col, FirstRing, SecondRing);
        foreach (var cell in FirstRing)
        {
            Strike(board, cell, 0.5f, static b => b.State.PoppedByFire = true);
        }
        foreach (var cell in SecondRing)
        {
            Strike(board, cell, 0.7f, static b => b.State.PoppedByFire = true);
        }
    }

    /// <summary>Lightning: the whole row.</summary>
    public void StrikeRow()
    {
        ShotSounds.Play("b_lightning");
        var at = board.GetSquare(State.Cell.Row, 5).Position with { X = 0f };
        BoardEffectHost.Of(board).Show("fx_shandian", "Img/fx/lightning_row", at, new Vector2(7.2f, 0.96f), LightningSeconds);
        RowCells.Clear();
        EffectCells.Row(State.Cell.Row, RowCells);
        foreach (var cell in RowCells)
        {
            Strike(board, cell, 0.5f, static b => b.State.PoppedByLightning = true);
        }
    }

    /// <summary>Ice: the first ring after 0.7 s.</summary>
    public void Freeze()
    {
        ShotSounds.Play("b_bingshuang");
        ShowEffect("fx_bing", "Img/fx/ice_shards", new Vector2(2.2f, 2.2f), IceSeconds);
        StrikeFirstRing(0.7f, static b => b.State.PoppedByIce = true);
    }

    /// <summary>Wood: a band five rows up, each row 0.2 s after the one below; what hung from it drops.</summary>
    public void SplitBand()
    {
        ShotSounds.Play("b_wood");
        var at = Node.Position + new Vector3(0f, 1.4f, 0f);
        BoardEffectHost.Of(board).Show("fx_mu", "Img/fx/wood_splinters", at, new Vector2(1.6f, 3.2f), WoodSeconds);
        WoodCells.Clear();
        EffectCells.Wood(State.Cell.Row, State.Cell.Col, WoodCells);
        foreach (var (cell, k) in WoodCells)
        {
            Strike(board, cell, k * 0.2f, static b => b.State.PoppedByWood = true);
        }
        if (board.Resolver is { } remove)
        {
            remove.AttachmentCheckPending = true;
        }
    }

    /// <summary>Bomb: the first ring after 0.5 s; each victim is paid as an effect victim now and scores nothing itself.</summary>
    public void Explode()
    {
        ShotSounds.Play("item_boom");
        ShowEffect("fx_zhadan", "Img/fx/explosion_1", new Vector2(2.4f, 2.4f), BombSeconds);
        var score = BombScore * ComboFactor.Of(board.Combo);
        FirstRing.Clear();
        EffectCells.FirstRing(State.Cell.Row, State.Cell.Col, FirstRing);
        foreach (var cell in FirstRing)
        {
            var victim = board.GetBubble((int)cell.X, (int)cell.Y);
            if (victim is null || victim.State.Popping)
            {
                continue;
            }
            victim.State.PoppedByBomb = true;
            if (victim.State.Cell.Key != SpecialKeys.Boss)
            {
                victim.State.Scores = true;
                victim.AddScore(score);
                victim.State.Scores = false;
            }
            victim.Pop(false, 0.5f);
        }
    }

    /// <summary>Laser: the first ring after 0.2 s, with a shake of the view.</summary>
    public void FireLaser()
    {
        ShotSounds.Play("sfx_laser");
        ShowEffect("fx_bbb", "Img/fx/laser_ring", new Vector2(2.2f, 2.2f), LaserSeconds);
        ShakeCamera();
        StrikeFirstRing(0.2f, static _ => { });
    }

    /// <summary>A bubble the magic elf took has popped: the elf's squeeze of the background ends.</summary>
    public void EndBackgroundDim()
    {
        if (!Board.BackgroundDimmed)
        {
            return;
        }
        Board.BackgroundDimmed = false;
        Board.ReleaseBackground();
    }

    /// <summary>The magic arrow has been fired: a second later the background has its full colour again.</summary>
    public void OnMagicArrowFired() => BoardEffectHost.Of(board).Run(ArrowFiredRoutine());

    static IEnumerator ArrowFiredRoutine()
    {
        yield return new WaitSeconds(1f);
        Board.ReleaseBackground();
    }

    /// <summary>Hides the effects the bubble's kind shows.</summary>
    public void ScaleEffect()
    {
        Effects = KindEffect.None;
        if (laserEffect is not null)
        {
            laserEffect.LocalScale = Vector2.Zero;
        }
        if (magicGlow is not null)
        {
            magicGlow.LocalScale = Vector2.Zero;
        }
    }

    void StrikeFirstRing(float delay, Action<Bubble> cause)
    {
        FirstRing.Clear();
        EffectCells.FirstRing(State.Cell.Row, State.Cell.Col, FirstRing);
        foreach (var cell in FirstRing)
        {
            Strike(board, cell, delay, cause);
        }
    }

    static void Strike(Board board, Vector2 cell, float delay, Action<Bubble> cause)
    {
        var victim = board.GetBubble((int)cell.X, (int)cell.Y);
        if (victim is null || victim.State.Popping)
        {
            return;
        }
        cause(victim);
        victim.Pop(false, delay);
    }

    void ShowEffect(string name, string picture, Vector2 size, float seconds) =>
        BoardEffectHost.Of(board).Show(name, picture, Node.Position, size, seconds);

    void SetCameraDelay(float seconds)
    {
        if (board.Follow is { } follow)
        {
            follow.DelayTime = seconds;
        }
    }

    IEnumerator DestroyAfterRoutine(float seconds)
    {
        yield return new WaitSeconds(seconds);
        Node.Destroy();
    }

    // A short sideways shake, only while the view rests: a scroll in progress owns the camera.
    static void ShakeCamera()
    {
        var camera = EngineLoop.Current.Camera.Node;
        if (Tweens.IsTweening(camera))
        {
            return;
        }
        var x = camera.Position.X;
        Tweens.FloatTo(0f, 1f, ShakeSeconds, t =>
                camera.Position = camera.Position with { X = x + (ShakeReach * MathF.Sin(t * 40f) * (1f - t)) })
            .SetEase(Ease.Linear)
            .SetTarget(camera);
    }
}
