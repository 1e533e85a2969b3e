using Hexpop.Engine;

namespace Hexpop.Desktop.Scenes;

/// <summary>Runs the demo's two fill amounts round with game time: a radial timer and a horizontal meter.</summary>
public sealed class DemoClock : Behaviour
{
    public Sprite Timer { get; set; } = null!;
    public Sprite Meter { get; set; } = null!;

    protected override void Update()
    {
        var t = (float)(EngineLoop.Current.Clock.Time % 4.0) / 4f;
        Timer.FillAmount = t;
        Meter.FillAmount = 1f - t;
    }
}
