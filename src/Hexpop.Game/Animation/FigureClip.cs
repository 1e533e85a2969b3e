using System.Numerics;

namespace Hexpop.Game.Animation;

/// <summary>
/// A named animation of a figure: poses of its parts at seconds of the clip, moved between by tweens. A part the
/// clip does not name goes back to its rest pose.
/// </summary>
public sealed class FigureClip(string name, float duration)
{
    readonly List<FigureKey> keys = [];

    public string Name { get; } = name;
    /// <summary>Seconds of one round, however early the last key comes.</summary>
    public float Duration { get; } = duration;
    public IReadOnlyList<FigureKey> Keys => keys;

    /// <summary>Adds the pose of a part at a second of the clip (a part's keys in time order); what is not given stays at rest.</summary>
    public FigureClip Key(float at, string part, float rotation = 0f, float dx = 0f, float dy = 0f, float sx = 1f, float sy = 1f, float? alpha = null)
    {
        keys.Add(new FigureKey(at, part, new FigurePose(new Vector2(dx, dy), new Vector2(sx, sy), rotation, alpha)));
        return this;
    }
}
