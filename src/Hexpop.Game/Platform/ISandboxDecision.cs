namespace Hexpop.Game.Platform;

/// <summary>
/// Decides how a sandbox purchase ends: a fixed setting answers at once, a dialog answers when the player presses
/// one of its buttons. The answer may come in any later frame.
/// </summary>
public interface ISandboxDecision
{
    void Decide(string productId, Action<SandboxOutcome> decided);
}

/// <summary>Every purchase ends the same way, without asking: scripted runs and tests.</summary>
public sealed class FixedSandboxDecision(SandboxOutcome outcome) : ISandboxDecision
{
    public void Decide(string productId, Action<SandboxOutcome> decided) => decided(outcome);
}
