using Hexpop.Engine;
using Hexpop.Game.Economy;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Level.Purchases;

/// <summary>A stand-in for the shop panel that only remembers the page it was opened on.</summary>
public sealed class ShopStub : Window
{
    public static ShopPage? OpenedOn { get; private set; }

    public static void Register(Templates templates)
    {
        OpenedOn = null;
        templates.Register(WindowLayers.Instance.TemplatePathOf(WindowKind.Shop), () =>
        {
            var root = new Node("ChinaShop");
            root.AddBehaviour(new ShopStub());
            return root;
        });
    }

    protected override void OnStart() => OpenedOn = ShopDoor.TakeRequestedPage();
}
