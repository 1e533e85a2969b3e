/*
 * Defines the command whose action resolves the content folder, hands it to SoundWriter and
 * reports how many entries came back.
 */
using System.CommandLine;

namespace Hexpop.Tools.Sound;

/// <summary>`sounds`: synthesises every effect key and the five music tracks into content/Audio.</summary>
public static class SoundCommand
{
    public static Command Create()
    {
        var content = new Option<DirectoryInfo?>("--content") { Description = "Content folder to write into (default: the checkout's content/)" };
        var command = new Command("sounds", "Synthesise the game's sounds and music into content/Audio") { content };
        command.SetAction(result =>
        {
            // The checkout's folder is looked up only when the option is absent, so an explicit
            // path does not depend on RepoRoot.
            var contentRoot = result.GetValue(content)?.FullName ?? RepoRoot.Content;
            var written = SoundWriter.WriteAll(contentRoot);
            Console.WriteLine($"{written.Count} sounds written under {Path.Combine(contentRoot, "Audio")}");
            return 0;
        });
        return command;
    }
}
