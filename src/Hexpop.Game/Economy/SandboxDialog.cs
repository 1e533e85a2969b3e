/*
 * Puts a test-store purchase to the player and hands the answer back through a callback. Decide
 * turns the product id into a name and a price, and Build lays out the mask, the panel and three
 * buttons under the given parent, then attaches the view to the dialog's root node. A button click
 * or the Escape key ends in Answer, which removes that node and passes the outcome on.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Platform;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Economy;

/// <summary>
/// The test store's question, as a modal dialog over everything: which product, at what price, and whether the
/// purchase goes through, is cancelled or fails. It answers once, whatever is pressed after.
/// </summary>
public sealed class SandboxDialog(Node parent) : ISandboxDecision
{
    public const string NodeName = "SandboxStoreDialog";

    public void Decide(string productId, Action<SandboxOutcome> decided)
    {
        var key = ProductCatalogue.KeyOf(productId);
        // An id without a catalogue key or a table row still gets its dialog, with the id as the
        // name and no price. A row with an empty description also shows the id, but keeps its
        // price label.
        var row = key is null ? null : GameData.Instance.StoreProducts.GetValueOrDefault(key);
        var name = row is { Description.Length: > 0 } ? row.Description : productId;
        var price = row is null ? "" : StorePrice.Label(row.Key);
        SandboxDialogView.Build(parent, name, price, decided);
    }
}

/// <summary>One open test-store dialog; it takes itself away when answered.</summary>
public sealed class SandboxDialogView : Behaviour
{
    /// <summary>
    /// Build sets the button centres 188 apart, so a width of 168 leaves gaps of 20, and the row
    /// takes 544 of the panel's 640.
    /// </summary>
    static readonly Vector2 ButtonSize = new(168f, 80f);

    Action<SandboxOutcome> decided = null!;
    bool answered;

    public EventTrigger BuyButton { get; private set; } = null!;
    public EventTrigger CancelButton { get; private set; } = null!;
    public EventTrigger FailButton { get; private set; } = null!;

    public static SandboxDialogView Build(Node parent, string productName, string price, Action<SandboxOutcome> decided)
    {
        var root = parent.AddChild(SandboxDialog.NodeName);
        SceneCanvas.AddDimmer(root.AddChild("mask"));
        var panel = root.AddChild("Panel");
        UIBuild.Picture(panel, "bg", UIPictures.SmallPanel, new Vector2(640f, 520f), Vector2.Zero);
        var title = UIBuild.Text(panel, "title", "", 34f, new Vector2(0f, 180f), UIBuild.TextBrown);
        title.MaxWidth = 560f;
        LanguageTexts.Show("SandboxStoreTitle", title);
        var name = UIBuild.Text(panel, "product", productName, 40f, new Vector2(0f, 70f), Rgba.White, 3f);
        name.MaxWidth = 560f;
        UIBuild.Text(panel, "price", price, 44f, new Vector2(0f, -20f), UIBuild.TextBrown);
        var view = new SandboxDialogView { decided = decided };
        view.BuyButton = Button(panel, "buy", UIPictures.GreenButton, -188f, "SandboxStoreBuy");
        view.CancelButton = Button(panel, "cancel", UIPictures.BlueButton, 0f, "SandboxStoreCancel");
        view.FailButton = Button(panel, "fail", UIPictures.RedButton, 188f, "SandboxStoreFail");
        // Attached last, because Start hooks the clicks of all three buttons and needs them set by
        // then.
        root.AddBehaviour(view);
        return view;
    }

    protected override void Start()
    {
        BuyButton.Click += () => Answer(SandboxOutcome.Approve);
        CancelButton.Click += () => Answer(SandboxOutcome.Cancel);
        FailButton.Click += () => Answer(SandboxOutcome.Fail);
    }

    protected override void Update()
    {
        // The store's node updates before the scene: while the dialog is up, the back key is its alone.
        var input = EngineLoop.Current.Input;
        if (input.IsKeyPressed(Key.Escape))
        {
            input.TakeKeyPress(Key.Escape);
            Answer(SandboxOutcome.Cancel);
        }
    }

    /// <summary>Answers the purchase; only the first answer counts.</summary>
    public void Answer(SandboxOutcome outcome)
    {
        if (answered)
        {
            return;
        }
        // Set before the callback runs, so a further Answer made from inside it is dropped too.
        answered = true;
        UISounds.Play("ButtonClick");
        Node.Destroy();
        // Called last, so anything the callback starts, such as another purchase's dialog, comes
        // after this one's removal was requested.
        decided(outcome);
    }

    static EventTrigger Button(Node panel, string name, string picture, float x, string textId)
    {
        var (button, label) = UIBuild.LabelledButton(panel, name, picture, ButtonSize, new Vector2(x, -160f), 34f);
        // Leaves the text 168 - 24 = 144 of the button's width, whatever the language's wording.
        label.FitWidth = ButtonSize.X - 24f;
        LanguageTexts.Show(textId, label);
        return button;
    }
}
