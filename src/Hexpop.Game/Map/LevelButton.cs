using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// One level button of the map: its disc (locked, next to play, or passed), its number and its three star slots.
/// A press opens the level when it is playable.
/// </summary>
public sealed class LevelButton : Behaviour
{
    public const string OpenPicture = "Img/map/level_btn_open";
    public const string DonePicture = "Img/map/level_btn_done";
    public const string LockedPicture = "Img/map/level_btn_locked";
    public const string StarOn = "Img/gameui/star_on";
    public const string StarOff = "Img/gameui/star_off";

    public static readonly Vector2 Size = new(128f, 128f);
    public static readonly Vector2 StarSize = new(50f, 48f);

    /// <summary>Where the three stars sit over the disc.</summary>
    public static readonly Vector2[] StarSlots = [new(-50f, 66f), new(0f, 79.3f), new(50f, 66f)];

    const int DiscOrder = 2;
    const int OverDiscOrder = 3;
    /// <summary>Seconds a button takes to fade out under the map's display, or back in.</summary>
    const float FadeSeconds = 0.15f;

    Sprite disc = null!;
    Label number = null!;
    CanvasGroup group = null!;
    readonly Sprite[] stars = new Sprite[3];

    public int Level { get; private set; }

    /// <summary>A level can be opened when it is at most one past the highest passed, and on the map.</summary>
    public static bool IsPlayable(int level, int passed) =>
        (level <= 1 || level <= passed + 1) && level <= LevelNumbers.Last;

    /// <summary>
    /// Locked, as drawn: beyond the next level, and the next level itself while its unlock animation has not run.
    /// </summary>
    public static bool LooksLocked(int level, int passed, bool unlocking) =>
        !IsPlayable(level, passed) || (unlocking && level == passed + 1 && level > 1);

    /// <summary>Builds the button for a level under the layer; its look is set by <see cref="Refresh"/>.</summary>
    public static LevelButton Create(Node layer, int level, Vector2 at, float scale)
    {
        var node = layer.AddChild("Btn_" + level.ToString(CultureInfo.InvariantCulture));
        node.LocalPosition = new Vector3(at, 0f);
        node.LocalScale = new Vector2(scale);
        var button = new LevelButton { Level = level, group = node.AddBehaviour(new CanvasGroup()) };
        button.disc = node.AddBehaviour(new Sprite { Picture = LockedPicture, Size = Size, SortOrder = DiscOrder });
        var numberNode = node.AddChild("Text");
        numberNode.LocalPosition = new Vector3(0f, 2f, 0f);
        button.number = numberNode.AddBehaviour(new Label
        {
            Text = level.ToString(CultureInfo.InvariantCulture),
            FontSize = level >= 100 ? 40f : 46f,
            OutlineWidth = 3f,
            OutlineColor = new Rgba(0.3f, 0.14f, 0.04f, 1f),
            SortOrder = OverDiscOrder,
        });
        for (var i = 0; i < 3; i++)
        {
            var star = node.AddChild("star" + (i + 1).ToString(CultureInfo.InvariantCulture));
            star.LocalPosition = new Vector3(StarSlots[i], 0f);
            button.stars[i] = star.AddBehaviour(new Sprite { Picture = StarOff, Size = StarSize, SortOrder = OverDiscOrder });
        }
        Buttons.Make(node, Size).Click += button.OnPress;
        node.AddBehaviour(button);
        return button;
    }

    public Node StarNode(int slot) => stars[slot].Node;

    /// <summary>
    /// Under the map's display the button fades out and takes no presses, so nothing is drawn over a button that
    /// can be pressed; it comes back as the page is moved out from under the display.
    /// </summary>
    protected override void Update()
    {
        if (MapHud.Current is not { } hud || CanvasSpace.CanvasOf(Node) is not { } canvas)
        {
            return;
        }
        var a = CanvasSpace.PointOf(Node, canvas, -Size / 2f);
        var b = CanvasSpace.PointOf(Node, canvas, Size / 2f);
        var wanted = hud.Covers(Vector2.Min(a, b), Vector2.Max(a, b)) ? 0f : 1f;
        if (group.Alpha == wanted)
        {
            return;
        }
        var step = EngineLoop.Current.Clock.DeltaTime / FadeSeconds;
        group.Alpha = wanted > group.Alpha ? Math.Min(wanted, group.Alpha + step) : Math.Max(wanted, group.Alpha - step);
        group.Interactable = group.Alpha >= 1f;
    }

    /// <summary>Shows the button as the progress has it.</summary>
    public void Refresh(int passed, bool unlocking)
    {
        var locked = LooksLocked(Level, passed, unlocking);
        disc.Picture = locked ? LockedPicture : Level <= passed ? DonePicture : OpenPicture;
        number.Visible = !locked;
        var won = PlayerProgress.Instance.StarsOf(Level);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Visible = Level <= passed;
            stars[i].Picture = i < won ? StarOn : StarOff;
        }
    }

    /// <summary>Hides the won stars, so they can fly in one by one; the empty slots stay.</summary>
    public void HideStars()
    {
        foreach (var star in stars)
        {
            star.Picture = StarOff;
        }
    }

    /// <summary>A press on the button: the level opens when it may, and nothing else happens otherwise.</summary>
    public void OnPress()
    {
        UISounds.Play("ButtonClick");
        var manager = MapButtonLayer.Current;
        if (ScreenFlowFlags.Instance.AvatarWalking || manager is null || !manager.ButtonsEnabled || MapDrag.Current?.Dragged == true)
        {
            return;
        }
        var passed = PlayerProgress.Instance.HighestPassed;
        if (!IsPlayable(Level, passed) || WindowLayers.Instance.Stack.Count > 0)
        {
            return;
        }
        LevelStartPanel.Open(Level);
    }
}
