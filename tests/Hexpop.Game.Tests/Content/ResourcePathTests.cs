/*
 * Checks how the resource reader turns a path into a file, including damaged paths. The empty
 * extension tries a path as written, so "../README.md" is not refused merely for lacking a ".png"
 * file.
 */
using Hexpop.Engine;

namespace Hexpop.Game.Tests.Content;

public class ResourcePathTests
{
    readonly Resources resources = new(RepoPaths.Content);

    // A path from a damaged cell resolves to nothing; it never throws nor leaves the content folder.
    [Theory]
    [InlineData("Img/bubble/bubble_red", true)]
    [InlineData("Img/bubble/bub\0ble_red", false)]
    [InlineData("\0", false)]
    [InlineData("../README.md", false)]
    [InlineData("", false)]
    public void A_picture_path_resolves_only_to_a_file_inside_the_content_folder(string path, bool found) =>
        Assert.Equal(found, resources.Resolve(path, [".png", ""]) is not null);

    [Fact]
    public void A_text_resource_comes_with_its_file_name_for_messages()
    {
        // Asked for without an extension, the file is named with one.
        var (name, text) = resources.ReadNamedText("Data/Bubble")!.Value;

        Assert.Equal("Data/Bubble.txt", name);
        Assert.StartsWith("Bubble kinds", text, StringComparison.Ordinal);
    }
}
