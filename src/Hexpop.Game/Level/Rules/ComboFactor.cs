namespace Hexpop.Game.Level.Rules;

/// <summary>How much a score grows with the run of consecutive scoring shots.</summary>
public static class ComboFactor
{
    public static int Of(int combo) => combo < 5 ? 1 : combo <= 9 ? 2 : 3;

    /// <summary>The gentler factor of the magic arrow's hits.</summary>
    public static float Arrow(int combo) => combo < 5 ? 1f : combo <= 9 ? 1.5f : 2f;
}
