using Hexpop.Game.Data;

namespace Hexpop.Game.Tests.Level.Playfield;

public class BubbleKindsTests
{
    // The behaviour code is decided as the bubble table is read: a code the game does not know never becomes a kind.
    [Theory]
    [InlineData("16", "not a behaviour code")]
    [InlineData("-1", "not a behaviour code")]
    [InlineData("fire", "not a behaviour code")]
    public void A_behaviour_code_the_game_does_not_know_is_refused_naming_row_and_column(string attributes, string problem)
    {
        var text = $"Bubble kinds\nkey,type,attributes,img,shape,belf,down,sprite,\nQ,7,{attributes},1,0,0,0,Img/bubble/q,\n";

        var e = Assert.Throws<ContentLoadException>(() => TableLoader.Read(text, ',', "Bubble", BubbleTable.Read));

        Assert.Contains("line 3, column 5", e.Message, StringComparison.Ordinal);
        Assert.Contains("column \"attributes\" of row \"Q\"", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }
}
