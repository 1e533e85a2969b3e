using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.data;

namespace Hexpop.Game.app;

/// <summary>
/// The shared screen helper. The current language lives here for the whole process, and every screen looks its
/// texts up through it; it also holds the standard screen animations, the button feel and the reward pop-up.
/// </summary>
public sealed class ScreenKit
{
    /// <summary>How long a screen waits after an accepted press before it acts.</summary>
    public const float ButtonAnimationSeconds = 0.03f;

    // The panel of a screen comes in from this far above and leaves as far below.
    const float PanelTravel = 1500f;
    const float PanelMoveSeconds = 0.2f;
    const float PanelLeaveSeconds = 0.3f;

    /// <summary>False while an accepted press plays out; presses are ignored then.</summary>
    public static bool PressesAccepted = true;

    /// <summary>A routine that acts once an accepted press has had its moment.</summary>
    public static IEnumerator AfterPress(Action act)
    {
        yield return new WaitSeconds(ButtonAnimationSeconds);
        act();
    }

    public static LanguageType CurrentLanguage = LanguageType.English;
    /// <summary>The column of the text tables that lookups read.</summary>
    public static string Language = LanguageNames.NameOf(LanguageType.English);

    /// <summary>The one instance.</summary>
    public static ScreenKit Current { get; private set; } = new();

    /// <summary>The font of the current language; null keeps each label's own font.</summary>
    public FontAsset? LanguageFont;

    /// <summary>Back to a process that has not chosen a language (tests).</summary>
    public static void ResetLanguage()
    {
        CurrentLanguage = LanguageType.English;
        Language = LanguageNames.NameOf(LanguageType.English);
        Current = new ScreenKit();
    }

    /// <summary>Takes the current language's font, settles the column name on the language's own name and stores it.</summary>
    public static void LoadLanguage(FontAsset? fontAsset)
    {
        Current.LanguageFont = fontAsset;
        Language = LanguageNames.NameOf(CurrentLanguage);
        GameData.Instance.Save("DB_Language", Language);
    }

    /// <summary>Makes a node a pressable button; the returned trigger reports its clicks.</summary>
    public static EventTrigger CreateButton(Node obj, Vector2 size)
    {
        if (obj.GetBehaviour<ButtonEffect>() is null)
        {
            obj.AddBehaviour(new ButtonEffect());
        }
        if (obj.GetBehaviour<EventTrigger>() is { } existing)
        {
            return existing;
        }
        var effect = obj.GetBehaviour<ButtonEffect>()!;
        var trigger = obj.AddBehaviour(new EventTrigger { Size = size });
        trigger.PointerDown += effect.ButtonDown;
        trigger.PointerUp += effect.ButtonUp;
        return trigger;
    }

    /// <summary>A press has been accepted: the button bounces back and presses are ignored for half a second.</summary>
    public static void ClickButton(Node obj)
    {
        PressesAccepted = false;
        obj.ScaleTo(1f, 0.334f).SetEase(Ease.OutBounce);
        Tweens.DelayedCall(0.5f, () => PressesAccepted = true);
    }

    /// <summary>The standard opening of a screen: its "mask" shows and its "Panel" comes in from above.</summary>
    public static void PlayOpenAnimation(Node obj)
    {
        if (obj.Find("mask") is { } mask)
        {
            mask.ActiveSelf = true;
        }
        if (obj.Find("Panel") is { } panel)
        {
            var home = panel.LocalPosition;
            panel.LocalPosition = home with { Y = home.Y + PanelTravel };
            panel.LocalMoveYTo(home.Y, PanelMoveSeconds);
        }
    }

    /// <summary>
    /// The standard close of a screen: its "Panel" leaves, its "mask" goes (at once for guides, ready and win
    /// screens, a moment later for the rest), and the close is finished when the panel is gone.
    /// </summary>
    public static void PlayCloseAnimation(Node obj, WindowKind kind, bool keepRemembered, bool openFollowUp)
    {
        if (obj.Find("Panel") is { } panel)
        {
            Tweens.Kill(panel);
            panel.LocalMoveYTo(panel.LocalPosition.Y - PanelTravel, PanelLeaveSeconds).SetEase(Ease.InBack);
        }
        if (obj.Find("mask") is { } mask)
        {
            if (obj.Name.Contains("Guide", StringComparison.Ordinal) || obj.Name.Contains("Read", StringComparison.Ordinal)
                || obj.Name.Contains("Win", StringComparison.Ordinal))
            {
                mask.ActiveSelf = false;
            }
            else
            {
                Tweens.DelayedCall(0.1f, () => mask.ActiveSelf = false).SetTarget(mask);
            }
        }
        EngineLoop.Current.Routines.Start(WindowCloser.FinishCloseRoutine(obj, kind, keepRemembered, openFollowUp));
    }

    /// <summary>The reward pop-up for one to four (reward kind, count) pairs; it shows them, it grants nothing.</summary>
    public static void ShowRewards(params (int Kind, int Count)[] rewards) => RewardPopUp.Show(rewards);

    /// <summary>The reward pop-up for kinds and counts given as two lists of the same length.</summary>
    public static void ShowRewards(IReadOnlyList<int> kinds, IReadOnlyList<int> counts) =>
        RewardPopUp.Show([.. kinds.Zip(counts)]);

    /// <summary>The text of an id in the current language, untransformed; "" for no id. A missing id or column throws.</summary>
    public static string GetLanguage(string? key) =>
        key is null ? "" : Lookup(GameData.Instance.Texts, "Language", key);

    /// <summary>
    /// Looks a text up (in the start screen's table with <paramref name="isLoginData"/>), transforms it, puts it on
    /// the label and, with <paramref name="isMaxFont"/>, applies the id's row of the style table. No id leaves the
    /// label as it is.
    /// </summary>
    public static void SetLanguageFont(string? key, Label text, string level = "", bool isMaxFont = false, bool isLoginData = false)
    {
        if (key is null)
        {
            return;
        }
        var data = GameData.Instance;
        var raw = isLoginData ? Lookup(data.StartScreenTexts, "LanguageLogin", key) : Lookup(data.Texts, "Language", key);
        text.Text = LanguageText.Transform(raw, level);
        if (isMaxFont)
        {
            var style = data.TextStyles.TryGetValue(key, out var row)
                ? row
                : throw new KeyNotFoundException($"Text id \"{key}\" has no row in the text-style table.");
            LanguageStyle.Apply(style, text);
        }
    }

    static string Lookup(Dictionary<string, TextRow> table, string tableName, string key)
    {
        if (!table.TryGetValue(key, out var row))
        {
            throw new KeyNotFoundException($"Text id \"{key}\" is not in the table {tableName}.");
        }
        return LanguageNames.TryGetType(Language, out var language) && row.Texts.TryGetValue(language, out var text)
            ? text
            : throw new KeyNotFoundException($"The table {tableName} has no column \"{Language}\" (text id \"{key}\").");
    }
}
