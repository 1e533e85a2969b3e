using System.Globalization;
using System.Text;

namespace Hexpop.Tools.Levels;

/// <summary>
/// What the bot's calibration run found for each level's board: the shots its median play needed, and the budget
/// and star thresholds set from that. A row applies only to the board it was measured on (the board's hash).
/// </summary>
public sealed class LevelCalibration
{
    public const string FileName = "calibration.csv";
    const string Header = "level,board,needed,budget,star1,star2,star3";

    public sealed record Row(int Level, string Board, int Needed, int Budget, int Star1, int Star2, int Star3);

    readonly Dictionary<int, Row> rows = [];

    public IReadOnlyCollection<Row> Rows => rows.Values;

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
            calibration.Set(new Row(N(0), c[1], N(2), N(3), N(4), N(5), N(6)));
        }
        return calibration;
    }

    public void Set(Row row) => rows[row.Level] = row;

    public Row? For(int level, string board) => rows.TryGetValue(level, out var row) && row.Board == board ? row : null;

    public void Write(string path)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rows.Values.OrderBy(r => r.Level))
        {
            text.Append(CultureInfo.InvariantCulture, $"{r.Level},{r.Board},{r.Needed},{r.Budget},{r.Star1},{r.Star2},{r.Star3}\n");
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
