using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;

namespace Hexpop.Game.Tests.Screens;

/// <summary>
/// A fresh data layer over an empty store with the shipped content, and the process's language state back at
/// English before and after the test.
/// </summary>
public sealed class LanguageState : IDisposable
{
    public LanguageState()
    {
        LanguageTexts.Reset();
        Data = GameData.Init(Store, new Resources(RepoPaths.Content), new ManualWallClock(new DateTime(2024, 1, 15)));
    }

    public MemoryStore Store { get; } = new();
    public GameData Data { get; }

    public string StoredLanguage => Data.LoadString("DB_Language");

    public void Dispose() => LanguageTexts.Reset();
}
