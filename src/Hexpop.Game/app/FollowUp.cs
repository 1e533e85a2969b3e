namespace Hexpop.Game.app;

/// <summary>What comes next after a screen has closed.</summary>
public abstract record FollowUp
{
    public sealed record OpenScreen(EnumUIType Type) : FollowUp;

    public sealed record OpenPanel(UIPanelType Type) : FollowUp;

    public sealed record ChangeScene(EnumSceneType Type) : FollowUp;
}
