namespace Hexpop.Game.Screens;

/// <summary>What comes next after a free window has closed.</summary>
public abstract record FollowUp
{
    public sealed record OpenWindow(WindowKind Kind) : FollowUp;

    public sealed record ChangeScene(SceneKind Type) : FollowUp;
}
