namespace Hexpop.Game.Screens;

/// <summary>How a window lives among the others.</summary>
public enum WindowFamily
{
    /// <summary>On the panel stack: it covers the one below and is built from the template the panel list names.</summary>
    Stacked,
    /// <summary>Beside the others, one of each kind, built from "Prefabs/UI/" + its name.</summary>
    Free,
}
