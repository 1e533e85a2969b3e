using System.Text.Json.Serialization;

namespace Hexpop.Game.Level.Rules;

/// <summary>One occupied board cell and the key it shows, as the state dump lists it (its keys are the dump's).</summary>
public readonly record struct BoardCell(
    [property: JsonPropertyName("row")] int Row,
    [property: JsonPropertyName("col")] int Col,
    [property: JsonPropertyName("key")] string Key);
