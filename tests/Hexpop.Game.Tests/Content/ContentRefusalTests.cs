/*
 * Runs the game's start-up against a copy of the content folder with one file deleted or
 * rewritten, and checks that the run ends on the refusal scene. Each row of the fault table gives
 * the file, its new text (null deletes it) and the exact message expected. The theory applies the
 * fault, runs the start-up fixture and then compares the remembered refusal with the label the
 * player sees.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Startup;
using Hexpop.Game.Tests.Screens;

namespace Hexpop.Game.Tests.Content;

/// <summary>A damaged content file stops start-up, on the way to the map or straight into a level, with the reason on screen.</summary>
public class ContentRefusalTests : IDisposable
{
    // A refusal is remembered for the run; the next test's run starts sound.
    public void Dispose() => ContentRefusal.Reset();

    // The start screen's own texts are not read on the way straight into a level.
    public static TheoryData<string, string?, string> Faults => new()
    {
        { "Data/PayGold.txt", null, "Data/PayGold: the table is missing from the content folder." },
        { "Data/Bubble.txt", "c\nkey,type,attributes,img,shape,belf,down,sprite,\nA,1,0,1,0,0,0,Img/bubble/bub\0ble_red,\n", "Data/Bubble.txt, line 3, column 29: the line holds the control character U+0000." },
        { "Data/LanguageLogin.txt", "c\nkey|English|\n", "Data/LanguageLogin.txt, line 2, column 1: the header has no column \"Simplified_Chinese\"." },
        { "Data/Audio.txt", "c\nkey,name,\nButtonClick,,\n", "Data/Audio.txt, line 3, column 13: column \"name\" of row \"ButtonClick\" holds \"\": the cell is empty." },
        { "UIPanelType.json", "", "UIPanelType.json: line 1, position 1 (at $): not valid JSON, or not a panel list there." },
        { "UIPanelType.json", "{\"infoList\": []}", "UIPanelType.json: key \"infoList\": panel Play is not listed." },
        { "UIPanelType.json", "{\"infoList\": [{\"panelType\": 1, \"panelTypeString\": \"Play\"}]}", "UIPanelType.json: infoList[0].path: panel Play has no path." },
        { "UIPanelType.json", "{\"infoList\": [{\"panelType\": \"1\"}]}", "UIPanelType.json: line 1, position 32 (at $.infoList[0].panelType): not valid JSON, or not a panel list there." },
    };

    /// <summary>
    /// Positions in the messages count from 1. In the Bubble row "A,1,0,1,0,0,0," takes 14
    /// characters and "Img/bubble/bub" 14 more, so the NUL stands at column 29; in the Audio row
    /// the empty cell begins right after "ButtonClick,", at 13.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_damaged_content_file_stops_start_up_with_the_file_named_on_screen(string file, string? text, string message)
    {
        // A null level takes the way to the map and 3 goes straight into a level, so a fault runs
        // twice, but LanguageLogin.txt runs once, with null.
        foreach (var level in file.Contains("Login", StringComparison.Ordinal) ? [null] : new int?[] { null, 3 })
        {
            // Each pass damages its own copy, which is disposed before the next pass.
            using var content = new ContentCopy();
            if (text is null)
            {
                File.Delete(content.PathOf(file));
            }
            else
            {
                File.WriteAllText(content.PathOf(file), text);
            }

            var s = new StartupFixture(new GameOptions { Seed = 1, Level = level }, content: content.Root);
            s.Run(3f);

            Assert.Equal(message, ContentRefusal.Message);
            Assert.Equal(ContentRefusedScene.Name, s.Scene);
            Assert.False(GameStartup.StartUpDone);
            var reason = s.Loop.World.FindDeep("Reason")?.GetBehaviour<Hexpop.Engine.Label>();
            Assert.Equal(message, reason?.Text);
        }
    }
}
