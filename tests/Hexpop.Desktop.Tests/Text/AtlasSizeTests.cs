/*
 * Checks that FontSet.AtlasSizeFor rounds a size up to a shared step, such as 33 to 36, with 6 the
 * result for 0.3 and 256 for 999.
 */
using Hexpop.Desktop.Text;

namespace Hexpop.Desktop.Tests.Text;

public class AtlasSizeTests
{
    [Theory]
    [InlineData(0.3f, 6)]
    [InlineData(12f, 12)]
    [InlineData(12.2f, 13)]
    [InlineData(32f, 32)]
    [InlineData(33f, 36)]
    [InlineData(64f, 64)]
    [InlineData(65f, 72)]
    [InlineData(130f, 144)]
    [InlineData(999f, 256)]
    public void Animated_sizes_share_a_few_atlas_sizes(float pixels, int atlas)
    {
        Assert.Equal(atlas, FontSet.AtlasSizeFor(pixels));
    }
}
