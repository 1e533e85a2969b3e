using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Rules;

/// <summary>The aim from the launcher towards the finger, and when it counts.</summary>
public static class AimRule
{
    // About 17.5 degrees above the horizontal.
    const float MinRise = 0.3f;
    // The top 5 % of the screen is the score display.
    const float TopBand = 0.95f;

    /// <summary>Unit direction, world-oriented (y up), from the launcher's screen point to the touch.</summary>
    public static Vector3 Direction(Camera camera, Vector3 launcherWorld, Vector2 touchScreen)
    {
        var launcher = camera.WorldToScreen(new Vector2(launcherWorld.X, launcherWorld.Y));
        var d = touchScreen - launcher;
        var v = Vector2.Normalize(new Vector2(d.X, -d.Y));
        return new Vector3(v, 0f);
    }

    public static bool IsValid(Vector3 direction, float timeScale, Vector2 touchScreen, float screenHeight) =>
        direction.Y >= MinRise && timeScale > 0f && (screenHeight - touchScreen.Y) / screenHeight <= TopBand;
}
