/*
 * Supplies the text rows of the glyph scene, which draws them from top to bottom in array order
 * and also reports them through its state probe.
 */
namespace Hexpop.Desktop.Scenes;

/// <summary>One short line in each of the game's eleven languages, in its own script.</summary>
public static class GlyphSamples
{
    /// <summary>
    /// Row i takes the band at canvas y 520 - 100 * i, so the eleventh sits at -480.
    /// </summary>
    public static readonly (string Language, string Text)[] Lines =
    [
        ("English", "English: Pop the bubbles!"),
        ("Simplified_Chinese", "简体中文：三个同色泡泡就会消除"),
        ("French", "Français : Éclatez, ça déçoit jamais !"),
        ("German", "Deutsch: Drei Blasen platzen, schön!"),
        ("Japanese", "日本語：同じ色を三つそろえよう"),
        ("Korean", "한국어: 같은 색 방울을 터뜨리세요"),
        ("Spanish", "Español: ¡Revienta las burbujas, niño!"),
        ("Portuguese", "Português: Três bolhas, que emoção!"),
        ("Russian", "Русский: Лопни три шарика, ёжик!"),
        ("Thai", "ไทย: ยิงฟองสีเดียวกัน สวัสดี"),
        ("Traditional_Chinese", "繁體中文：三個同色泡泡就會消除"),
    ];
}
