using System.Text.Json.Serialization;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Desktop;

/// <summary>The kinds of value a state view may hold; any other is written as its error.</summary>
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(ulong))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(List<BoardCell>))]
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(List<Dictionary<string, object?>>))]
internal sealed partial class StateDumpJson : JsonSerializerContext;
