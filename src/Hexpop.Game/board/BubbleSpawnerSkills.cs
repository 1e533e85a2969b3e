using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.data;
using Hexpop.Game.shot;

namespace Hexpop.Game.board;

/// <summary>
/// Boosters on the shooter: when they may be used, the bucket skills that put an element on the loaded bubble, and
/// the routines of the pre-level and in-level boosters, each of which waits until the shooter has been dealt.
/// </summary>
public sealed partial class BubbleSpawner
{
    const float ShooterPoll = 0.1f;
    static readonly Rgba SqueezedBackground = new(0.55f, 0.55f, 0.6f);

    /// <summary>The magic arrow or elf has been put on the loaded bubble; the background is dimmed until it has acted.</summary>
    public static bool byaping;

    /// <summary>The buckets below the field by number, 1 to 5; each bucket registers itself.</summary>
    public readonly IBucket?[] Buckets = new IBucket?[6];

    /// <summary>A bubble is loaded and not in flight.</summary>
    public bool isCanUseSkill() =>
        Queue.ready_1 is { } loaded && Node.IsAlive(loaded.Node) && loaded.Node.GetBehaviour<ReadyBubble>() is not { move: true };

    /// <summary>No bubble of the queue already carries an element, a bomb, an arrow or an elf; a laser does not count.</summary>
    public bool isCanUseDownSkill() =>
        !CarriesBooster(Queue.ready_3) && !CarriesBooster(Queue.ready_2) && !CarriesBooster(Queue.ready_1);

    static bool CarriesBooster(BubbleObj? b) =>
        b is not null && Node.IsAlive(b.Node)
        && (b.skillbing || b.skilldian || b.skillhuo || b.skillmu || b.skillzhadan || b.skilljiang || b.skilljingling);

    /// <summary>
    /// Whether a bucket's element may go onto the loaded bubble: not when it already carries that element, a bomb,
    /// an arrow or an elf. Different elements stack, which is how the combinations arise.
    /// </summary>
    public bool isCanUseGanSkill(int index)
    {
        if (Queue.ready_1 is not { } loaded || !Node.IsAlive(loaded.Node))
        {
            return true;
        }
        var sameElement = index switch
        {
            1 => loaded.skilldian,
            2 => loaded.skillhuo,
            4 => loaded.skillmu,
            5 => loaded.skillbing,
            _ => false,
        };
        return !sameElement && !loaded.skillzhadan && !loaded.skilljiang && !loaded.skilljingling;
    }

    /// <summary>The key of the element bubble a bucket makes: 1 lightning, 2 fire, 4 wood, 5 ice; bucket 3 makes none.</summary>
    public static string? GangKey(int ID) => ID switch
    {
        1 => "M",
        2 => "L",
        4 => "O",
        5 => "N",
        _ => null,
    };

    /// <summary>A charged bucket turns the loaded bubble into its element and shows its charge effect beside it.</summary>
    public void ChangeToSkill(int ID, Func<Node>? obj)
    {
        var user = UserManager.Instance;
        user.SetPassTask("Gang" + ID.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        user.SetPassTask1("UseGang", 1);
        if (Queue.ready_1 is { } loaded && Node.IsAlive(loaded.Node) && GangKey(ID) is { } key)
        {
            loaded.ChangeTo(key);
            if (obj is not null)
            {
                var fx = obj();
                fx.SetParent(loaded.Node.Parent);
                fx.Position = loaded.Node.Position - new Vector3(0f, 0f, 1f);
            }
        }
        if (ID != 3)
        {
            LevelManager.Instance.LogGangUSE(ID);
        }
    }

    /// <summary>The long aiming guide for the rest of the level.</summary>
    public void useSkill1() => StartRoutine(WhenDealt(() => useyanchangxian = true));

    /// <summary>The three-slot shooter for the rest of the level.</summary>
    public void useSkill2() => StartRoutine(WhenDealt(() =>
    {
        Queue.iReadyNum = 3;
        if (Queue.ready_3 is { } third)
        {
            third.Node.Destroy();
            Queue.ready_3 = null;
        }
        Queue.initReadyBubble(false, false);
    }));

    /// <summary>The loaded bubble becomes a bomb.</summary>
    public void useSkill3() => StartRoutine(WhenDealt(() => LoadedBecomes("BB", "ui_target_item")));

    /// <summary>The loaded bubble becomes a magic arrow.</summary>
    public void useSkill1_in() => StartRoutine(WhenDealt(() =>
    {
        Squeeze();
        LoadedBecomes("JZ", "item_use");
    }));

    /// <summary>The loaded bubble becomes a magic elf.</summary>
    public void useSkill3_in() => StartRoutine(WhenDealt(() =>
    {
        Squeeze();
        LoadedBecomes("JL", "ui_target_item");
    }));

    IEnumerator WhenDealt(Action act)
    {
        while (!initReady)
        {
            yield return new WaitSeconds(ShooterPoll);
        }
        act();
    }

    void LoadedBecomes(string key, string sound)
    {
        if (Queue.ready_1 is { } loaded && Node.IsAlive(loaded.Node))
        {
            ShotSounds.Play(sound);
            loaded.ChangeTo(key);
        }
    }

    static void Squeeze()
    {
        byaping = true;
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
