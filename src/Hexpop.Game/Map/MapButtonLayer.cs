using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Map;

/// <summary>
/// The button layer of the shown map page: the level buttons at their table positions, the path markers between
/// them and the avatar on the next level to play. After a win it plays the walk to the newly opened level.
/// </summary>
public sealed class MapButtonLayer : Behaviour
{
    public const string MarkerPicture = "Img/map/path_dot";
    public const string MarkerPassedPicture = "Img/map/path_dot_on";
    public const string AvatarPicture = "Img/map/avatar";

    /// <summary>How far above a button the avatar stands, in button units.</summary>
    public const float AvatarLift = 200f;

    const int MaxRows = 5000;
    const int MarkerOrder = 1;
    const int AvatarOrder = 4;
    const float WalkSeconds = 1.8f;
    const float PanSeconds = 2.5f;
    const float MarkerStepSeconds = 0.6f;

    static readonly Vector2 MarkerSize = new(34f, 34f);
    static readonly Vector2 AvatarSize = new(140f, 176f);

    Node? avatar;
    Routine? walk;

    public static MapButtonLayer? Current { get; private set; }

    /// <summary>Buttons on each page, counted from the button table.</summary>
    public readonly List<int> ButtonsPerPage = [];
    /// <summary>The table positions of the shown page's buttons.</summary>
    public readonly List<Vector2> ButtonPlaces = [];
    public readonly List<LevelButton> LevelButtons = [];
    /// <summary>The path markers after each button of the page (up to three).</summary>
    public readonly List<List<Sprite>> PathMarkers = [];

    /// <summary>Off while the page is being built or changed: presses on buttons are ignored.</summary>
    public bool ButtonsEnabled;

    /// <summary>The level the last unlock opened, which the start panel offers next.</summary>
    public int UnlockedLevel { get; private set; }

    /// <summary>The page shown, from 0.</summary>
    public int PageIndex { get; private set; } = -1;

    public Node? Avatar => avatar;

    protected override void OnAttached()
    {
        Current = this;
        LoadLMapCount();
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>Counts each page's buttons: the rows "1", "2", … up to the first empty or "0" cell of its column.</summary>
    public void LoadLMapCount()
    {
        ButtonsPerPage.Clear();
        for (var page = 0; page < MapPages.Count; page++)
        {
            var count = 0;
            while (count < MaxRows && Place(count + 1, page) is not null)
            {
                count++;
            }
            ButtonsPerPage.Add(count);
        }
    }

    static Vector2? Place(int row, int page) =>
        GameData.Instance.MapButtons.TryGetValue(row.ToString(CultureInfo.InvariantCulture), out var places) ? places.PlaceOnPage[page] : null;

    /// <summary>Shows page p's buttons, replacing those of the page before.</summary>
    public void GoMap(int page)
    {
        StopRoutine(walk);
        ScreenFlowFlags.Instance.AvatarWalking = false;
        ButtonsEnabled = false;
        PageIndex = page;
        Node.DestroyChildren();
        LevelButtons.Clear();
        PathMarkers.Clear();
        avatar = null;
        Node.LocalScale = new Vector2(MapPageGeometry.LayerScale(page));
        Node.LocalPosition = new Vector3(MapPageGeometry.LayerOffset(page), Node.LocalPosition.Z);
        InitMapPosByDate(page);
        CreateMapBtn(page);
        ButtonsEnabled = true;
    }

    /// <summary>Reads the page's button positions from its column of the button table.</summary>
    public void InitMapPosByDate(int page)
    {
        ButtonPlaces.Clear();
        for (var row = 1; row <= MaxRows && Place(row, page) is { } xy; row++)
        {
            ButtonPlaces.Add(xy);
        }
    }

    /// <summary>
    /// The buttons of the page, unless the page lies beyond the current map (it is under its cloud then).
    /// Right after a new level was passed its button shows no stars and its markers are not yet passed.
    /// </summary>
    public void CreateMapBtn(int page)
    {
        var user = PlayerProgress.Instance;
        if (page > user.Page)
        {
            return;
        }
        var passed = user.HighestPassed;
        var unlocking = user.UnlockPending;
        var scale = MapPageGeometry.ButtonScale(page);
        var first = MapPages.FirstLevel(page);
        for (var i = 0; i < ButtonPlaces.Count; i++)
        {
            var level = first + i;
            PathMarkers.Add(CreateBtnMin(level, page));
            var button = LevelButton.Create(Node, level, MapPageGeometry.ButtonPlace(ButtonPlaces[i], page), scale);
            button.Refresh(passed, unlocking);
            if (LevelRewardBox.HasBox(level))
            {
                LevelRewardBox.Create(button, passed);
            }
            LevelButtons.Add(button);
            if (unlocking && level == passed)
            {
                button.HideStars();
                HideBtnMin(i);
            }
        }
        var standOn = AvatarLevel(passed, unlocking);
        if (ButtonOf(standOn) is { } stand)
        {
            avatar = Node.AddChild("Girl");
            avatar.LocalScale = new Vector2(scale);
            avatar.LocalPosition = AvatarPlace(stand);
            avatar.AddBehaviour(new Sprite { Picture = AvatarPicture, Size = AvatarSize, SortOrder = AvatarOrder });
            Bob(avatar);
        }
    }

    /// <summary>
    /// The level the avatar stands on: the next one to play, or the one just passed while the walk to the next is
    /// still to come; on the last level, the last level.
    /// </summary>
    public static int AvatarLevel(int passed, bool unlocking) =>
        unlocking || passed >= LevelNumbers.Last ? Math.Max(1, Math.Min(passed, LevelNumbers.Last)) : passed + 1;

    public LevelButton? ButtonOf(int level)
    {
        foreach (var b in LevelButtons)
        {
            if (b.Level == level)
            {
                return b;
            }
        }
        return null;
    }

    /// <summary>The markers of a level from "MapBtnConfig_min", passed once the level has a star.</summary>
    List<Sprite> CreateBtnMin(int level, int page)
    {
        var markers = new List<Sprite>();
        var key = level.ToString(CultureInfo.InvariantCulture);
        if (!GameData.Instance.MapPathMarkers.TryGetValue(key, out var row))
        {
            return markers;
        }
        var passed = PlayerProgress.Instance.StarsOf(level) > 0;
        var scale = MapPageGeometry.ButtonScale(page);
        for (var k = 1; k <= row.Places.Count; k++)
        {
            var xy = row.Places[k - 1];
            var node = Node.AddChild("Min_" + key + "_" + k.ToString(CultureInfo.InvariantCulture));
            node.LocalPosition = new Vector3(MapPageGeometry.MarkerPlace(xy, page), 0f);
            node.LocalScale = new Vector2(scale);
            markers.Add(node.AddBehaviour(new Sprite
            {
                Picture = passed ? MarkerPassedPicture : MarkerPicture,
                Size = MarkerSize,
                SortOrder = MarkerOrder,
            }));
        }
        return markers;
    }

    /// <summary>Shows the markers after button i as not passed.</summary>
    public void HideBtnMin(int i)
    {
        foreach (var marker in PathMarkers[i])
        {
            marker.Picture = MarkerPicture;
        }
    }

    Vector3 AvatarPlace(LevelButton button) =>
        button.Node.LocalPosition + new Vector3(0f, AvatarLift * button.Node.LocalScale.Y, 0f);

    static void Bob(Node node)
    {
        var home = node.LocalPosition;
        node.LocalMoveYTo(home.Y + 12f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>After a win: the stars fly into the passed level's button, then the avatar walks on (or the page's cloud lifts).</summary>
    public void PlayOpenNewLevel(bool pageChanged)
    {
        var passed = PlayerProgress.Instance.HighestPassed;
        if (ButtonOf(passed) is { } done)
        {
            MapStarReveal.Play(done, PlayerProgress.Instance.StarsOf(passed));
        }
        walk = StartRoutine(WalkToNextLevelRoutine(pageChanged));
    }

    IEnumerator WalkToNextLevelRoutine(bool pageChanged)
    {
        yield return new WaitSeconds(0.2f);
        if (!PlayerProgress.Instance.UnlockPending)
        {
            yield break;
        }
        if (pageChanged)
        {
            MapPagePlacement.Current?.PlayMapCloud();
            Unlocked();
            yield break;
        }
        yield return GirlMove();
        Unlocked();
        yield return AfterWalkRoutine();
    }

    /// <summary>The avatar walks through the passed level's markers to the new level while the page pans to it.</summary>
    IEnumerator GirlMove()
    {
        var passed = PlayerProgress.Instance.HighestPassed;
        var from = ButtonOf(passed);
        var to = ButtonOf(passed + 1);
        if (avatar is null || from is null || to is null)
        {
            yield break;
        }
        ScreenFlowFlags.Instance.AvatarWalking = true;
        Tweens.Kill(avatar);
        var index = LevelButtons.IndexOf(from);
        var markers = PathMarkers[index];
        var lift = new Vector3(0f, AvatarLift * to.Node.LocalScale.Y, 0f);
        var path = new List<Vector3>();
        foreach (var m in markers)
        {
            path.Add(m.Node.LocalPosition + lift);
        }
        path.Add(AvatarPlace(to));
        avatar.LocalMovePath([.. path], WalkSeconds).SetEase(Ease.InOutSine);
        MapPagePlacement.Current?.FocusOn(to.Node, PanSeconds);
        foreach (var m in markers)
        {
            yield return new WaitSeconds(MarkerStepSeconds);
            m.Picture = MarkerPassedPicture;
        }
        var left = WalkSeconds - (markers.Count * MarkerStepSeconds);
        if (left > 0f)
        {
            yield return new WaitSeconds(left);
        }
    }

    /// <summary>The end of the walk: the flags go down, the next level is selected and its button opens with a burst.</summary>
    public void Unlocked()
    {
        var user = PlayerProgress.Instance;
        ScreenFlowFlags.Instance.AvatarWalking = false;
        user.UnlockPending = false;
        var next = user.HighestPassed + 1;
        UnlockedLevel = next;
        if (ButtonOf(next) is { } button)
        {
            button.Refresh(user.HighestPassed, unlocking: false);
            MapEffects.Burst(button.Node, "Img/fx/star_burst", 220f);
        }
        if (avatar is not null)
        {
            Bob(avatar);
        }
    }

    /// <summary>
    /// A moment after the walk: arriving at level 5 the first time shows the page's star rewards, level 6 brings the
    /// welcome gift pack's offer along; otherwise the next level is offered, unless the last level is passed.
    /// </summary>
    IEnumerator AfterWalkRoutine()
    {
        yield return new WaitSeconds(0.3f);
        var level = UnlockedLevel;
        var data = GameData.Instance;
        if (level > LevelNumbers.Last)
        {
            yield break;
        }
        if (level == 5 && data.LoadInt("DB_bForced_guidance1") == 0)
        {
            MapRewardPanel.ShownMap = PageIndex + 1;
            WindowLayers.Instance.Open(WindowKind.MapReward);
            NativeBridge.Current?.LogEvent("clickbtn:ClickMapRewardUIPanel:1");
            yield break;
        }
        if (level == 6 && data.LoadInt("SaleAdUILoginReward") == 0)
        {
            ScreenFlowFlags.Instance.SaleOfferKey = "SaleAdUILoginReward";
        }
        if (WindowLayers.Instance.Stack.Count == 0)
        {
            LevelStartPanel.Open(level);
        }
    }
}
