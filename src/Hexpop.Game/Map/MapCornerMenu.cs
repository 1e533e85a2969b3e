using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// The map's lower-left corner menu: its buttons fan out from the toggle and fold back into it on a second
/// press, on a release anywhere else, and when a panel opens. The buttons open the item bag, the settings,
/// the exit question and the map list.
/// </summary>
public sealed class MapCornerMenu : Behaviour
{
    public const float FanSeconds = 0.2f;

    /// <summary>Where the buttons stand, from the corner, when the menu is open.</summary>
    public static readonly Vector2[] OpenPlaces = [new(-18f, 150f), new(70f, 120f), new(142f, 60f), new(154f, -29f)];

    static readonly Vector2 ButtonSize = new(96f, 96f);

    readonly List<Node> buttons = [];
    readonly List<EventTrigger> triggers = [];
    EventTrigger toggle = null!;

    public static MapCornerMenu? Current { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>The map list button, which carries the red dot of claimable star rewards.</summary>
    public Node MapButton { get; private set; } = null!;

    /// <summary>The toggle, which shows the same red dot while the menu is folded.</summary>
    public Node Toggle => toggle.Node;

    public static MapCornerMenu Build(Node parent, Vector2 corner)
    {
        var node = parent.AddChild("leftdown");
        node.LocalPosition = new Vector3(corner, 0f);
        var menu = new MapCornerMenu();
        (string Name, string Picture, Action Act)[] items =
        [
            ("bag", "Img/map/menu_bag", OnBoosterBag),
            ("set", "Img/map/menu_settings", OnSettings),
            ("exit", "Img/map/menu_exit", ClickExit),
            ("map", "Img/map/menu_list", ClickMap),
        ];
        foreach (var (name, picture, act) in items)
        {
            var button = UIBuild.Button(node, name, picture, ButtonSize, Vector2.Zero);
            button.Node.LocalScale = Vector2.Zero;
            button.Node.ActiveSelf = false;
            button.Click += () => menu.Press(act);
            menu.buttons.Add(button.Node);
            menu.triggers.Add(button);
        }
        menu.MapButton = menu.buttons[^1];
        menu.toggle = UIBuild.Button(node, "toggle", "Img/map/menu_toggle", new Vector2(110f, 110f), Vector2.Zero);
        menu.toggle.Click += menu.OnToggle;
        node.AddBehaviour(menu);
        Current = menu;
        return menu;
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    public void OnToggle()
    {
        if (!Buttons.PressesAccepted)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        if (IsOpen)
        {
            Fold();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        IsOpen = true;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            Tweens.Kill(b);
            b.ActiveSelf = true;
            b.LocalMoveTo(new Vector3(OpenPlaces[i], 0f), FanSeconds).SetEase(Ease.InSine);
            b.ScaleTo(1f, FanSeconds).SetEase(Ease.InSine);
        }
    }

    public void Fold()
    {
        IsOpen = false;
        foreach (var b in buttons)
        {
            Tweens.Kill(b);
            b.LocalMoveTo(Vector3.Zero, FanSeconds).SetEase(Ease.InSine);
            var folding = b;
            b.ScaleTo(0f, FanSeconds).SetEase(Ease.InSine).OnComplete(() => folding.ActiveSelf = false);
        }
    }

    protected override void Update()
    {
        if (!IsOpen)
        {
            return;
        }
        var loop = EngineLoop.Current;
        if (WindowLayers.Instance.Stack.Count > 0)
        {
            Fold();
            return;
        }
        if (loop.Input.PointerUp && PointerHits.Topmost(loop) is var hit && hit != toggle && (hit is null || !triggers.Contains(hit)))
        {
            Fold();
        }
    }

    void Press(Action act)
    {
        if (!Buttons.PressesAccepted || ScreenFlowFlags.Instance.AvatarWalking)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        StartRoutine(Buttons.AfterPress(act));
    }


    public static void OnBoosterBag() => WindowLayers.Instance.Open(WindowKind.ItemBag);

    public static void OnSettings() => WindowLayers.Instance.Open(WindowKind.Settings);

    public static void ClickExit() => WindowLayers.Instance.Open(WindowKind.QuitGame);

    public static void ClickMap() => WindowLayers.Instance.Open(WindowKind.MapList);
}
