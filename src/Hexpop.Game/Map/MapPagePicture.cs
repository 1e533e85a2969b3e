/*
 * Shows one map page's picture at a time on a single child sprite, made by the first ShowPage call
 * and given a new picture and scale by later ones.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Map;

/// <summary>The picture of the shown map page, under its buttons.</summary>
public sealed class MapPagePicture : Behaviour
{
    public static MapPagePicture? Current { get; private set; }

    Sprite? picture;

    /// <summary>
    /// Stays -1 until the first ShowPage call.
    /// </summary>
    public int PageIndex { get; private set; } = -1;

    /// <summary>The resource of a page's picture: "Map/mapmax/map_01" to "map_26".</summary>
    public static string PicturePath(int page)
    {
        var n = page + 1;
        return "Map/mapmax/map_" + n.ToString(n < 10 ? "00" : "0", CultureInfo.InvariantCulture);
    }

    protected override void OnAttached() => Current = this;

    protected override void OnDestroy()
    {
        // A picture destroyed after a newer one attached must leave the newer one registered.
        if (Current == this)
        {
            Current = null;
        }
    }

    public void ShowPage(int index)
    {
        PageIndex = index;
        if (picture is null)
        {
            var node = Node.AddChild("MapImg");
            picture = node.AddBehaviour(new Sprite { Size = new Vector2(MapPageGeometry.PictureSize) });
        }
        picture.Picture = PicturePath(index);
        // Set on every call because the node is reused: page 1 draws 2 × 1024 = 2048 units wide,
        // page 2 must return to 1024.
        picture.Node.LocalScale = new Vector2(MapPageGeometry.PictureScale(index));
    }
}
