/*
 * Turns a screen type into its template path with one switch and keeps no state. Screens whose
 * folder or file name differs from the type's name have their own arm, and the rest of the range
 * from TestOne to EnSendLives falls to an arm that uses the type's name. The named arms must stay
 * above that range arm, which would otherwise take them first. Renaming a type served by the range
 * arm therefore changes the path it yields.
 */
namespace Hexpop.Game.app;

/// <summary>The template path of each screen type.</summary>
public static class UIPathDefines
{
    /// <summary>
    /// Ends in a slash because the names are appended directly, as in "Prefabs/UI/" +
    /// "Shop/ShopUI".
    /// </summary>
    public const string UI_PREFAB = "Prefabs/UI/";

    /// <summary>"Prefabs/UI/" + the type's name, with a few screens filed elsewhere; "" for a type outside the list.</summary>
    public static string GetPrefabPathByType(EnumUIType type) => type switch
    {
        EnumUIType.TestOne => UI_PREFAB + "TestUIOne",
        EnumUIType.TestTwo => UI_PREFAB + "TestUITwo",
        EnumUIType.LoadingbyIn => UI_PREFAB + "LoadingUIByIn",
        EnumUIType.LoadingbyOut => UI_PREFAB + "LoadingUIByOut",
        EnumUIType.HuaZhanbu => UI_PREFAB + "HuaZhanbuUI",
        EnumUIType.GGqiandaoUI => UI_PREFAB + "GGqiandao",
        EnumUIType.BuyGoldUIByDiamonds => UI_PREFAB + "BuyGoldSonByDiamonds/BuyGoldUIByDiamonds",
        EnumUIType.SigninUI => UI_PREFAB + "Signin/SigninUI",
        EnumUIType.ShopUI => UI_PREFAB + "Shop/ShopUI",
        EnumUIType.NovicepacksUI => UI_PREFAB + "Novicepacks/NovicepacksUI",
        EnumUIType.FirstPacksUI => UI_PREFAB + "FirstPacks/FirstPacks",
        EnumUIType.BuyDiamondUI => UI_PREFAB + "BuyDiamondUI/BuyDiamondUI",
        EnumUIType.EnSuperSale => UI_PREFAB + "SuperSale/SuperSale",
        EnumUIType.EnBuyLives => UI_PREFAB + "BuyLives/BuyLives",
        EnumUIType.EnConnectFacebook => UI_PREFAB + "ConnectFacebook/ConnectFacebook",
        EnumUIType.EnFirstInvite => UI_PREFAB + "FirstInvite/FirstInvite",
        EnumUIType.EnSendLives => UI_PREFAB + "SendLives/SendLives",
        >= EnumUIType.TestOne and <= EnumUIType.EnSendLives => UI_PREFAB + type.ToString(),
        _ => "",
    };
}
