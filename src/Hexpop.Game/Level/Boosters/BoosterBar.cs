using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Level.Playfield;

namespace Hexpop.Game.Level.Boosters;

/// <summary>
/// The in-level screen's booster bar: the three booster buttons at the bottom right, right of the stand and below the
/// swap and the launcher character, above the pegs and the buckets' points; and the pre-level boosters played above
/// the launcher.
/// </summary>
public sealed class BoosterBar(Board board) : Behaviour
{
    const float ButtonPitch = 86f;
    // The bottom of the screen in canvas space, and the bar above it.
    static readonly Vector3 BottomOfScreen = new(0f, -640f, 0f);
    static readonly Vector3 BarPlace = new(231f, 204f, 0f);

    /// <summary>The three buttons, types 1 to 3.</summary>
    public readonly List<BoosterButton> Buttons = [];

    /// <summary>Builds the bar on its own interface canvas under the scene root.</summary>
    public static BoosterBar Build(Node root, Board board)
    {
        var canvas = root.AddChild("SkillCanvas");
        // Over the top bar, under the scene canvas with its panels, whose dimming must cover the buttons.
        canvas.AddBehaviour(new Canvas { SortOrder = -4 });
        var bottom = canvas.AddChild("Down");
        bottom.LocalPosition = BottomOfScreen;
        bottom.AddBehaviour(new PreLevelBoosters(board));
        var bar = bottom.AddChild("DownBgObj");
        bar.LocalPosition = BarPlace;
        return bar.AddBehaviour(new BoosterBar(board));
    }

    protected override void OnAttached() => LoadButtons();

    /// <summary>Creates the three buttons, types 1, 2 and 3 from left to right.</summary>
    public void LoadButtons()
    {
        for (var type = 1; type <= 3; type++)
        {
            var node = Node.AddChild("SkillView" + type.ToString(CultureInfo.InvariantCulture));
            node.LocalPosition = new Vector3((type - 2) * ButtonPitch, 0f, 0f);
            var view = node.AddBehaviour(new BoosterButton(board));
            view.Load(type);
            Buttons.Add(view);
        }
    }

    /// <summary>Redraws button i (1 to 3; a stock type 4 to 6 names its button); 100 redraws all three.</summary>
    public void RedrawCount(int i)
    {
        if (i == 100)
        {
            foreach (var view in Buttons)
            {
                view.Load(view.Booster);
            }
            return;
        }
        var type = i > 3 ? i - 3 : i;
        if (type is >= 1 and <= 3)
        {
            Buttons[type - 1].Load(type);
        }
    }
}
