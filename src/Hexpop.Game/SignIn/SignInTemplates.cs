/*
 * Registers the two calendars' Build methods under their template paths; the methods are handed
 * over here, not called.
 */
using Hexpop.Engine;

namespace Hexpop.Game.SignIn;

/// <summary>The sign-in calendars, by their template paths.</summary>
public static class SignInTemplates
{
    public static void Register(Templates templates)
    {
        templates.Register(WeekCalendarPanel.TemplatePath, WeekCalendarPanel.Build);
        templates.Register(SevenDayCalendarPanel.TemplatePath, SevenDayCalendarPanel.Build);
    }
}
