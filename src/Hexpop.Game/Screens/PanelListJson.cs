using System.Text.Json.Serialization;

namespace Hexpop.Game.Screens;

/// <summary>The panel list's reader made at compile time: the shipped game is compiled ahead of time, with no reflection to read JSON.</summary>
[JsonSerializable(typeof(PanelListReader.PanelList))]
internal sealed partial class PanelListJson : JsonSerializerContext;
