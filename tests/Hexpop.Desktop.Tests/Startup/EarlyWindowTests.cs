/*
 * Checks how EarlyWindow.Wanted judges the raw arguments, before they are parsed, when deciding
 * whether a window may open at once.
 */
using Hexpop.Desktop.Startup;

namespace Hexpop.Desktop.Tests.Startup;

public class EarlyWindowTests
{
    /// <summary>
    /// What an argument file holds is not visible in the raw arguments, and it could ask for a
    /// headless run, so the answer is no.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(true, "--level", "3", "--data-dir", "/home/someone/hexpop")]
    [InlineData(true, "--scene", "demo", "--frames", "20", "--no-audio")]
    [InlineData(false, "--headless")]
    [InlineData(false, "--frames", "5", "--headless:true")]
    [InlineData(false, "--help")]
    [InlineData(false, "-h")]
    [InlineData(false, "-?")]
    [InlineData(false, "/?")]
    [InlineData(false, "--version")]
    [InlineData(false, "@more-arguments.rsp")]
    [InlineData(false, "[diagram]", "--level", "3")]
    public void Only_arguments_that_surely_want_a_window_open_it_before_they_are_read(bool wanted, params string[] args) =>
        Assert.Equal(wanted, EarlyWindow.Wanted(args));
}
