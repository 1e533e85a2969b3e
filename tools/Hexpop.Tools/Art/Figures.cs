namespace Hexpop.Tools.Art;

/// <summary>The emoji figures used for characters, by file name.</summary>
public static class Figures
{
    public const string SmallElf = "1f9dd";
    public const string BigElf = "1f9dd-200d-2642-fe0f";
    public const string Fairy = "1f9da-200d-2640-fe0f";
    public const string Girl = "1f467";
    public const string Owl = "1f989";
    public const string Spider = "1f577";
}
