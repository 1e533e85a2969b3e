/*
 * Sells one charge for the bucket that the level's score holds as OfferedBucket. On opening, the
 * base class calls ShowGoods first, which fixes the bucket and its charge type; the price row and
 * HasGoods are read after that and depend on them. Once the diamonds are spent, Deliver charges
 * that same bucket.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Language;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level.Purchases;

/// <summary>One charge for the bucket the player tapped while it was still filling, for diamonds.</summary>
public sealed class BucketChargePanel : DiamondSaleWindow
{
    public const string TemplatePath = "Prefabs/Panel/BuyGangUI";

    /// <summary>The bucket picture of each charge type 1 to 4.</summary>
    static readonly int[] PictureBucket = [1, 2, 4, 5];

    Sprite bucketPicture = null!;
    /// <summary>
    /// Kept beside ChargeType because the type cannot lead back to the bucket: 3 and 5 both sell as
    /// type 4.
    /// </summary>
    int bucket;

    /// <summary>The charge type on sale, from the tapped bucket.</summary>
    public int ChargeType { get; private set; } = 1;

    protected override string PriceRow => LevelPrices.BucketRow(ChargeType);

    protected override string SpendLabel => "BUGDAOJU";

    public static Node Build()
    {
        var panel = new BucketChargePanel();
        var root = BuildFrame("BuyGangUI", panel);
        UIBuild.Picture(panel.Body, "glow", "Img/bucket/bucket_glow", new Vector2(260f, 260f), new Vector2(0f, 70f));
        panel.bucketPicture = UIBuild.Picture(panel.Body, "bucket", "Img/bucket/bucket_1", new Vector2(170f, 198f), new Vector2(0f, 60f)).GetBehaviour<Sprite>()!;
        return root;
    }

    protected override void ShowGoods(LevelPurchases level)
    {
        bucket = level.Board.LevelScore.OfferedBucket;
        ChargeType = LevelPrices.BucketType(bucket);
        var id = ChargeType.ToString(CultureInfo.InvariantCulture);
        // Bucket 3 sells as type 4 and so shows picture 5; the clamp keeps the index valid when
        // the offered bucket is outside 1 to 5.
        bucketPicture.Picture = "Img/bucket/bucket_" + PictureBucket[Math.Clamp(ChargeType, 1, 4) - 1].ToString(CultureInfo.InvariantCulture);
        LanguageTexts.Show("BuyGangTitle", Title);
        LanguageTexts.Show("BuyGangRemark" + id, Remark);
    }

    protected override bool HasGoods => Tapped is not null;

    /// <summary>
    /// Null for a number outside 1 to 5, which hides the pay button and stops Pay before it spends.
    /// </summary>
    IBucket? Tapped => bucket is >= 1 and <= 5 ? Level?.Board.Buckets[bucket] : null;

    protected override void Deliver(LevelPurchases level) => Tapped?.AddSkill();
}
