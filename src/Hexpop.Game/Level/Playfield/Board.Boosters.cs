using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// Boosters on the shooter: when they may be used, the bucket skills that put an element on the loaded bubble, and
/// the routines of the pre-level and in-level boosters, each of which waits until the shooter has been dealt.
/// </summary>
public sealed partial class Board
{
    const float ShooterPoll = 0.1f;
    static readonly Rgba SqueezedBackground = new(0.55f, 0.55f, 0.6f);

    /// <summary>The magic arrow or elf has been put on the loaded bubble; the background is dimmed until it has acted.</summary>
    public static bool BackgroundDimmed;

    /// <summary>The buckets below the field by number, 1 to 5; each bucket registers itself.</summary>
    public readonly IBucket?[] Buckets = new IBucket?[6];

    /// <summary>A bubble is loaded and not in flight.</summary>
    public bool CanTakeBooster() =>
        Queue.Loaded is { } loaded && Node.IsAlive(loaded.Node) && loaded.Node.GetBehaviour<Shot>() is not { Fired: true };

    /// <summary>No bubble of the queue already carries an element, a bomb, an arrow or an elf; a laser does not count.</summary>
    public bool CanTakeMagicBall() =>
        !CarriesBooster(Queue.Third) && !CarriesBooster(Queue.Next) && !CarriesBooster(Queue.Loaded);

    static bool CarriesBooster(Bubble? b) =>
        b is not null && Node.IsAlive(b.Node)
        && (b.State.HasIce || b.State.HasLightning || b.State.HasFire || b.State.HasWood || b.State.IsBomb || b.State.IsMagicArrow || b.State.IsMagicElf);

    /// <summary>
    /// Whether a bucket's element may go onto the loaded bubble: not when it already carries that element, a bomb,
    /// an arrow or an elf. Different elements stack, which is how the combinations arise.
    /// </summary>
    public bool CanTakeBucketElement(int index)
    {
        if (Queue.Loaded is not { } loaded || !Node.IsAlive(loaded.Node))
        {
            return true;
        }
        var sameElement = index switch
        {
            1 => loaded.State.HasLightning,
            2 => loaded.State.HasFire,
            4 => loaded.State.HasWood,
            5 => loaded.State.HasIce,
            _ => false,
        };
        return !sameElement && !loaded.State.IsBomb && !loaded.State.IsMagicArrow && !loaded.State.IsMagicElf;
    }

    /// <summary>The key of the element bubble a bucket makes: 1 lightning, 2 fire, 4 wood, 5 ice; bucket 3 makes none.</summary>
    public static string? BucketElementKey(int id) => id switch
    {
        1 => SpecialKeys.Lightning,
        2 => SpecialKeys.Fire,
        4 => SpecialKeys.Wood,
        5 => SpecialKeys.Ice,
        _ => null,
    };

    /// <summary>A charged bucket turns the loaded bubble into its element and shows its charge effect beside it.</summary>
    public void ChangeToSkill(int id, Func<Node>? obj)
    {
        var user = PlayerProgress.Instance;
        user.SetPassTask("Gang" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        user.AddLifetimeTaskCount("UseGang", 1);
        if (Queue.Loaded is { } loaded && Node.IsAlive(loaded.Node) && BucketElementKey(id) is { } key)
        {
            loaded.ChangeTo(key);
            if (obj is not null)
            {
                var fx = obj();
                fx.SetParent(loaded.Node.Parent);
                fx.Position = loaded.Node.Position - new Vector3(0f, 0f, 1f);
            }
        }
        if (id != 3)
        {
            Run.LogBucketSkillUse(id);
        }
    }

    /// <summary>The long aiming guide for the rest of the level.</summary>
    public void UseLongAimGuide() => StartRoutine(WhenDealt(() => LongAimGuide = true));

    /// <summary>The three-slot shooter for the rest of the level.</summary>
    public void UseThirdSlot() => StartRoutine(WhenDealt(() =>
    {
        Queue.Length = 3;
        if (Queue.Third is { } third)
        {
            third.Node.Destroy();
            Queue.Third = null;
        }
        Queue.Deal();
    }));

    /// <summary>The loaded bubble becomes a bomb.</summary>
    public void UseBomb() => StartRoutine(WhenDealt(() => LoadedBecomes(SpecialKeys.Bomb, "ui_target_item")));

    /// <summary>The loaded bubble becomes a magic arrow.</summary>
    public void UseMagicArrow() => StartRoutine(WhenDealt(() =>
    {
        Squeeze();
        LoadedBecomes(SpecialKeys.Arrow, "item_use");
    }));

    /// <summary>The loaded bubble becomes a magic elf.</summary>
    public void UseMagicElf() => StartRoutine(WhenDealt(() =>
    {
        Squeeze();
        LoadedBecomes(SpecialKeys.MagicElf, "ui_target_item");
    }));

    IEnumerator WhenDealt(Action act)
    {
        while (!ShooterDealt)
        {
            yield return new WaitSeconds(ShooterPoll);
        }
        act();
    }

    void LoadedBecomes(string key, string sound)
    {
        if (Queue.Loaded is { } loaded && Node.IsAlive(loaded.Node))
        {
            ShotSounds.Play(sound);
            loaded.ChangeTo(key);
        }
    }

    static void Squeeze()
    {
        BackgroundDimmed = true;
        SetBackground(SqueezedBackground);
    }

    /// <summary>Gives the in-level background back its full colour.</summary>
    public static void ReleaseBackground() => SetBackground(Rgba.White);

    static void SetBackground(Rgba colour)
    {
        if (EngineLoop.Current.Camera.Node.FindDeep("GameBG")?.GetBehaviour<Sprite>() is { } bg)
        {
            bg.ColorTo(colour, 0.3f);
        }
    }
}
