using Hexpop.Engine;
using Hexpop.Game.Language;

namespace Hexpop.Game.Level.Session;

/// <summary>Puts a text of the current language on a label of the level screen; a missing text is logged, not thrown.</summary>
public static class LevelTexts
{
    public static void Set(string key, Label label, string level = "")
    {
        try
        {
            LanguageTexts.Show(key, label, level);
        }
        catch (KeyNotFoundException e)
        {
            Log.Error("UI error :" + e.Message);
        }
    }
}
