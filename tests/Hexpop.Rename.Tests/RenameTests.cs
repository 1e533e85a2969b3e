/*
 * Runs rename maps over small fixture solutions and checks both the outcome reported for each map
 * line and the code that results. Most tests follow one path: build a FixtureSolution, call
 * ApplyAsync, then compile the returned solution or read its text. A rename that would alter
 * stored text or clash with another name must be refused and leave the solution untouched. One
 * test also writes the result to disk and runs the same map a second time.
 */
namespace Hexpop.Rename.Tests;

public class RenameTests
{
    /// <summary>
    /// The two overloads share the parameter sKey, and Use calls one of them with named arguments,
    /// so a parameter rename has to reach the call site as well.
    /// </summary>
    const string Game = """
        namespace Demo.game;

        public class set1Panel
        {
            public int bSound;
            public static set1Panel? action;
            public void SaveUserDate(string sKey, int iDate) { }
            public void SaveUserDate(string sKey, string sDate) { }
            public int Sum() { const int Size = 2; var total = Size + bSound; return total; }
        }

        public static class Use
        {
            public static int Run(set1Panel p)
            {
                p.SaveUserDate(sKey: "a", iDate: 1);
                return p.bSound + (set1Panel.action?.bSound ?? 0);
            }
        }
        """;

    /// <summary>
    /// Every line uses the old qualified name, even after the first line has renamed the type, so
    /// later lines need not follow earlier ones. The parameter iDate is not listed and must keep
    /// its name.
    /// </summary>
    const string Map = """
        # a comment, then one line of each kind
        type	Demo.game.set1Panel	SettingsPanel
        field	Demo.game.set1Panel.bSound	MusicOn
        field	Demo.game.set1Panel.action	Current
        method	Demo.game.set1Panel.SaveUserDate	Save
        parameter	Demo.game.set1Panel.SaveUserDate.sKey	key
        local	Demo.game.set1Panel.Sum.Size	size
        """;

    [Fact]
    public async Task A_map_renames_each_symbol_its_references_and_a_type_s_file_and_a_second_run_changes_nothing()
    {
        using var fixture = new FixtureSolution(("App", "set1Panel.cs", Game));
        var (renamed, results) = await fixture.ApplyAsync(fixture.Solution, Map);

        Assert.All(results, r => Assert.Equal(Outcome.Renamed, r.Outcome));
        Assert.Empty(await FixtureSolution.ErrorsAsync(renamed));
        var (written, moved) = await SolutionWriter.WriteAsync(fixture.Solution, renamed, default);
        // One file has changed text, and one moves from set1Panel.cs to SettingsPanel.cs to follow
        // its type.
        Assert.Equal((1, 1), (written, moved));
        // Only one result may carry this message, although the method line and the parameter line
        // both change two overloads.
        Assert.Equal(1, results.Count(r => r.Message == "renamed in 2 overloads"));
        Assert.False(fixture.Exists("App", "set1Panel.cs"));
        var text = fixture.Read("App", "SettingsPanel.cs");
        Assert.Contains("public class SettingsPanel", text, StringComparison.Ordinal);
        Assert.Contains("public void Save(string key, int iDate)", text, StringComparison.Ordinal);
        Assert.Contains("public void Save(string key, string sDate)", text, StringComparison.Ordinal);
        Assert.Contains("p.Save(key: \"a\", iDate: 1);", text, StringComparison.Ordinal);
        Assert.Contains("return p.MusicOn + (SettingsPanel.Current?.MusicOn ?? 0);", text, StringComparison.Ordinal);
        Assert.Contains("const int size = 2; var total = size + MusicOn;", text, StringComparison.Ordinal);

        // The old names are gone by now, so each line must be recognised by its new name and
        // reported as already done, not as missing.
        var (again, second) = await fixture.ApplyAsync(renamed, Map);
        Assert.All(second, r => Assert.Equal(Outcome.AlreadyRenamed, r.Outcome));
        // With nothing renamed the two solutions hold the same text, so no file is written or
        // moved.
        Assert.Equal((0, 0), await SolutionWriter.WriteAsync(renamed, again, default));
    }

    [Fact]
    public async Task A_symbol_no_longer_there_is_reported_and_the_other_lines_still_apply()
    {
        using var fixture = FixtureSolution.Of(Game);
        var (renamed, results) = await fixture.ApplyAsync(fixture.Solution, """
            field	Demo.game.set1Panel.bMusic	EffectsOn
            field	Demo.game.set1Panel.bSound	MusicOn
            """);

        // The results keep the order of the map lines, and the missing field does not stop the
        // line after it.
        Assert.Equal([Outcome.NotFound, Outcome.Renamed], results.Select(r => r.Outcome));
        Assert.Empty(await FixtureSolution.ErrorsAsync(renamed));
    }

    /// <summary>
    /// Each row gives the reason for the refusal, the code and one map line. The first three would
    /// change text outside the code, such as a JSON key or a path made from an enum name. The
    /// others clash with a name already in use: a member, a type in another namespace, a local, or
    /// a parameter seen from inside a lambda.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        {
            "a serialised property's name is its JSON key",
            """
            using System.Text.Json.Serialization;
            namespace Demo;
            public sealed class Entry { public int panelType { get; set; } }
            public sealed class Holder { public List<Entry> infoList { get; set; } = []; }
            [JsonSerializable(typeof(Holder))]
            public partial class Context { }
            """,
            "property\tDemo.Entry.panelType\tPanelType"
        },
        {
            "an enum whose names become text",
            """
            namespace Demo;
            public enum Screen { aboutUI, shopUI }
            public static class Paths { public static string Of(Screen s) => "UI/" + s.ToString(); }
            """,
            "field\tDemo.Screen.aboutUI\tAbout"
        },
        {
            "an enum parsed from text",
            """
            namespace Demo;
            public enum Screen { aboutUI, shopUI }
            public static class Paths { public static Screen Of(string s) => Enum.Parse<Screen>(s); }
            """,
            "field\tDemo.Screen.aboutUI\tAbout"
        },
        {
            "the new name is taken in the type",
            """
            namespace Demo;
            public class Effect { public void ButtonPingpong() => Breathe(1); void Breathe(int x) { } }
            """,
            "method\tDemo.Effect.ButtonPingpong\tBreathe"
        },
        {
            "the new name is another type's",
            """
            namespace Demo.game { public class LevelManager { } }
            namespace Demo.tools { public class LevelRun { } }
            """,
            "type\tDemo.game.LevelManager\tLevelRun"
        },
        {
            "the new name is a local of the same method",
            """
            namespace Demo;
            public class Record { public int Win(int iLevel) { var level = iLevel + 1; return level; } }
            """,
            "parameter\tDemo.Record.Win.iLevel\tlevel"
        },
        {
            "the new name is a parameter of the method around a lambda",
            """
            namespace Demo;
            public class Record { public Func<int> Win(int level) => () => { var iDone = 2; return iDone + level; }; }
            """,
            "local\tDemo.Record.Win.iDone\tlevel"
        },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_rename_that_would_change_a_format_or_a_meaning_is_refused(string why, string code, string line)
    {
        using var fixture = FixtureSolution.Of(code);
        var (renamed, results) = await fixture.ApplyAsync(fixture.Solution, line);

        // The reason is passed as the failure message, so a failing case says which rule was
        // broken.
        Assert.True(results.Single().Outcome == Outcome.Refused, why);
        // A refused line must hand back the very same solution object, not an equal copy, which
        // shows that nothing was edited.
        Assert.Same(fixture.Solution, renamed);
    }

    [Fact]
    public async Task The_same_name_in_two_projects_is_ambiguous()
    {
        // Both projects declare Demo.Twice.n, so the qualified name alone cannot pick one of them.
        using var fixture = new FixtureSolution(
            ("One", "A.cs", "namespace Demo; public class Twice { public int n; }"),
            ("Two", "A.cs", "namespace Demo; public class Twice { public int n; }"));
        var (_, results) = await fixture.ApplyAsync(fixture.Solution, "field\tDemo.Twice.n\tCount");

        Assert.Equal(Outcome.Refused, results.Single().Outcome);
        Assert.StartsWith("ambiguous", results.Single().Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_key_kept_by_JsonPropertyName_and_a_forced_enum_member_are_renamed()
    {
        // Both symbols would be refused as they stand in the Refusals rows. Here the attribute
        // fixes the JSON key whatever the property is called, and the "!" in the map forces the
        // enum member through although ToString turns it into text.
        using var fixture = FixtureSolution.Of("""
            using System.Text.Json.Serialization;
            namespace Demo;
            public sealed class Entry { [JsonPropertyName("path")] public string path { get; set; } = ""; }
            [JsonSerializable(typeof(Entry))]
            public partial class Context { }
            public enum Result { none, won }
            public static class Show { public static string Of(Result r) => r.ToString(); }
            """);
        var (renamed, results) = await fixture.ApplyAsync(fixture.Solution, """
            property	Demo.Entry.path	Path
            field!	Demo.Result.won	Won
            """);

        Assert.All(results, r => Assert.Equal(Outcome.Renamed, r.Outcome));
        var text = await FixtureSolution.CodeAsync(renamed);
        // The string in the attribute stays "path" while the property changes, so the JSON format
        // is kept.
        Assert.Contains("[JsonPropertyName(\"path\")] public string Path", text, StringComparison.Ordinal);
        Assert.Contains("public enum Result { none, Won }", text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_tuple_element_named_after_a_renamed_member_keeps_its_name_where_code_reads_it()
    {
        // C# infers tuple element and anonymous property names from the member read, so (c.row,
        // c.col) has elements row and col. Renaming the fields would silently rename those too.
        using var fixture = FixtureSolution.Of("""
            namespace Demo;
            public sealed class Cell { public int row; public int col; }
            public static class Cells
            {
                public static int First(List<Cell> cells) => cells.GroupBy(c => (c.row, c.col)).First().Key.row;
                public static bool Same(Cell a, (int Row, int Col) b) => (a.row, a.col) == b;
                public static (int, int) At(Cell a) => (a.row, a.col);
                public static object Shown(Cell a) => new { a.row };
            }
            """);
        var (renamed, _) = await fixture.ApplyAsync(fixture.Solution, """
            field	Demo.Cell.row	Row
            field	Demo.Cell.col	Col
            """);

        Assert.Empty(await FixtureSolution.ErrorsAsync(renamed));
        var text = await FixtureSolution.CodeAsync(renamed);
        // Key.row reads the inferred name, so the tuple needs explicit names; with a bare (c.Row,
        // c.Col) the element would be Row and this would not compile.
        Assert.Contains("cells.GroupBy(c => (row: c.Row, col: c.Col)).First().Key.row", text, StringComparison.Ordinal);
        // A comparison goes by position and the return type below has no element names, so neither
        // tuple needs explicit ones.
        Assert.Contains("(a.Row, a.Col) == b", text, StringComparison.Ordinal);
        Assert.Contains("=> (a.Row, a.Col);", text, StringComparison.Ordinal);
        // The property name is part of the anonymous type, so it is written out even though the
        // object is returned untyped.
        Assert.Contains("new { row = a.Row }", text, StringComparison.Ordinal);
    }
}
