using Hexpop.Engine;

namespace Hexpop.Game.Data;

/// <summary>Reads a content file the game cannot do without: one that is missing or unreadable is refused by name.</summary>
public static class ContentText
{
    /// <param name="what">What the file is, for the message ("table", "panel list").</param>
    public static (string File, string Text) Read(Resources resources, string path, string what)
    {
        try
        {
            return resources.ReadNamedText(path)
                ?? throw new ContentLoadException($"{path}: the {what} is missing from the content folder.");
        }
        catch (IOException e)
        {
            throw new ContentLoadException($"{path}: the {what} cannot be read ({e.Message}).", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new ContentLoadException($"{path}: the {what} cannot be read ({e.Message}).", e);
        }
    }
}
