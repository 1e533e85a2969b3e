using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Ui;

namespace Hexpop.Game.GiftOffers;

/// <summary>
/// The map's two gift buttons, one a rotation, each showing its current offer's picture in a small present frame
/// and opening the offer's dialog. They follow every change of the rotations.
/// </summary>
public sealed class GiftMapButtons : Behaviour
{
    public const string FirstFrame = "Img/map/btn_gift";
    public const string SecondFrame = "Img/map/btn_gift2";

    static readonly Vector2 ButtonSize = new(84f, 84f);

    readonly Dictionary<GiftRotation, Sprite> pictures = [];

    /// <summary>Builds both buttons, the second under the first; returns their nodes. A press goes through <paramref name="act"/>.</summary>
    public static Node[] Build(Node hud, Vector2 at, Action<Action> act)
    {
        var buttons = new GiftMapButtons();
        var first = buttons.Add(hud, "gift1", FirstFrame, at, GiftRotation.First, act);
        var second = buttons.Add(hud, "gift2", SecondFrame, at - new Vector2(0f, 100f), GiftRotation.Second, act);
        first.AddBehaviour(buttons);
        buttons.Show();
        GiftOfferRotations.Changed += buttons.Show;
        return [first, second];
    }

    Node Add(Node hud, string name, string frame, Vector2 at, GiftRotation rotation, Action<Action> act)
    {
        var button = UIBuild.Button(hud, name, frame, ButtonSize, at);
        pictures[rotation] = UIBuild.Picture(button.Node, "offer", "", new Vector2(46f, 56f), new Vector2(0f, -6f)).GetBehaviour<Sprite>()!;
        button.Click += () => act(() => GiftOfferDoor.Open(rotation));
        return button.Node;
    }

    protected override void OnDestroy() => GiftOfferRotations.Changed -= Show;

    void Show()
    {
        var rotations = GiftOfferRotations.OfGame();
        foreach (var (rotation, picture) in pictures)
        {
            picture.Picture = rotations.Current(rotation).Picture + "_icon";
        }
    }
}
