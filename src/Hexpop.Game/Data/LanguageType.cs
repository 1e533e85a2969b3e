namespace Hexpop.Game.Data;

/// <summary>The game's languages. The numbers are stored and compared, so they never change.</summary>
public enum LanguageType
{
    English = 0,
    SimplifiedChinese = 1,
    French = 2,
    German = 3,
    Japanese = 4,
    Korean = 5,
    Spanish = 6,
    Portuguese = 7,
    Russian = 8,
    Thai = 9,
    TraditionalChinese = 10,
}
