/*
 * Creates each tween and registers it with the current loop's tween runner, so calling these
 * without an engine loop throws.
 */
namespace Hexpop.Engine;

/// <summary>Tweens of what a drawable looks like.</summary>
public static class DrawableTweens
{
    public static AlphaTween FadeTo(this Drawable drawable, float alpha, float duration) =>
        EngineLoop.Current.Tweens.Add(new AlphaTween(drawable, alpha, duration));

    public static ColorTween ColorTo(this Drawable drawable, Rgba color, float duration) =>
        EngineLoop.Current.Tweens.Add(new ColorTween(drawable, color, duration));
}
