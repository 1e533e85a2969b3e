namespace Hexpop.Game.app;

/// <summary>The template path of each screen type.</summary>
public static class ScreenTemplatePaths
{
    public const string TemplateFolder = "Prefabs/UI/";

    /// <summary>"Prefabs/UI/" + the type's name, with a few screens filed elsewhere; "" for a type outside the list.</summary>
    public static string GetPrefabPathByType(ScreenKind type) => type switch
    {
        ScreenKind.TestOne => TemplateFolder + "TestUIOne",
        ScreenKind.TestTwo => TemplateFolder + "TestUITwo",
        ScreenKind.LoadingbyIn => TemplateFolder + "LoadingUIByIn",
        ScreenKind.LoadingbyOut => TemplateFolder + "LoadingUIByOut",
        ScreenKind.HuaZhanbu => TemplateFolder + "HuaZhanbuUI",
        ScreenKind.GGqiandaoUI => TemplateFolder + "GGqiandao",
        ScreenKind.BuyGoldUIByDiamonds => TemplateFolder + "BuyGoldSonByDiamonds/BuyGoldUIByDiamonds",
        ScreenKind.SigninUI => TemplateFolder + "Signin/SigninUI",
        ScreenKind.ShopUI => TemplateFolder + "Shop/ShopUI",
        ScreenKind.NovicepacksUI => TemplateFolder + "Novicepacks/NovicepacksUI",
        ScreenKind.FirstPacksUI => TemplateFolder + "FirstPacks/FirstPacks",
        ScreenKind.BuyDiamondUI => TemplateFolder + "BuyDiamondUI/BuyDiamondUI",
        ScreenKind.EnSuperSale => TemplateFolder + "SuperSale/SuperSale",
        ScreenKind.EnBuyLives => TemplateFolder + "BuyLives/BuyLives",
        ScreenKind.EnConnectFacebook => TemplateFolder + "ConnectFacebook/ConnectFacebook",
        ScreenKind.EnFirstInvite => TemplateFolder + "FirstInvite/FirstInvite",
        ScreenKind.EnSendLives => TemplateFolder + "SendLives/SendLives",
        >= ScreenKind.TestOne and <= ScreenKind.EnSendLives => TemplateFolder + type.ToString(),
        _ => "",
    };
}
