namespace Hexpop.Tools.Levels;

/// <summary>
/// The fourteen challenge levels: boards that fit the screen, three or four colours and a few elves low down, so
/// that any four of them can be won on the one budget of a run. Buckets are rolled at load, so none are offered here.
/// </summary>
public static class ChallengePlans
{
    public const int First = 10001;

    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(10001, 3, 6, 2, 3) { Shape = BoardShape.Rounded },
        new(10002, 3, 7, 2, 3) { Shape = BoardShape.Curtains },
        new(10003, 3, 7, 3, 3) { ColouredSpecials = [("plus3", 1)] },
        new(10004, 3, 8, 3, 4) { Shape = BoardShape.Funnel, RandomCells = 3 },
        new(10005, 4, 6, 2, 3) { Shape = BoardShape.Fringe },
        new(10006, 3, 8, 3, 4) { Specials = [("SH", 2)], Shape = BoardShape.Hourglass },
        new(10007, 4, 7, 2, 3) { ColouredSpecials = [("changer", 2)] },
        new(10008, 3, 9, 3, 4) { Shape = BoardShape.Curtains, Specials = [("QP", 3)] },
        new(10009, 4, 7, 3, 3) { Decorations = [("S", 3)], Shape = BoardShape.Rounded },
        new(10010, 3, 9, 4, 4) { Shape = BoardShape.Funnel, Specials = [("ZD", 1)] },
        new(10011, 4, 8, 3, 4) { Locks = 1, Shape = BoardShape.Fringe },
        new(10012, 3, 10, 4, 5) { Shape = BoardShape.Hourglass, BigElves = true },
        new(10013, 4, 8, 3, 4) { Decorations = [("Men", 1), ("Men1", 1)] },
        new(10014, 4, 10, 4, 5) { Shape = BoardShape.Curtains, Specials = [("HQ", 1)] },
    ];
}
