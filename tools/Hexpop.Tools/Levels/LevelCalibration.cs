using System.Globalization;
using System.Text;

namespace Hexpop.Tools.Levels;

/// <summary>
/// What the bot's calibration plays found for each level's board: the shots each play needed and the shots the
/// median play fired, and the star thresholds measured on the level's budget. A row applies only to the board it
/// was measured on (the board's hash). A row without plays marks a board the bot rejected.
/// </summary>
public sealed class LevelCalibration
{
    public const string FileName = "calibration.csv";
    const string Header = "level,board,needed,fired,star1,star2,star3";

    /// <param name="Needed">Shots each calibration play needed, in rising order; empty for a rejected board.</param>
    public sealed record Row(int Level, string Board, int[] Needed, int Fired, int Star1, int Star2, int Star3)
    {
        public bool IsRejected => Needed.Length == 0;

        public int Median => Needed[Needed.Length / 2];

        public static Row Rejected(int level, string board) => new(level, board, [], 0, 0, 0, 0);
    }

    readonly List<Row> rows = [];

    public IReadOnlyCollection<Row> Rows => rows;

    public static LevelCalibration Read(string path)
    {
        var calibration = new LevelCalibration();
        if (!File.Exists(path))
        {
            return calibration;
        }
        foreach (var line in File.ReadAllLines(path).Skip(1).Where(l => l.Length > 0))
        {
            var c = line.Split(',');
            int N(int i) => int.Parse(c[i], CultureInfo.InvariantCulture);
            int[] needed = [.. c[2].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => int.Parse(n, CultureInfo.InvariantCulture))];
            calibration.Set(new Row(N(0), c[1], needed, N(3), N(4), N(5), N(6)));
        }
        return calibration;
    }

    // A level keeps the boards it rejected besides the row of the board it plays now.
    public void Set(Row row)
    {
        rows.RemoveAll(r => r.Level == row.Level && (r.Board == row.Board || (!r.IsRejected && !row.IsRejected)));
        rows.Add(row);
    }

    public Row? For(int level, string board) => rows.FirstOrDefault(r => r.Level == level && r.Board == board);

    public void Write(string path)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rows.OrderBy(r => r.Level).ThenBy(r => r.IsRejected ? 0 : 1).ThenBy(r => r.Board, StringComparer.Ordinal))
        {
            var needed = string.Join(' ', r.Needed.Select(n => n.ToString(CultureInfo.InvariantCulture)));
            text.Append(CultureInfo.InvariantCulture, $"{r.Level},{r.Board},{needed},{r.Fired},{r.Star1},{r.Star2},{r.Star3}\n");
        }
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>A hash of a level file's text as it plays: its shots and star thresholds are left out (FNV-1a, 64 bits).</summary>
    public static string BoardHash(string levelText)
    {
        var hash = 14695981039346656037UL;
        foreach (var line in levelText.Split('\n'))
        {
            var key = line.TrimStart();
            if (key.StartsWith("\"BallNumber\"", StringComparison.Ordinal) || key.StartsWith("\"Star\"", StringComparison.Ordinal))
            {
                continue;
            }
            foreach (var ch in line)
            {
                hash = (hash ^ ch) * 1099511628211UL;
            }
            hash = (hash ^ '\n') * 1099511628211UL;
        }
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }
}
