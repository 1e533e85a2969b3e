namespace Hexpop.Game.Animation;

/// <summary>One key of a clip: the pose a part reaches at a second of the clip.</summary>
public readonly record struct FigureKey(float At, string Part, FigurePose Pose);
