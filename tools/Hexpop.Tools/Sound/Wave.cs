namespace Hexpop.Tools.Sound;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>A sine with soft second and third harmonics, like a flute or an ocarina.</summary>
    Soft,
}
