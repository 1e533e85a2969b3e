namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// One level played by the bot with one seed. <see cref="ShotsNeeded"/> is what the level had to hold for the win:
/// shots fired less what ±3 bubbles gave and took. <see cref="Score"/> is the score when the goal was met (or the
/// shots ran out); the won level's clear and fountain add <see cref="EndBonus"/>. <see cref="BySession"/> tells
/// that the level session decided won or lost and counted the stars; otherwise they come from the board and an
/// estimate of the end bonus.
/// </summary>
public sealed record PlayResult(
    int Level,
    ulong Seed,
    bool Won,
    int Budget,
    int ShotsFired,
    int ShotsNeeded,
    int ShotsLeft,
    int Score,
    int EndBonus,
    int BubblesLeft,
    int Stars,
    bool BySession,
    double Seconds,
    long Frames,
    int Predicted,
    int PredictedRight);
