/*
 * Drives the save notices and the saved copies panel through a running game scene backed by a test
 * store. The constructor builds the scene, wraps its store in a HistoryStore, loads the start
 * screen texts and then creates SaveStatus, which takes notices from the store's queue as frames
 * run. Tests queue notices or fill the copy list, advance the game, and read labels by node path.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Session;
using Hexpop.Game.Screens;
using Hexpop.Game.Settings;
using Hexpop.Game.Tests.PlayLoop;

namespace Hexpop.Game.Tests.Save;

public sealed class SaveStatusTests : IDisposable
{
    /// <summary>
    /// 17:30 UTC. With the two-hour offset some tests set on the clock, it must read 19:30 on the
    /// same date.
    /// </summary>
    static readonly DateTime Taken = new(2024, 4, 28, 17, 30, 0, DateTimeKind.Utc);

    readonly LoopScene game = new();
    readonly HistoryStore store;

    public SaveStatusTests()
    {
        store = new HistoryStore(game.Store);
        game.Data.LoadStartScreenTexts();
        SaveStatus.Create(game.Loop.World, store);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up afresh on each read, so null means no notice is up, and a different reference
    /// means another notice has taken its place.
    /// </summary>
    Node? Shown => game.Loop.World.FindPath("SaveStatus/notice");

    /// <summary>
    /// The count reaches the sentence (41 entries), while the file name in the notice appears in
    /// none of the expected texts.
    /// </summary>
    public static TheoryData<StoreNotice, string> Told() => new()
    {
        { new StoreNotice(StoreNoticeKind.Recovered, 41, "save.db.corrupt"), "Your save was damaged. 41 entries were carried into a new save; the damaged file was kept." },
        { new StoreNotice(StoreNoticeKind.StartedAfresh, 0, "save.db.corrupt"), "Your save could not be read, so a new game has started. The damaged file was kept." },
        { new StoreNotice(StoreNoticeKind.ReadOnly), "Your save file is read-only: progress made now will not be kept." },
        { new StoreNotice(StoreNoticeKind.CannotWrite), "Your progress cannot be saved right now (is the disk full?). Play on: it is saved as soon as it can be." },
        // Local time: the test clock runs two hours ahead of UTC.
        { new StoreNotice(StoreNoticeKind.Restored, CopyTaken: Taken), "The copy from 2024-04-28 19:30 was put back. The save it replaced was kept as a copy." },
    };

    [Theory]
    [MemberData(nameof(Told))]
    public void Each_notice_of_the_store_is_shown_once_in_the_players_language_then_goes(StoreNotice notice, string english)
    {
        game.Clock.Offset = TimeSpan.FromHours(2);
        store.Notices.Enqueue(notice);

        game.Frame();

        Assert.Equal(english, Shown?.FindPath("text")?.GetBehaviour<Label>()?.Text);
        // Seven seconds outlast one notice. Nothing else is queued, so the node must be gone, not
        // replaced.
        game.Seconds(7f);
        Assert.Null(Shown);
        // The label proves one language only, so the text id behind the notice is used to check
        // that each language in its row has words.
        var (textId, _) = SaveStatus.TextOf(notice, game.Clock);
        Assert.All(game.Data.StartScreenTexts[textId].Texts.Values, text => Assert.NotEmpty(text));
    }

    [Fact]
    public void Two_notices_are_shown_one_after_the_other()
    {
        // Both are queued before a frame runs. At 3 s the first must still be up, and at 3 + 4 = 7
        // s the second must have replaced it.
        store.Notices.Enqueue(new StoreNotice(StoreNoticeKind.Recovered, 3));
        store.Notices.Enqueue(new StoreNotice(StoreNoticeKind.CannotWrite));

        game.Frame();
        var first = Shown;
        game.Seconds(3f);
        Assert.Same(first, Shown);
        game.Seconds(4f);

        Assert.NotNull(Shown);
        Assert.NotSame(first, Shown);
        Assert.StartsWith("Your progress cannot be saved", Shown!.FindPath("text")!.GetBehaviour<Label>()!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_won_level_keeps_a_copy_of_the_save()
    {
        // The store is not passed in: the win itself must reach the one set up in the constructor.
        LevelWin.Record(1, 0, 0);

        Assert.Equal(1, store.CopiesKept);
    }

    [Fact]
    public void The_settings_list_the_copies_by_local_date_and_a_press_puts_one_back_and_reopens_the_map_from_it()
    {
        game.Clock.Offset = TimeSpan.FromHours(2);
        // Row names count from 1 and list indexes from 0, so "a.db" at index 1 is the row copy2.
        store.CopyList.AddRange([new SaveCopy("b.db", Taken.AddDays(1)), new SaveCopy("a.db", Taken)]);
        store.PassedInCopy = 12;
        OpenCopies();

        Assert.Equal("2024-04-29 19:30", Text("SaveHistoryPanel/copy1/Text"));
        Assert.Equal("2024-04-28 19:30", Text("SaveHistoryPanel/copy2/Text"));
        Assert.False(game.Find("SaveHistoryPanel/copy3").ActiveSelf);
        Assert.False(game.Find("SaveHistoryPanel/empty").ActiveSelf);

        game.Tap("SaveHistoryPanel/copy2");
        // The press leads to a scene change, so the test waits until the map is up and the panel
        // stack is empty before it reads progress.
        game.Until(() => game.Scene == LoopScene.MapScene && WindowLayers.Instance.Stack.Count == 0, what: "the map again");

        Assert.Equal([store.CopyList[1]], store.Restored);
        // 12 comes from PassedInCopy, so progress was read again from the restored save and not
        // kept from before.
        Assert.Equal(12, PlayerProgress.Instance.HighestPassed);
    }

    [Fact]
    public void A_copy_that_cannot_be_put_back_says_so_and_leaves_the_panel_open()
    {
        store.CopyList.Add(new SaveCopy("a.db", Taken));
        store.RestoreFails = true;
        OpenCopies();

        game.Tap("SaveHistoryPanel/copy1");

        Assert.Equal(WindowKind.SaveHistory, game.TopPanel);
        Assert.Equal("That copy could not be put back; your save is unchanged.", Text("SaveHistoryPanel/note/text"));
    }

    [Fact]
    public void With_no_copies_yet_the_panel_says_when_one_is_kept()
    {
        OpenCopies();

        Assert.True(game.Find("SaveHistoryPanel/empty").ActiveSelf);
        Assert.Equal("No copies yet: one is kept after each level you win.", Text("SaveHistoryPanel/empty"));
        Assert.All(Enumerable.Range(1, SqliteStore.CopiesKept), i => Assert.False(game.Find($"SaveHistoryPanel/copy{i}").ActiveSelf));
    }

    /// <summary>
    /// Reaches the copies panel by way of the settings button, as a player would. Fill the copy
    /// list before calling it, since the tests read the rows straight after. The 0.6 s gives the
    /// panel time to become the top one.
    /// </summary>
    void OpenCopies()
    {
        game.Open<SettingsPanel>(WindowKind.Settings);
        Assert.Equal("Saved copies", Text("set1Panel/saves/Text"));
        game.Tap("set1Panel/saves");
        game.Seconds(0.6f);
        Assert.Equal(WindowKind.SaveHistory, game.TopPanel);
    }

    string Text(string path) => game.Find(path).GetBehaviour<Label>()!.Text;
}
