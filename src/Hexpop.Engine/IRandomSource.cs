namespace Hexpop.Engine;

/// <summary>A source of random draws; every draw of game state goes through one so runs can be replayed.</summary>
public interface IRandomSource
{
    /// <summary>An integer from a to b, both ends included.</summary>
    int Between(int a, int b);

    /// <summary>A float in [0, 1).</summary>
    float Value();

    /// <summary>A float in [a, b).</summary>
    float Range(float a, float b);
}
