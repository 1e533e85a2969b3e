using Hexpop.Tools.Art;

namespace Hexpop.Tools.Tests;

/// <summary>The cover of a map page not reached yet hides it only in part: the page must show through, washed out.</summary>
public class MapCloudArtTests
{
    [Fact]
    public void The_cloud_cover_lets_the_page_show_through_over_a_good_share_of_it()
    {
        var picture = ArtCatalogue.All().Single(p => p.Path == "Img/map/cloud_cover");
        using var bitmap = PictureWriter.Render(picture);

        var pixels = bitmap.Pixels;
        var seeThrough = pixels.Count(p => p.Alpha < 160) / (float)pixels.Length;
        var clouded = pixels.Count(p => p.Alpha > 220) / (float)pixels.Length;

        Assert.InRange(seeThrough, 0.3f, 0.8f);
        Assert.InRange(clouded, 0.2f, 0.7f);
    }
}
