/*
 * Keeps each decoration node and its flag in State in step: a setter stores the node, then derives
 * the flag from whether it is null. Setters neither attach nor destroy nodes, so removal takes two
 * steps, as in Pop and BreakLock: destroy the node, then assign null.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Playfield;

/// <summary>The decorations' marks are the view's nodes; laying or taking one off tells the state.</summary>
public sealed partial class Bubble
{
    public Node? CloudMark
    {
        get => cloudMark;
        set
        {
            cloudMark = value;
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
            // Destroying the node without assigning null would leave Locked true.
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

    public Node? DoorMark
    {
        get => doorMark;
        set
        {
            doorMark = value;
            State.HasDoor = value is not null;
        }
    }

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
    /// OverMagicGlow follows this reference, not whether the node is still alive or visible.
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
