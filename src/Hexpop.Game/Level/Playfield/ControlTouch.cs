using Hexpop.Engine;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// A touch that begins on one of the level screen's controls (an interface button, a booster, the swap, a bucket)
/// belongs to that control: it neither aims nor fires, wherever it is lifted. Decided once, on the press frame.
/// </summary>
public static class ControlTouch
{
    static EngineLoop? loopSeen;
    static long pressFrame = -1;
    static bool onControl;

    public static bool BeganOnControl(EngineLoop loop)
    {
        var input = loop.Input;
        if (input.PointerDown && (loopSeen != loop || pressFrame != loop.Clock.FrameCount))
        {
            loopSeen = loop;
            pressFrame = loop.Clock.FrameCount;
            onControl = IsControlAt(loop);
        }
        return loopSeen == loop && onControl;
    }

    static bool IsControlAt(EngineLoop loop)
    {
        if (PointerHits.Topmost(loop) is not null)
        {
            return true;
        }
        var touched = CameraFollow.NodeUnderPointer(loop.Input.PointerPosition);
        return SwapButton.IsOn(touched) || touched?.GetBehaviour<BucketTapArea>() is not null;
    }
}
