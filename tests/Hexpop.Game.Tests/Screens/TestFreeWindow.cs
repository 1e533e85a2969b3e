using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Screens;

/// <summary>A free window of any kind that records its states and opening parameters.</summary>
public sealed class TestFreeWindow : Window
{
    public List<WindowState> States { get; } = [];
    public object[] Params { get; private set; } = [];
    public int Released { get; private set; }

    protected override void OnBuilt() => StateChanged += (_, now, _) => States.Add(now);

    protected override void OnOpen(object[] parameters) => Params = parameters;

    protected override void OnClose() => Released++;
}
