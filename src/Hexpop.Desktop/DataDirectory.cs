namespace Hexpop.Desktop;

/// <summary>The folder of the save and the log: the user's data folder unless --data-dir names another.</summary>
public static class DataDirectory
{
    public static string Default()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return string.IsNullOrEmpty(root) ? Path.GetFullPath("hexpop-data") : Path.Combine(root, "hexpop");
    }

    /// <summary>
    /// Why the folder cannot hold the save and the log, or null when it can: it is made when missing, and a file is
    /// made in it and removed again. A full disk passes (an empty file still fits), so a save already there is read.
    /// </summary>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder))
        {
            return "it is a file, not a folder";
        }
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "no permission to write there";
        }
        catch (Exception e) when (e is DirectoryNotFoundException or FileNotFoundException)
        {
            return NearestExisting(folder) is { } above && File.Exists(above)
                ? $"{above} is a file, not a folder"
                : "no folder can be made there";
        }
        catch (IOException e)
        {
            return IoMessage.Of(e);
        }
    }

    static string? NearestExisting(string folder)
    {
        for (var dir = Path.GetDirectoryName(folder); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir) || Directory.Exists(dir))
            {
                return dir;
            }
        }
        return null;
    }
}
