/*
 * Passes reads and writes of a bubble straight through to its BubbleState, so no second copy of
 * these values can drift from the rules' view. The mark properties do more: each keeps its node in
 * a private field and, when assigned, records in State whether a node is there. That link runs one
 * way, so changing a flag directly on State leaves the node as it was. Assigning here draws
 * nothing and neither creates nor destroys nodes; the methods that lay and remove decorations do
 * that around the assignment.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The view's short way to its state, so that the code that draws a bubble reads as before; the decorations' marks
/// are the view's nodes, and laying or taking one off tells the state.
/// </summary>
public sealed partial class Bubble
{
    /// <summary>
    /// Returned by reference, so assigning to Cell, or to a field such as Row, changes the state's
    /// own cell. That alone does not put the bubble on the board: TakeCell writes Row and Col, then
    /// calls Place.
    /// </summary>
    public ref BubbleCell Cell => ref State.Cell;
    public int Type { get => State.Type; set => State.Type = value; }
    public bool PopQueued { get => State.PopQueued; set => State.PopQueued = value; }
    public bool Popping { get => State.Popping; set => State.Popping = value; }
    /// <summary>
    /// While this is false, Update turns any rotation back to 0, so LaunchAtWin sets it for a body
    /// that is free to spin.
    /// </summary>
    public bool Falling { get => State.Falling; set => State.Falling = value; }
    public bool Converted { get => State.Converted; set => State.Converted = value; }
    public bool Scores { get => State.Scores; set => State.Scores = value; }
    public bool ScoresFlat100 { get => State.ScoresFlat100; set => State.ScoresFlat100 = value; }
    /// <summary>
    /// Setting an element flag shows nothing by itself. AddDecorations turns the four flags into
    /// effects, and an ElementCount of 3 or 4 swaps the single effects for one combined effect.
    /// </summary>
    public bool HasFire { get => State.HasFire; set => State.HasFire = value; }
    public bool HasWood { get => State.HasWood; set => State.HasWood = value; }
    public bool HasLightning { get => State.HasLightning; set => State.HasLightning = value; }
    public bool HasIce { get => State.HasIce; set => State.HasIce = value; }
    public bool HasLaser { get => State.HasLaser; set => State.HasLaser = value; }
    public bool IsBomb { get => State.IsBomb; set => State.IsBomb = value; }
    public bool IsMagicElf { get => State.IsMagicElf; set => State.IsMagicElf = value; }
    public bool IsMagicArrow { get => State.IsMagicArrow; set => State.IsMagicArrow = value; }
    public bool PoppedByTwoElements { get => State.PoppedByTwoElements; set => State.PoppedByTwoElements = value; }
    public bool PoppedByThreeElements { get => State.PoppedByThreeElements; set => State.PoppedByThreeElements = value; }
    public bool PoppedByFourElements { get => State.PoppedByFourElements; set => State.PoppedByFourElements = value; }
    public bool PoppedByLightning { get => State.PoppedByLightning; set => State.PoppedByLightning = value; }
    public bool PoppedByWood { get => State.PoppedByWood; set => State.PoppedByWood = value; }
    public bool PoppedByElf { get => State.PoppedByElf; set => State.PoppedByElf = value; }
    public bool PoppedByIce { get => State.PoppedByIce; set => State.PoppedByIce = value; }
    public bool PoppedByFire { get => State.PoppedByFire; set => State.PoppedByFire = value; }
    public bool PoppedBySpike { get => State.PoppedBySpike; set => State.PoppedBySpike = value; }
    public bool PoppedByBomb { get => State.PoppedByBomb; set => State.PoppedByBomb = value; }
    public bool PoppedByArrow { get => State.PoppedByArrow; set => State.PoppedByArrow = value; }
    public int PopOrder { get => State.PopOrder; set => State.PopOrder = value; }
    public bool IsBoosterBubble { get => State.IsBoosterBubble; set => State.IsBoosterBubble = value; }
    /// <summary>
    /// PickBoosterBucket replaces this list; if the new one is empty it returns early, and
    /// BoosterBucket keeps its earlier value.
    /// </summary>
    public List<int> OfferedBuckets { get => State.OfferedBuckets; set => State.OfferedBuckets = value; }
    public int BoosterBucket { get => State.BoosterBucket; set => State.BoosterBucket = value; }
    public bool DoorOpen { get => State.DoorOpen; set => State.DoorOpen = value; }
    /// <summary>
    /// ShowDoor draws the open door for a pose starting with "open", case-sensitive, and the closed
    /// one for the rest.
    /// </summary>
    public string DoorPose { get => State.DoorPose; set => State.DoorPose = value; }
    /// <summary>
    /// Above 0, AddMagicBall hangs a ball picture on the glow; at 0 the glow shows alone.
    /// </summary>
    public int MagicBallKind { get => State.MagicBallKind; set => State.MagicBallKind = value; }
    public bool DropsAtDeadLine { get => State.DropsAtDeadLine; set => State.DropsAtDeadLine = value; }
    public bool IsFlyingPiece { get => State.IsFlyingPiece; set => State.IsFlyingPiece = value; }

    public Node? CloudMark
    {
        get => cloudMark;
        set
        {
            cloudMark = value;
            // A node gives true and null gives false, so PlayRemoveCloud destroys the node first
            // and then assigns null to clear the flag.
            State.Clouded = value is not null;
        }
    }

    public Node? ChainMark
    {
        get => chainMark;
        set
        {
            chainMark = value;
            State.Chained = value is not null;
        }
    }

    public Node? LockMark
    {
        get => lockMark;
        set
        {
            lockMark = value;
            State.Locked = value is not null;
        }
    }

    public Node? DotsMark
    {
        get => dotsMark;
        set
        {
            dotsMark = value;
            State.Dotted = value is not null;
        }
    }

    /// <summary>
    /// Must be assigned before ShowDoor runs, which finds the sprite to redraw through it; while it
    /// is null, SubDoor leaves the door state alone.
    /// </summary>
    public Node? DoorMark
    {
        get => doorMark;
        set
        {
            doorMark = value;
            State.HasDoor = value is not null;
        }
    }

    /// <summary>
    /// AddTop returns early while this is set, so a second web is not stacked on the first.
    /// </summary>
    public Node? InfectionMark
    {
        get => infectionMark;
        set
        {
            infectionMark = value;
            State.Infected = value is not null;
        }
    }

    /// <summary>
    /// The ball's node is a child of this glow, so the one reference covers both.
    /// </summary>
    public Node? MagicBallGlow
    {
        get => magicBallGlow;
        set
        {
            magicBallGlow = value;
            State.OverMagicGlow = value is not null;
        }
    }
}
