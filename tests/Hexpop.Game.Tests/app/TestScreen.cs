using Hexpop.Game.app;

namespace Hexpop.Game.Tests.app;

/// <summary>A screen of any type that records its states and opening parameters.</summary>
public sealed class TestScreen(ScreenKind type) : ScreenBase
{
    public List<ScreenState> States { get; } = [];
    public object[] Params { get; private set; } = [];
    public int Released { get; private set; }

    public override ScreenKind GetUIType() => type;

    protected override void OnAwake() => StateChanged += (_, now, _) => States.Add(now);

    protected override void SetUI(object[] uiParams) => Params = uiParams;

    protected override void OnRelease() => Released++;
}
