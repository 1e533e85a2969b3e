/*
 * Joins the picture lists of the separate drawing classes into one, in the order the groups are
 * written, and checks their paths before handing the list out.
 */
namespace Hexpop.Tools.Art;

/// <summary>Every picture the game ships, in contact-sheet order.</summary>
public static class ArtCatalogue
{
    public static IReadOnlyList<Picture> All()
    {
        IEnumerable<Picture>[] groups =
        [
            ColourBubblePictures.All(),
            SpecialBubblePictures.All(),
            PiecePictures.All(),
            DecorationPictures.All(),
            ShooterPictures.All(),
            BackgroundPictures.All(),
            BucketPictures.All(),
            HudPictures.All(),
            BoosterIconPictures.All(),
            RewardIconPictures.All(),
            EffectPictures.All(),
            FigurePictures.All(),
            ScreenPictures.All(),
            MapPictures.All(),
            FramePictures.All(),
            GiftBagPictures.All(),
            ShopPictures.All(),
            LotteryPictures.All(),
            AdvertPictures.All(),
        ];
        var pictures = groups.SelectMany(g => g).ToList();
        // Paths are compared by ordinal, so two that differ only in letter case count as distinct.
        // The first repeated path ends the call with an exception naming it, and no partial list
        // is returned.
        var duplicate = pictures.GroupBy(p => p.Path, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidOperationException("Two pictures share the path " + duplicate.Key);
        }
        return pictures;
    }
}
