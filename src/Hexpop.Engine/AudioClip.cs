namespace Hexpop.Engine;

/// <summary>A sound by its resource path ("Audio/b_shoot") and the file found for it.</summary>
public sealed record AudioClip(string Path, string File)
{
    /// <summary>The clip of a sound resource, or null when the content has no file for it.</summary>
    public static AudioClip? Find(Resources resources, string path) =>
        resources.SoundFile(path) is { } file ? new AudioClip(path, file) : null;
}
