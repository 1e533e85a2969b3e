/*
 * Runs the store with the "dialog" answer, so a purchase waits until its dialog is answered by a
 * tap, a key or a direct call. Each test buys through StoreFront, runs two frames for the dialog
 * to appear, answers it, and then runs past the grant delay. What came of it is read from the
 * granted and failed lists and from the save.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Economy;
using Hexpop.Game.Platform;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Economy;

/// <summary>The test store's dialog names the product and its price, and answers each purchase once.</summary>
public sealed class SandboxDialogTests
{
    readonly StoreFixture store = new("dialog");
    readonly List<string> granted = [];
    readonly List<string> failed = [];

    public SandboxDialogTests()
    {
        StoreFront.Granted += granted.Add;
        StoreFront.Failed += failed.Add;
    }

    EngineLoop Loop => store.Framework.Loop;

    Node? Dialog => store.Checkout.Node.Find(SandboxDialog.NodeName);

    string Text(string path) => Dialog!.FindPath("Panel/" + path)!.GetBehaviour<Label>()!.Text;

    /// <summary>
    /// The button's own origin is taken to canvas space and then to screen pixels, since the
    /// pointer is fed in screen coordinates.
    /// </summary>
    Vector2 ScreenPointOf(string button)
    {
        var node = Dialog!.FindPath("Panel/" + button)!;
        var canvas = CanvasSpace.CanvasOf(node)!;
        return Canvas.CanvasToScreen(CanvasSpace.PointOf(node, canvas, Vector2.Zero));
    }

    /// <summary>
    /// Press and release go in separate frames, so the loop sees the pointer down before it sees it
    /// up.
    /// </summary>
    void Tap(Vector2 screen)
    {
        Frame(i => i.PressPointer(screen));
        Frame(i => i.ReleasePointer(screen));
    }

    /// <summary>
    /// Input is fed between BeginFrame and Step, so the step that follows is the one that reads it.
    /// </summary>
    void Frame(Action<InputState> feed)
    {
        Loop.Input.BeginFrame();
        feed(Loop.Input);
        Loop.Step(1f / 60f);
    }

    [Fact]
    public void The_dialog_shows_the_product_its_price_and_the_three_answers()
    {
        // The prices the store reported at start-up.
        Loop.Run(1);
        Assert.True(StoreFront.Buy("bubble_gold2"));
        Loop.Run(2);

        Assert.Equal(
            ["Test store — no money is charged", "330 diamonds", "US$4.99", "Buy", "Cancel", "Fail"],
            new[] { "title", "product", "price", "buy/Text", "cancel/Text", "fail/Text" }.Select(Text));
    }

    [Theory]
    [InlineData("buy", 1, 0)]
    [InlineData("cancel", 0, 1)]
    [InlineData("fail", 0, 1)]
    public void Each_button_answers_once_even_when_pressed_twice(string button, int grants, int failures)
    {
        StoreFront.Buy("bubble_gold1");
        Loop.Run(2);

        // The point is worked out before the first tap, because that tap removes the dialog; the
        // second lands where the button was.
        var at = ScreenPointOf(button);
        Tap(at);
        Tap(at);
        Assert.Null(Dialog);
        store.Framework.Run(StoreCheckout.GrantDelaySeconds + 0.2f);

        Assert.Equal((grants, failures), (granted.Count, failed.Count));
        Assert.Equal(grants, store.GrantedIds().Count);
        // Approval adds 60 diamonds to the fixture's 100; the other answers leave 100.
        Assert.Equal(grants == 1 ? "160" : "100", StoreFixture.Record([])["diamonds"]);
    }

    [Fact]
    public void A_double_click_answers_once()
    {
        StoreFront.Buy("bubble_gold1");
        Loop.Run(2);
        var view = Dialog!.GetBehaviour<SandboxDialogView>()!;

        // Both answers go straight to the view with no frame between them, so only the view or the
        // store can drop the second.
        view.Answer(SandboxOutcome.Approve);
        view.Answer(SandboxOutcome.Fail);
        store.Framework.Run(StoreCheckout.GrantDelaySeconds + 0.2f);

        Assert.Equal((1, 0), (granted.Count, failed.Count));
    }

    [Fact]
    public void The_escape_key_cancels()
    {
        StoreFront.Buy("fivelives");
        Loop.Run(2);

        Frame(i => i.PressKey(Key.Escape));
        Frame(i => i.ReleaseKey(Key.Escape));
        store.Framework.Run(0.2f);

        Assert.Null(Dialog);
        Assert.Equal(["fivelives"], failed);
    }
}
