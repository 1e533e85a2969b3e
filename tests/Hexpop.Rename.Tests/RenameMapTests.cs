/*
 * Feeds RenameMap.Parse small tab-separated maps and checks that a bad line is refused with its
 * number and reason, and that good lines become entries in order.
 */
namespace Hexpop.Rename.Tests;

public class RenameMapTests
{
    [Theory]
    [InlineData("field\tDemo.A.b", "line 1: expected kind, old name and new name")]
    [InlineData("thing\tDemo.A.b\tC", "line 1: unknown kind \"thing\"")]
    [InlineData("field\tb\tC", "line 1: \"b\" is not a qualified name of a field")]
    [InlineData("parameter\tA.b\tc", "line 1: \"A.b\" is not a qualified name of a parameter")]
    [InlineData("field\tDemo.A.b\tC\textra", "line 1: expected kind, old name and new name separated by tabs, found 4 cells")]
    [InlineData("field\tDemo.A.b\tnew name", "line 1: \"new name\" is not an identifier")]
    [InlineData("field\tDemo.A.b\t1st", "line 1: \"1st\" is not an identifier")]
    [InlineData("field\tDemo.A.b\tC\n\nfield\tDemo.A.b\tD", "line 3: Demo.A.b is already renamed on line 1")]
    public void A_bad_line_is_refused_with_its_number(string map, string message)
    {
        var error = Assert.Throws<FormatException>(() => RenameMap.Parse(map));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Comments_blank_lines_and_a_forced_kind_are_read()
    {
        var entries = RenameMap.Parse("# map\n\nfield!\tDemo.Screen.aboutUI\tAbout   # trailing note\r\nmethod\tDemo.A.Go\tRun\n");

        Assert.Equal(
            [new RenameEntry(3, SymbolKind.Field, "Demo.Screen.aboutUI", "About", true), new RenameEntry(4, SymbolKind.Method, "Demo.A.Go", "Run", false)],
            entries);
    }
}
