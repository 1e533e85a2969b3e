namespace Hexpop.Game.Platform;

/// <summary>How a purchase in the sandbox store ends.</summary>
public enum SandboxOutcome
{
    Approve,
    Cancel,
    Fail,
}

/// <summary>
/// How the sandbox store is told to answer, in words: "approve", "cancel" or "fail" end every purchase that way
/// without asking; "dialog" asks the player each time.
/// </summary>
public static class SandboxAnswer
{
    public const string Dialog = "dialog";

    public static readonly string[] Words = ["approve", "cancel", "fail", Dialog];

    /// <summary>The fixed outcome a word names (null for the dialog); false for a word that is none of <see cref="Words"/>.</summary>
    public static bool TryParse(string? word, out SandboxOutcome? outcome)
    {
        outcome = word?.Trim().ToLowerInvariant() switch
        {
            "approve" => SandboxOutcome.Approve,
            "cancel" => SandboxOutcome.Cancel,
            "fail" => SandboxOutcome.Fail,
            _ => null,
        };
        return outcome is not null || string.Equals(word?.Trim(), Dialog, StringComparison.OrdinalIgnoreCase);
    }
}
