namespace Hexpop.Game.app;

/// <summary>The template path of each screen type.</summary>
public static class ScreenTemplatePaths
{
    public const string TemplateFolder = "Prefabs/UI/";

    /// <summary>"Prefabs/UI/" + the type's name, with a few screens filed elsewhere; "" for a type outside the list.</summary>
    public static string GetPrefabPathByType(ScreenKind type) => type switch
    {
        ScreenKind.GGqiandaoUI => TemplateFolder + "GGqiandao",
        ScreenKind.BuyGoldUIByDiamonds => TemplateFolder + "BuyGoldSonByDiamonds/BuyGoldUIByDiamonds",
        ScreenKind.SigninUI => TemplateFolder + "Signin/SigninUI",
        ScreenKind.FirstPacksUI => TemplateFolder + "FirstPacks/FirstPacks",
        ScreenKind.None => "",
        _ when Enum.IsDefined(type) => TemplateFolder + type.ToString(),
        _ => "",
    };
}
