using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Scenes;

/// <summary>
/// The demo's input: a press moves the marker there with a burst of sparks and counts a tap, holding draws the dotted guide from
/// the launcher, Escape is counted as a back press. What it saw is published as the "demo" state view.
/// </summary>
public sealed class DemoPointer : Behaviour
{
    public Node Marker { get; set; } = null!;
    public ParticleEmitter Sparks { get; set; } = null!;
    public DotLine Guide { get; set; } = null!;
    public Label Counter { get; set; } = null!;
    public Vector2 Launcher { get; set; }

    public int Taps { get; private set; }
    public int BackPresses { get; private set; }
    public Vector2 LastTap { get; private set; }

    protected override void Start() =>
        StateProbe.Register("demo", () => new Dictionary<string, object?>
        {
            ["taps"] = Taps,
            ["backPresses"] = BackPresses,
            ["lastTap"] = new Dictionary<string, object?> { ["x"] = LastTap.X, ["y"] = LastTap.Y },
            ["marker"] = new Dictionary<string, object?> { ["x"] = Marker.Position.X, ["y"] = Marker.Position.Y },
        });

    protected override void OnDestroy() => StateProbe.Unregister("demo");

    protected override void Update()
    {
        var loop = EngineLoop.Current;
        var input = loop.Input;
        var world = loop.Camera.ScreenToWorld(input.PointerPosition);
        if (input.PointerDown)
        {
            Taps++;
            LastTap = input.PointerPosition;
            Marker.Position = new Vector3(world, 0f);
            Sparks.Emit(40);
            Counter.Text = $"Taps: {Taps}";
        }
        Guide.Visible = input.PointerHeld;
        if (input.PointerHeld)
        {
            Guide.SetPoints(Launcher, world);
            Guide.Offset += loop.Clock.DeltaTime * 0.6f;
        }
        if (input.IsKeyPressed(Key.Escape))
        {
            BackPresses++;
        }
    }
}
