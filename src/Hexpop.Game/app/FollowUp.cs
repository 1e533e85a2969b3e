namespace Hexpop.Game.app;

/// <summary>What comes next after a screen has closed.</summary>
public abstract record FollowUp
{
    public sealed record OpenScreen(ScreenKind Type) : FollowUp;

    public sealed record OpenPanel(PanelKind Type) : FollowUp;

    public sealed record ChangeScene(SceneKind Type) : FollowUp;
}
