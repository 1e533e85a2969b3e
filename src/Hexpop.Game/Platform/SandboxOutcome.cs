namespace Hexpop.Game.Platform;

/// <summary>How a purchase in the sandbox store ends.</summary>
public enum SandboxOutcome
{
    Approve,
    Cancel,
    Fail,
}
