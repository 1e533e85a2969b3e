using Hexpop.Engine;
using Hexpop.Game.Startup;

namespace Hexpop.Game.Data;

/// <summary>
/// A content file start-up refused. Start-up goes no further: the game cannot run on a table or list it could not
/// read, so the player is shown why instead of a loading bar that never fills.
/// </summary>
public static class ContentRefusal
{
    /// <summary>What was refused, with the file, line and column; null while the content is sound.</summary>
    public static string? Message { get; private set; }

    /// <summary>Logs the first refusal once and shows it; a refusal after it adds nothing.</summary>
    public static void Refuse(ContentLoadException refused)
    {
        if (Message is not null)
        {
            return;
        }
        Message = refused.Message;
        Log.Error("The game cannot start: " + refused.Message);
        StateProbe.Register("contentRefused", () => Message);
        // Next frame: a refusal may come from inside a scene's build.
        EngineLoop.Current.Post(() => EngineLoop.Current.Scenes.Load(ContentRefusedScene.Name));
    }

    /// <summary>
    /// Runs a step of start-up; a refused content file ends start-up there. False when this step or an earlier one
    /// (the sound table, read as the sound service starts) was refused.
    /// </summary>
    public static bool TryLoad(Action load)
    {
        if (Message is not null)
        {
            return false;
        }
        try
        {
            load();
        }
        catch (ContentLoadException e)
        {
            Refuse(e);
        }
        return Message is null;
    }

    public static void Reset()
    {
        Message = null;
        StateProbe.Unregister("contentRefused");
    }
}
