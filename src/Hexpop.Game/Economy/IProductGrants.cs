namespace Hexpop.Game.Economy;

/// <summary>What each product gives the player.</summary>
public interface IProductGrants
{
    /// <summary>Whether the product is one the game sells and can grant.</summary>
    bool Knows(string productId);

    /// <summary>Whether its goods have somewhere to go now; a purchase that cannot be granted now stays pending.</summary>
    bool CanGrantNow(string productId);

    /// <summary>Writes the product's goods into the player's save.</summary>
    void Grant(string productId);
}
