using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Game.Economy;

/// <summary>A balance on screen, the diamonds or the coins, following every change of the wallet while it lives.</summary>
public sealed class BalanceLabel(Label text) : Behaviour
{
    bool coins;

    /// <summary>Which balance shows: the coins, or the diamonds.</summary>
    public bool Coins
    {
        get => coins;
        set
        {
            coins = value;
            Show();
        }
    }

    protected override void OnAttached()
    {
        Wallet.Changed += Show;
        Show();
    }

    protected override void OnDestroy() => Wallet.Changed -= Show;

    public void Show() => text.Text = (coins ? Wallet.Coins : Wallet.Diamonds).ToString(CultureInfo.InvariantCulture);
}
