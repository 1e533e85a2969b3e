namespace Hexpop.Tools.Levels;

/// <summary>A kind of bubble or decoration and the level that introduces it; later levels may use it too.</summary>
public sealed record KindIntroduction(int Level, string Name, Func<LevelPlan, int, LevelPlan> Add);
