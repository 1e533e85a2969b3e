using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Settings;

/// <summary>
/// What the player hears about the save: each notice of the store (a damaged save salvaged, a save that cannot be
/// written, a copy put back) shown once for a few seconds over whatever is on screen. One for the whole run.
/// </summary>
public sealed class SaveStatus(IKeyValueStore store) : Behaviour
{
    const int SortOrder = 1100;
    const float ShowSeconds = 6f;
    static readonly Vector2 At = new(0f, 120f);

    Node? shown;

    /// <summary>The run's store, for its history (the won-level copy, the settings' list of copies).</summary>
    public static IKeyValueStore? Store { get; private set; }

    public static void Reset() => Store = null;

    public static void Create(Node world, IKeyValueStore store)
    {
        Store = store;
        var node = world.AddChild("SaveStatus");
        node.Persistent = true;
        node.AddBehaviour(new Canvas { SortOrder = SortOrder });
        node.AddBehaviour(new SaveStatus(store));
    }

    /// <summary>The start-screen text of a notice and what fills its marker.</summary>
    public static (string TextId, string Fill) TextOf(StoreNotice notice, IWallClock wallClock) => notice.Kind switch
    {
        StoreNoticeKind.Recovered => ("SaveRecovered", notice.Recovered.ToString(CultureInfo.InvariantCulture)),
        StoreNoticeKind.StartedAfresh => ("SaveStartedAfresh", ""),
        StoreNoticeKind.ReadOnly => ("SaveReadOnly", ""),
        StoreNoticeKind.CannotWrite => ("SaveCannotWrite", ""),
        _ => ("SaveRestored", LocalTime(notice.CopyTaken ?? wallClock.UtcNow, wallClock)),
    };

    /// <summary>A moment as the player reads it: local date and time to the minute.</summary>
    public static string LocalTime(DateTime utc, IWallClock wallClock) =>
        (utc + wallClock.LocalOffset(utc)).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    protected override void Update()
    {
        // One at a time, and only once the start screen's texts are there.
        if ((shown is not null && Node.IsAlive(shown)) || GameData.Instance.StartScreenTexts.Count == 0)
        {
            return;
        }
        if (store.TakeNotice() is { } notice)
        {
            shown = Show(notice);
        }
    }

    Node Show(StoreNotice notice)
    {
        var note = Node.AddChild("notice");
        note.LocalPosition = new Vector3(At, 0f);
        note.AddBehaviour(new Shape { Size = new Vector2(640f, 150f), Tint = new Rgba(0f, 0f, 0f, 0.78f) });
        var text = UIBuild.Text(note, "text", "", 28f, Vector2.Zero, Rgba.White);
        text.MaxWidth = 600f;
        var (textId, fill) = TextOf(notice, GameData.Instance.WallClock);
        LanguageTexts.Show(textId, text, fill, startScreen: true);
        StartRoutine(TakeAway(note));
        return note;
    }

    static IEnumerator TakeAway(Node note)
    {
        yield return new WaitSeconds(ShowSeconds);
        note.Destroy();
    }
}
