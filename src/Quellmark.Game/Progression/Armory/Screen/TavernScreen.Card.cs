/*
 * Builds the card once and keeps its widgets in fields, through which the rest of the screen can
 * fill, show and hide them. Three rows of buttons share one place on it: the usual actions, the
 * sale of a selection, and the question before a sale. The card and both sale rows start hidden,
 * and nothing here switches between them.
 */
namespace Quellmark.Game.Progression;

// The card beside the samurai: the selected piece's stats over the buttons that upgrade, lock and sell it.
public sealed partial class TavernScreen
{
    private readonly GenericShowStats _pieceStats = new();
    private readonly Label SETText = Kit.Tag();
    private readonly Amount _pieceResistance = new Amount("buffs/corruption", Styles.SmallFigure).Padded(12, 2).Skinned(Skins.Pill);
    private readonly Widget _tutorial_guide_talisman = new Picture("items/essence/7").Size(52).Float(Anchor.TopLeft, -10, -20);
    private readonly Widget _waitingIcon = new Picture("kit/clock").Size(56).Float(Anchor.TopLeft, -14, -14).ShowsWaiting().Hidden();
    private readonly Label _chosenCount = new(Styles.Figure);
    private readonly Amount _chosenValue = new(Currency.Essence);
    private readonly Amount TextPopUpSell = new Amount(Currency.Essence).Named("SalePrice");

    /// <summary>
    /// Null until PieceCard has run, which sets each of these but PopUpInfo.
    /// </summary>
    private Widget PopUpInfo = null!, ButtonsGeneral = null!, BreakAllGO = null!, PopUpSell = null!;
    private Widget SellButton = null!, LockedGO = null!, UnlockedGO = null!;

    /// <summary>Opens the improve tab for the selected piece.</summary>
    public TextButton ImproveButton { get; private set; } = null!;

    private Widget PieceCard()
    {
        // ActElement is read at the tap, not while building, so one handler serves whichever piece
        // is selected by then.
        _pieceStats.FCGO.Tapped = () => Describe(ActElement?.FullCounter.description);
        ImproveButton = Kit.Button("Armory_Improve", () => EnhancePopUp(ImproveTab), ButtonLook.Buy).Small(204);
        ImproveButton.AddChild(_tutorial_guide_talisman);
        ButtonsGeneral = new Row(8,
            ImproveButton,
            Kit.Button("Armory_Fuse", () => EnhancePopUp(FuseTab), ButtonLook.Secondary).Small(160),
            SellButton = Kit.Button("Armory_Sell", OpenPopUpSellIndividual, ButtonLook.Secondary).Small(150));
        // Confirming here calls OpenPopUpSell, while the row below calls YesSell, so a selection
        // passes through both handlers.
        BreakAllGO = SaleButtons(new Column(0, _chosenCount, _chosenValue), "Armory_Sell", OpenPopUpSell).Named("Selection");
        PopUpSell = SaleButtons(new Column(0, new Label(Styles.Figure, "Armory_SellFor"), TextPopUpSell), "Tavern_Break_YES", YesSell);

        // The rows lie in one box 100 high, so swapping them leaves the card's height alone. The
        // two lock buttons also share a spot and both call Lock, so only one should show at a
        // time; each is named for what a press does, which is why LockedGO is "Unlock".
        return new Column(8,
                _pieceStats,
                new Widget(ButtonsGeneral, BreakAllGO, PopUpSell).FillWidth().Tall(100),
                new Row(8, SETText, _pieceResistance).Float(Anchor.Top, y: -22),
                LockedGO = Kit.IconButton("kit/lock", Lock, size: 84, medallion: "gold").Named("Unlock").Float(Anchor.TopRight, 18, 96),
                UnlockedGO = Kit.IconButton("kit/unlock", Lock, size: 84).Named("Lock").Float(Anchor.TopRight, 18, 96),
                _waitingIcon)
            .Wide(596).Padded(new Edges(30, 30, 30, 16)).Skinned(Skins.Indigo).Blocking().At(Anchor.TopRight, 16, 132).Named("PieceCard").Hidden().Retained();
    }

    /// <summary>
    /// Both sale rows cancel through CancelAllBreak, so it has to suit either of them; the summary
    /// grows into the width that the two buttons leave.
    /// </summary>
    private Row SaleButtons(Widget summary, string confirmKey, Action onConfirm) =>
        new Row(8,
                summary.Grow(),
                Kit.Button("Tavern_Break_NO", CancelAllBreak, ButtonLook.Secondary).Small(130),
                Kit.Button(confirmKey, onConfirm).Small(150))
            .FillWidth().Hidden();
}
