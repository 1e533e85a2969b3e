/*
 * Plans a move of source files between folders, then checks the new texts three ways: as strings,
 * by compiling them in memory, and by writing them to the fixture's folder. The plan covers the
 * moved files and also files that stay put but use the moved types. Parsing of the move list is
 * checked separately.
 */
namespace Hexpop.Rename.Tests;

public class FolderMoveTests
{
    /// <summary>
    /// Shooter reaches the moved code in several ways: a plain using, a using static, an extension
    /// method call and a fully qualified name. Board and Piece rely on sharing one namespace, which
    /// the move splits.
    /// </summary>
    static readonly (string Project, string File, string Text)[] Files =
    [
        ("App", "board/Board.cs", """
            namespace App.board;

            public class Board { public static Board? Instance; }
            """),
        ("App", "board/BoardExtensions.cs", """
            namespace App.board;

            public static class BoardExtensions { public static int Size(this Board board) => board is null ? 0 : 1; }
            """),
        ("App", "board/Piece.cs", """
            namespace App.board;

            public class Piece { public Board? Owner; }
            """),
        ("App", "shot/Shooter.cs", """
            using System.Text;
            using App.board;
            using static App.board.Board;

            namespace App.shot;

            public class Shooter
            {
                // A member named like the type: the qualified name keeps the type reachable.
                public int Board => App.board.Board.Instance!.Size();
                public Piece? Held;
                public StringBuilder Log = new();
                public object? Current => Instance;
            }
            """),
    ];

    /// <summary>
    /// Each line holds the old and the new path, separated by a tab and relative to the project
    /// folder given to PlanAsync.
    /// </summary>
    const string Moves = """
        # the board goes under the level, the piece to a folder of its own
        board/Board.cs	Level/Boards/Board.cs
        board/BoardExtensions.cs	Level/Boards/BoardExtensions.cs
        board/Piece.cs	Level/Pieces/Piece.cs
        """;

    [Fact]
    public async Task Moved_files_take_their_folder_s_namespace_and_every_use_follows_so_the_solution_still_compiles()
    {
        using var fixture = new FixtureSolution(Files);
        Assert.Empty(await FixtureSolution.ErrorsAsync(fixture.Solution));

        var files = await FolderMoves.PlanAsync(fixture.Solution, Path.Combine(fixture.Folder, "App"), FolderMoves.Parse(Moves), default);
        // Forward slashes in the keys let the lookups below work on Windows too.
        var byName = files.ToDictionary(f => Path.GetRelativePath(Path.Combine(fixture.Folder, "App"), f.NewPath).Replace('\\', '/'), f => f.Text);

        Assert.StartsWith("namespace App.Level.Boards;", byName["Level/Boards/Board.cs"], StringComparison.Ordinal);
        // Piece needed no using while Board shared its namespace; now that they are apart, one has
        // to be added.
        Assert.StartsWith("using App.Level.Boards;\n\nnamespace App.Level.Pieces;", byName["Level/Pieces/Piece.cs"], StringComparison.Ordinal);
        var shooter = byName["shot/Shooter.cs"];
        // One using becomes two, because App.board is split: Board and its extensions go to
        // Level.Boards, Piece to Level.Pieces.
        Assert.StartsWith("using System.Text;\nusing App.Level.Boards;\nusing App.Level.Pieces;\nusing static App.Level.Boards.Board;\n\nnamespace App.shot;", shooter, StringComparison.Ordinal);
        Assert.Contains("App.Level.Boards.Board.Instance!.Size()", shooter, StringComparison.Ordinal);

        // Only the texts are replaced here, not the document paths. That is enough to compile,
        // since C# does not tie a namespace to a folder.
        var moved = fixture.Solution;
        foreach (var project in fixture.Solution.Projects)
        {
            foreach (var document in project.Documents.Where(d => d.FilePath is not null))
            {
                // Documents the plan leaves alone give null and keep their text.
                var file = files.SingleOrDefault(f => f.OldPath == document.FilePath);
                if (file is not null)
                {
                    moved = moved.WithDocumentText(document.Id, Microsoft.CodeAnalysis.Text.SourceText.From(file.Text));
                }
            }
        }
        Assert.Empty(await FixtureSolution.ErrorsAsync(moved));

        // The disk changes only at this call; the old folder must be gone once its last file has
        // moved out.
        FolderMoves.Write(files);
        Assert.True(fixture.Exists("App", "Level/Pieces/Piece.cs"));
        Assert.False(Directory.Exists(Path.Combine(fixture.Folder, "App", "board")));
    }

    [Theory]
    [InlineData("a.cs")]
    [InlineData("a.cs\t")]
    [InlineData("a.cs\tb.cs\tc.cs")]
    public void A_move_line_without_exactly_two_paths_is_refused_with_its_line(string line)
    {
        var error = Assert.Throws<FormatException>(() => FolderMoves.Parse($"# moves\n{line}\n"));
        Assert.StartsWith("line 2:", error.Message, StringComparison.Ordinal);
    }
}
