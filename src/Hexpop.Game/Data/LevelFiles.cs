using System.Globalization;

namespace Hexpop.Game.Data;

/// <summary>Where level files are read from: the content folder unless a test hands in its own files.</summary>
public sealed class LevelFiles
{
    /// <summary>"Level_" + number, with "_1" from level 102 on outside the challenge range.</summary>
    public static string NameOf(int level)
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        return level >= 102 && !LevelNumbers.IsChallenge(level) ? "Level_" + number + "_1" : "Level_" + number;
    }

    /// <summary>The resource path of a level's file.</summary>
    public static string PathOf(int level) => "Data/level/" + NameOf(level);

    /// <summary>Reads a text resource by path; null when it is missing.</summary>
    public Func<string, string?> ReadResource { get; set; } = path => GameData.Instance.Resources.ReadText(path);

    /// <summary>Why a level's file cannot be played (missing, malformed, a key missing or of the wrong kind), or null.</summary>
    public string? Problem(int level)
    {
        try
        {
            Read(level);
            return null;
        }
        catch (LevelLoadException e)
        {
            return e.Message;
        }
    }

    /// <summary>The level's file; a missing or faulty one throws.</summary>
    public LevelFile Read(int level)
    {
        var path = PathOf(level);
        return LevelFileReader.Parse(path, ReadResource(path) ?? throw new LevelLoadException($"Level file \"{path}\" is missing."));
    }
}
