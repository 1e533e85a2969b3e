namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// One level played by the bot with one seed. <see cref="ShotsNeeded"/> is what the level had to hold for the win:
/// shots fired less what ±3 bubbles gave and took. <see cref="Score"/> is the score at the last shot; the won
/// level's clear and fountain add <see cref="EndBonus"/>, which the stars are counted from with it.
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
    double Seconds,
    long Frames,
    int Predicted,
    int PredictedRight);
