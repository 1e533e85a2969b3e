using System.Numerics;
using Hexpop.Desktop.Rendering;
using Hexpop.Desktop.Startup;
using Hexpop.Desktop.Tests.Host;
using Hexpop.Desktop.Tests.Window;
using Hexpop.Engine;
using Hexpop.Game.Startup;

namespace Hexpop.Desktop.Tests.Startup;

/// <summary>
/// The host draws the start screen on the window's first frame, before the game exists; when the game's own start
/// screen takes over, nothing may move, only its texts come in.
/// </summary>
[Collection(WindowGroup.Name)]
public class StartFrameTests(WindowFixture window)
{
    /// <summary>The game's texts on the start screen (canvas centre and size): the loading word and the percent.</summary>
    static readonly (Vector2 At, Vector2 Size)[] Texts =
    [
        (new Vector2(0f, -410f), new Vector2(220f, 50f)),
        (new Vector2(0f, -460f), new Vector2(100f, 40f)),
    ];

    [WindowFact]
    public void Each_picture_of_the_first_frame_is_where_the_game_then_draws_it()
    {
        using var run = new HexpopProcess();
        var (code, output, errors) = run.Run(["--fixed-step", "--frames", "1", "--screenshot", run.PathOf("game.png")]);
        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        var game = Pixels.Load(run.PathOf("game.png"));
        var box = Letterbox.Fit(game.Width, game.Height);
        using var frame = new StartFrame(StartPictures.Decode(new HostOptions(), new Resources(RepoPaths.Content)));

        var host = window.Render(() => frame.Draw(box));

        foreach (var (picture, size, at) in StartScreen.FirstFrame)
        {
            var (checkedPixels, different) = Compare(host, game, box, at, size);
            Assert.True(different <= checkedPixels / 50, $"{picture}: {different} of {checkedPixels} pixels differ from the game's start screen");
        }
    }

    /// <summary>Pixels of a picture's place outside the texts, and how many of them differ between the two frames.</summary>
    static (int Checked, int Different) Compare(Pixels host, Pixels game, Letterbox box, Vector2 at, Vector2 size)
    {
        var (x0, y0, x1, y1) = WindowRect(box, at, size);
        var (n, different) = (0, 0);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (Texts.Any(t => Inside(WindowRect(box, t.At, t.Size), x, y)))
                {
                    continue;
                }
                n++;
                different += host.CountDifferent(game, x, y, x + 1, y + 1, 24);
            }
        }
        return (n, different);
    }

    static (int X0, int Y0, int X1, int Y1) WindowRect(Letterbox box, Vector2 at, Vector2 size)
    {
        var centre = new Vector2(360f + at.X, 640f - at.Y);
        var min = box.ReferenceToWindow(centre - (size / 2f));
        var max = box.ReferenceToWindow(centre + (size / 2f));
        return ((int)MathF.Ceiling(min.X), (int)MathF.Ceiling(min.Y), (int)max.X, (int)max.Y);
    }

    static bool Inside((int X0, int Y0, int X1, int Y1) rect, int x, int y) => x >= rect.X0 && x < rect.X1 && y >= rect.Y0 && y < rect.Y1;
}
