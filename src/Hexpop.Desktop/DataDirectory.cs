namespace Hexpop.Desktop;

/// <summary>Where the save and the log live when --data-dir is not given: the user's data folder.</summary>
public static class DataDirectory
{
    public static string Default()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return string.IsNullOrEmpty(root) ? Path.GetFullPath("hexpop-data") : Path.Combine(root, "hexpop");
    }
}
