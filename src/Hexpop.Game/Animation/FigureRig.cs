using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Animation;

/// <summary>
/// A figure made of parts and animated by name, in place of a skeletal animation: a clip plays once and holds its
/// last pose, or loops; clips queued while one plays follow it (after the current round of a looping one).
/// </summary>
public sealed class FigureRig : Behaviour
{
    // A clip starts by moving every part from wherever it is to its first pose, never by jumping.
    const float BlendSeconds = 0.1f;

    readonly Dictionary<string, FigurePart> parts = new(StringComparer.Ordinal);
    readonly Dictionary<string, FigureClip> clips = new(StringComparer.Ordinal);
    readonly Queue<(string Name, bool Loop)> queued = new();
    readonly HashSet<string> keyed = new(StringComparer.Ordinal);
    readonly HashSet<string> unknownReported = new(StringComparer.Ordinal);
    Sequence? playing;

    /// <summary>The clip last started; it stays the current one while it holds its last pose.</summary>
    public string? Current { get; private set; }
    public bool Loops { get; private set; }
    /// <summary>True while a clip moves; false once a clip played once has reached its end.</summary>
    public bool IsPlaying => playing is { IsActive: true };

    /// <summary>Every end of a round: once for a clip played once, at each repeat for a looping one.</summary>
    public event Action<string>? RoundEnded;

    public IReadOnlyDictionary<string, FigurePart> Parts => parts;

    /// <summary>Adds a part under another one (or under the figure), drawn with a picture when one is given.</summary>
    public FigurePart AddPart(string name, string? parent, Vector3 at, string? picture = null, Vector2 size = default, Vector2? pivot = null, int sortOrder = 0, float alpha = 1f)
    {
        var node = (parent is null ? Node : parts[parent].Node).AddChild(name);
        node.LocalPosition = at;
        Sprite? sprite = null;
        if (picture is not null)
        {
            sprite = node.AddBehaviour(new Sprite { Picture = picture, Size = size, Pivot = pivot ?? new Vector2(0.5f, 0.5f), SortOrder = sortOrder, Alpha = alpha });
        }
        var part = new FigurePart(node, sprite);
        parts.Add(name, part);
        return part;
    }

    public void AddClip(FigureClip clip) => clips.Add(clip.Name, clip);

    public bool HasClip(string name) => clips.ContainsKey(name);

    /// <summary>Plays a clip now, dropping anything queued; an unknown name is reported once and ignored.</summary>
    public void Play(string name, bool loop)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            if (unknownReported.Add(name))
            {
                Log.Warning($"Figure '{Node.Name}' has no animation \"{name}\".");
            }
            return;
        }
        queued.Clear();
        Start(clip, loop);
    }

    /// <summary>Plays a clip after what plays now and what is already queued; at once when nothing moves.</summary>
    public void Queue(string name, bool loop)
    {
        if (IsPlaying)
        {
            queued.Enqueue((name, loop));
        }
        else
        {
            Play(name, loop);
        }
    }

    protected override void OnDestroy() => playing?.Kill();

    void Start(FigureClip clip, bool loop)
    {
        playing?.Kill();
        Current = clip.Name;
        Loops = loop;
        var sequence = Tweens.Sequence();
        keyed.Clear();
        foreach (var key in clip.Keys)
        {
            keyed.Add(key.Part);
        }
        foreach (var (name, part) in parts)
        {
            if (keyed.Contains(name))
            {
                AddKeys(sequence, clip, name, part);
            }
            else
            {
                part.TweenTo(sequence, 0f, FigurePose.Rest, BlendSeconds);
            }
        }
        sequence.AppendInterval(clip.Duration);
        sequence.OnComplete(() => RoundDone(clip));
        playing = sequence;
    }

    static void AddKeys(Sequence sequence, FigureClip clip, string name, FigurePart part)
    {
        var from = 0f;
        var first = true;
        foreach (var key in clip.Keys)
        {
            if (key.Part != name)
            {
                continue;
            }
            var end = first ? MathF.Max(key.At, BlendSeconds) : MathF.Max(key.At, from);
            part.TweenTo(sequence, from, key.Pose, end - from);
            from = end;
            first = false;
        }
    }

    void RoundDone(FigureClip clip)
    {
        RoundEnded?.Invoke(clip.Name);
        if (playing?.IsComplete != true || Current != clip.Name)
        {
            // A listener has started something else.
            return;
        }
        if (queued.TryDequeue(out var next))
        {
            StartQueued(next.Name, next.Loop);
        }
        else if (Loops)
        {
            Start(clip, loop: true);
        }
    }

    // A queued clip keeps the rest of the queue.
    void StartQueued(string name, bool loop)
    {
        if (clips.TryGetValue(name, out var clip))
        {
            Start(clip, loop);
        }
        else
        {
            Play(name, loop);
        }
    }
}
