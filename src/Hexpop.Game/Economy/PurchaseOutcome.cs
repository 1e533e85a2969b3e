namespace Hexpop.Game.Economy;

/// <summary>What the ledger did with a completed purchase.</summary>
public enum PurchaseOutcome
{
    Granted,
    /// <summary>Recorded as pending, to be granted next.</summary>
    Recorded,
    /// <summary>Recorded, but the goods have nowhere to go now (an in-level item with no level): it stays pending.</summary>
    NotNow,
    /// <summary>The transaction was granted before: nothing more.</summary>
    AlreadyGranted,
    /// <summary>No transaction id, or one the store does not stand behind: nothing granted.</summary>
    UnknownTransaction,
    /// <summary>A product the game cannot grant: left unfinished, reported as a failed purchase.</summary>
    UnknownProduct,
}
