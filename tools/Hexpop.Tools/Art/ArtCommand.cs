/*
 * Defines the art command, whose action builds the catalogue, writes the pictures and the tables
 * that go with them, and finishes with the contact sheet if one was asked for. All of it goes
 * under one content root.
 */
using System.CommandLine;

namespace Hexpop.Tools.Art;

/// <summary>`art`: draws every picture into the content folder; `--sheet FILE` also writes a contact sheet.</summary>
public static class ArtCommand
{
    public static Command Create()
    {
        var sheet = new Option<FileInfo?>("--sheet") { Description = "Also write a contact sheet of every picture to this PNG file" };
        var content = new Option<DirectoryInfo?>("--content") { Description = "Content folder to write into (default: the checkout's content/)" };
        var command = new Command("art", "Draw the game's pictures into content/Img") { sheet, content };
        command.SetAction(result =>
        {
            // Without --content, the checkout's own content folder is written to.
            var contentRoot = result.GetValue(content)?.FullName ?? RepoRoot.Content;
            // A duplicate path throws here, before anything has been written.
            var pictures = ArtCatalogue.All();
            var written = PictureWriter.WriteAll(contentRoot, pictures);
            BubbleSpriteList.Write(contentRoot);
            MapTables.Write(contentRoot);
            Console.WriteLine($"{written} pictures written under {Path.Combine(contentRoot, "Img")}");
            var sheetFile = result.GetValue(sheet);
            // The option is null when --sheet was not given. The sheet comes last, when the
            // pictures are already in the content folder.
            if (sheetFile is not null)
            {
                ContactSheet.Write(sheetFile.FullName, pictures, contentRoot);
                Console.WriteLine($"Contact sheet: {sheetFile.FullName}");
            }
            return 0;
        });
        return command;
    }
}
