/*
 * Turns each GameTextShown event into a short-lived label that removes itself. Bind and Unbind
 * attach and detach ShowGameText, which places a node, styles its label from the language data,
 * starts the animation and books the node's destruction. No state is kept between calls, so
 * several texts can show at once.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.app;
using Hexpop.Game.board;
using Hexpop.Game.data;

namespace Hexpop.Game.shot;

/// <summary>The floating praise texts ("KillBubble" + type) in the current language and style, on the camera.</summary>
public sealed class PraiseTexts(Node rig) : SessionView
{
    const float TextZ = -12f;
    const float ViewHalfWidth = 3.1f;

    protected override void Bind(GameUI ui, PassLevel pass, LevelManager level) => ui.GameTextShown += ShowGameText;

    protected override void Unbind(GameUI ui, PassLevel pass, LevelManager level) => ui.GameTextShown -= ShowGameText;

    void ShowGameText(int type, Vector3 pos, int score)
    {
        _ = score;
        var id = "KillBubble" + type.ToString(CultureInfo.InvariantCulture);
        // The node hangs on the rig, so the board position becomes an offset from the camera; X
        // then stays within -1.6 to 1.6, the half width less 1.5.
        var at = pos - EngineLoop.Current.Camera.Position;
        var text = rig.AddChild(id);
        // Kept inside the view: a wide word at the edge of the board would be cut off.
        text.LocalPosition = new Vector3(Math.Clamp(at.X, -ViewHalfWidth + 1.5f, ViewHalfWidth - 1.5f), at.Y, TextZ);
        var label = text.AddBehaviour(new Label { SortOrder = 21, FontSize = 56f, OutlineWidth = 4f });
        try
        {
            BaseUIAnimation.SetLanguageFont(id, label, "", isMaxFont: true);
        }
        catch (KeyNotFoundException e)
        {
            Log.Error("UI error :" + e.Message);
            text.Destroy();
            return;
        }
        // Without a non-empty "Color" cell the label keeps its own tint as the single colour.
        var colours = DataManager.Instance.dDataLanguageStyle.TryGetValue(id, out var style) && style.TryGetValue("Color", out var cell) && cell.Length > 0
            ? StyleColours.Parse(cell)
            : [label.Tint];
        PraiseTextAnimation.ShowGameText(type, text, label, colours);
        Tweens.DelayedCall(PraiseTextAnimation.Lifetime(type), text.Destroy).SetTarget(text);
    }
}
