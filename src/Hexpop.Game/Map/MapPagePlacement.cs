using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// Places the map page: its scale, how far it may be moved, where it is looked at; covers a page
/// not reached yet with clouds, lifts them when progress opens it, and runs what follows an arrival on the map.
/// </summary>
public sealed class MapPagePlacement : Behaviour
{
    public const string CloudPicture = "Img/map/cloud_cover";
    public const string LockPicture = "Img/map/page_lock";

    const int CloudOrder = 5;
    const float CloudLiftSeconds = 1.2f;
    const float FollowUpDelay = 0.3f;
    const float NextMapFlagSeconds = 8f;

    /// <summary>Where on screen the page brings what it is told to look at: a little below the middle, clear of the top bar.</summary>
    const float FocusY = -60f;

    /// <summary>Canvas pixels of the screen's top and bottom that the heads-up display covers.</summary>
    const float TopClearance = 190f;
    const float BottomClearance = 170f;

    Node? cloud;
    Node? lockSign;
    Label? lockText;
    Node canvas = null!;
    int page;

    public static MapPagePlacement? Current { get; private set; }

    public float NowMapBorder { get; private set; } = MapPageGeometry.Border;

    protected override void OnAttached()
    {
        Current = this;
        LanguageChoice.Changed += ShowLockText;
        canvas = CanvasSpace.CanvasOf(Node) ?? throw new InvalidOperationException("The map page belongs on a canvas.");
    }

    protected override void OnDestroy()
    {
        LanguageChoice.Changed -= ShowLockText;
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>Scales the page for its normal view and covers it with clouds when it lies beyond the current map.</summary>
    public void PlaceMap(int shownPage)
    {
        page = shownPage;
        Tweens.Kill(Node);
        Node.LocalScale = new Vector2(MapPageGeometry.PageScale(page));
        Node.LocalPosition = Vector3.Zero;
        ShowCloud(page > PlayerProgress.Instance.Page);
    }

    void ShowCloud(bool show)
    {
        cloud?.Destroy();
        cloud = null;
        if (!show)
        {
            return;
        }
        cloud = Node.AddChild("Cloud");
        var cover = MapPageGeometry.PictureSize * MapPageGeometry.PictureScale(page) * 1.2f;
        cloud.AddBehaviour(new Sprite { Picture = CloudPicture, Size = new Vector2(cover), SortOrder = CloudOrder });
        AddLockSign(cloud);
    }

    /// <summary>
    /// A padlock and the level that opens the page, in the middle of the screen however the page is moved or
    /// zoomed, so it never slides under the map's display; sized in screen pixels.
    /// </summary>
    void AddLockSign(Node on)
    {
        var sign = on.AddChild("Lock");
        lockSign = sign;
        KeepSignInView();
        sign.AddBehaviour(new Sprite { Picture = LockPicture, Size = new Vector2(256f), SortOrder = CloudOrder + 1 });
        var plaque = sign.AddChild("plaque");
        plaque.LocalPosition = new Vector3(0f, -190f, 0f);
        plaque.AddBehaviour(new Sprite { Picture = "Img/map/reward_line", Size = new Vector2(560f, 110f), SortOrder = CloudOrder + 1 });
        lockText = UIBuild.Text(plaque, "text", "", 32f, Vector2.Zero, UIBuild.TextBrown);
        lockText.SortOrder = CloudOrder + 2;
        lockText.MaxWidth = 500f;
        ShowLockText();
    }

    protected override void Update() => KeepSignInView();

    void KeepSignInView()
    {
        if (lockSign is null || lockSign.IsDestroyed)
        {
            return;
        }
        var scale = Node.LocalScale.X;
        lockSign.LocalScale = new Vector2(1f / scale);
        lockSign.LocalPosition = new Vector3(-Node.LocalPosition.X / scale, -Node.LocalPosition.Y / scale, 0f);
    }

    void ShowLockText()
    {
        if (lockText is null || lockText.Node.IsDestroyed)
        {
            return;
        }
        var opener = MapPages.FirstLevel(page) - 1;
        LanguageTexts.Show("MapPageLocked", lockText, opener.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The page newly reached: its clouds drift apart and fade, and the page moves to the new level.</summary>
    public void PlayMapCloud()
    {
        if (cloud is null)
        {
            ShowCloud(show: true);
        }
        var lifting = cloud!;
        cloud = null;
        lifting.Find("Lock")?.Destroy();
        lifting.ScaleTo(1.8f, CloudLiftSeconds).SetEase(Ease.InSine);
        lifting.GetBehaviour<Sprite>()!.FadeTo(0f, CloudLiftSeconds).OnComplete(lifting.Destroy);
        StartRoutine(MoveToNewLevelRoutine());
    }

    IEnumerator MoveToNewLevelRoutine()
    {
        yield return new WaitSeconds(CloudLiftSeconds + 0.1f);
        if (MapButtonLayer.Current?.ButtonOf(PlayerProgress.Instance.HighestPassed + 1) is { } button)
        {
            FocusOn(button.Node, 0.8f);
        }
    }

    /// <summary>
    /// Moves the page up or down so the node comes to the height of the focus point, within the page's bounds,
    /// and back to the middle sideways, where the trail keeps the whole width in view; at once for no time.
    /// </summary>
    public void FocusOn(Node target, float seconds)
    {
        var onCanvas = CanvasSpace.PointOf(target, canvas, Vector2.Zero);
        var wanted = Clamp(new Vector3(0f, Node.LocalPosition.Y + FocusY - onCanvas.Y, Node.LocalPosition.Z));
        Tweens.Kill(Node);
        if (seconds <= 0f)
        {
            Node.LocalPosition = wanted;
            return;
        }
        Node.LocalMoveTo(wanted, seconds).SetEase(Ease.InOutSine);
    }

    /// <summary>
    /// The page may be moved from its origin at most its scale times the border each way, and never so far that
    /// the screen shows past the edge of its picture, except under the heads-up display at the top and bottom:
    /// what lies under the display can be brought out from under it.
    /// </summary>
    public Vector3 Clamp(Vector3 position)
    {
        var scale = Node.LocalScale.X;
        var border = scale * NowMapBorder;
        var half = MapPageGeometry.PictureSize / 2f * MapPageGeometry.PictureScale(page) * scale;
        var bx = Math.Min(border, Math.Max(0f, half - (Camera.ReferenceWidth / 2f)));
        var overY = half - (Camera.ReferenceHeight / 2f);
        // Moving the page down shows its top, moving it up its bottom.
        var down = Math.Min(border, Math.Max(0f, overY + TopClearance));
        var up = Math.Min(border, Math.Max(0f, overY + BottomClearance));
        return new Vector3(Math.Clamp(position.X, -bx, bx), Math.Clamp(position.Y, -down, up), position.Z);
    }

    /// <summary>What follows an arrival on the map, once the page is shown.</summary>
    public void OnArrive()
    {
        var levels = PlayHistory.Current;
        var data = GameData.Instance;
        var user = PlayerProgress.Instance;
        var pageChanged = levels.GoToNextPage;
        // Timers run as routines of this object: the page's own tweens are killed whenever it is dragged.
        if (pageChanged)
        {
            StartRoutine(AfterDelay(NextMapFlagSeconds, () => PlayHistory.Current.GoToNextPage = false));
        }
        if (data.CloudCopyLoaded == 0)
        {
            StartRoutine(AfterDelay(1f, () =>
            {
                GameData.Instance.CloudCopyLoaded = 1;
                GameData.Instance.Save("DB_FirstLoginGameLoadCloud", 1);
            }));
        }
        if (user.UnlockPending)
        {
            if (pageChanged)
            {
                ShowCloud(show: true);
            }
            MapButtonLayer.Current?.PlayOpenNewLevel(pageChanged);
            return;
        }
        if (levels.LastWon && !levels.Leaving && !levels.FirstMapVisit && !pageChanged)
        {
            levels.LastWon = false;
            StartRoutine(AfterDelay(FollowUpDelay, () =>
            {
                var next = levels.Level + 1;
                if (next <= LevelNumbers.Last && WindowLayers.Instance.Stack.Count == 0)
                {
                    LevelStartPanel.Open(next);
                }
            }));
        }
        if (levels.RestartMode)
        {
            levels.RestartMode = false;
            StartRoutine(AfterDelay(FollowUpDelay, () =>
            {
                var again = levels.Level;
                if (again <= LevelNumbers.Last && WindowLayers.Instance.Stack.Count == 0)
                {
                    LevelStartPanel.Open(again);
                }
            }));
        }
    }

    static IEnumerator AfterDelay(float seconds, Action then)
    {
        yield return new WaitSeconds(seconds);
        then();
    }
}
