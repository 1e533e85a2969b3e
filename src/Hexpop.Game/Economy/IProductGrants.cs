namespace Hexpop.Game.Economy;

/// <summary>What each product gives the player.</summary>
public interface IProductGrants
{
    /// <summary>Whether the product is one the game sells and can grant.</summary>
    bool Knows(string productId);

    /// <summary>Writes the product's goods into the player's save.</summary>
    void Grant(string productId);
}
