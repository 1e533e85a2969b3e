/*
 * Shows one page picture at a time: GoMap creates the sprite node on its first call and afterwards
 * only swaps the picture and its scale.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>The picture of the shown map page, under its buttons.</summary>
public sealed class Map1 : Behaviour
{
    public static Map1? _map1 { get; private set; }

    Sprite? picture;

    /// <summary>
    /// Counted from 0; -1 until the first GoMap.
    /// </summary>
    public int iMapIndex { get; private set; } = -1;

    /// <summary>The resource of a page's picture: "Map/mapmax/map_01" to "map_26".</summary>
    public static string PicturePath(int page)
    {
        // Page 0 gives n = 1 and "map_01"; page 9 gives n = 10 and "map_10".
        var n = page + 1;
        return "Map/mapmax/map_" + n.ToString(n < 10 ? "00" : "0", CultureInfo.InvariantCulture);
    }

    protected override void OnAttached() => _map1 = this;

    protected override void OnDestroy()
    {
        // An instance already replaced by a newer one must not clear the newer one's reference.
        if (_map1 == this)
        {
            _map1 = null;
        }
    }

    public void GoMap(int index)
    {
        iMapIndex = index;
        if (picture is null)
        {
            var node = Node.AddChild("MapImg");
            picture = node.AddBehaviour(new Sprite { Size = new Vector2(MapPageGeometry.PictureSize) });
        }
        picture.Picture = PicturePath(index);
        picture.Node.LocalScale = new Vector2(MapPageGeometry.PictureScale(index));
    }
}
