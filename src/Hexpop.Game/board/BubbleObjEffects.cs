namespace Hexpop.Game.board;

/// <summary>The area effects a popped bubble can set off, and what it collects; each takes effect as its feature lands.</summary>
public sealed partial class BubbleObj
{
    /// <summary>Starts the area effect of this popped bubble; true when the effect will remove the bubble itself.</summary>
    public bool checkSkill() => false;

    /// <summary>The dots this popped bubble wore fly to one bubble low on the board.</summary>
    public void diandian()
    {
    }

    /// <summary>The magic ball under this popped bubble flies to its bucket.</summary>
    public void AddMofaball(int iDownType_)
    {
        _ = iDownType_;
    }
}
