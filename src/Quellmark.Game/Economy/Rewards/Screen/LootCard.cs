/*
 * Draws one find as a row, with a picture cell on the left and its lines of text on the right. The
 * static Of methods pick the look, and every look goes through Show, which swaps the contents of
 * the same card. That lets a card change in place: tapping a winner's bag runs RevealItem, which
 * turns the card into the piece. Tapped holds the action of the current look, first to reveal and
 * then to compare, while potions, currencies and gems are given none.
 */
namespace Quellmark.Game.Economy;

/// <summary>One find on the reward screen: a bag to tap open, the piece that was in it, a potion, or a pile of some currency.</summary>
public sealed class LootCard : Widget
{
    private const float CellSize = 150;

    private LootCard() => this.FillWidth().Tall(236).Padded(26, 20).Named(nameof(LootCard));

    private static DataManager Data => DataManager.instance;

    /// <summary>Only a winner may open a bag.</summary>
    public static LootCard Of(RewardElement row, bool victory)
    {
        var card = new LootCard();
        // Potions are tested first, so one is shown face up even when its row is not discovered.
        if (row.IsPotion)
        {
            card.ShowPotion(row.element, row.quantity);
        }
        else if (row._discovered)
        {
            card.ShowPiece(row.element);
        }
        else
        {
            card.ShowBag(row.element, victory);
        }

        return card;
    }

    public static LootCard Of(ElementRewardVIP reward)
    {
        // The first matching arm wins, so the larger gem amount has to stand before the plain one.
        // A reward with 3 GachaTenkaCoin and 2 DyeQuantity is titled as the gacha coin alone. One
        // that matches no arm is described as an omamori.
        var (title, description) = reward switch
        {
            { GemQuantity: >= RarityTiers.FragmentsPerForgeGem } =>
                (Data.GetNameByReward(reward), Loc.Text("Magatama_General_GemForge_Description")),
            { GemQuantity: > 0 } => (Data.GetNameByReward(reward), Loc.Text("HardCampaign_Fragments")),
            { GachaTenkaCoin: > 0 } => InfoTexts.Of(InfoType.GachaCoin, 0),
            { SayaCoinQuantity: > 0 } => InfoTexts.Of(InfoType.SayaCoin, reward.SayaCoinID),
            { DyeQuantity: > 0 } => InfoTexts.Of(InfoType.Dye, 0),
            { OmamorisRaid: > 0 } => (Loc.Text("Item_omamoriRaid_title"), Loc.Text("Item_omamoriRaid")),
            _ => (Loc.Text("Store_Goods_Omamori"), Loc.Text("Item_omamori")),
        };
        var card = new LootCard();
        card.Show(Skins.Slate, ButtonRewardVIP.Of(reward, CellSize), Heading(title, Theme.Paper), Note(description));
        return card;
    }

    /// <summary>Gems of one kind that a gem dungeon paid, to be set in gear.</summary>
    public static LootCard Of(GemModel gem, int count)
    {
        var card = new LootCard();
        // A count of 3 adds "×3" to the name; a count of 1 or less leaves the name bare.
        var name = count > 1 ? $"{gem.gem_type_name} \u00d7{count}" : gem.gem_type_name;
        card.Show(Skins.Slate, new Picture(ItemArt.Gem(gem.gem_type_id)).Size(CellSize), Heading(name, Theme.Paper), Note(Loc.Text("Gem_Loot_Text")));
        return card;
    }

    /// <summary>
    /// The family number is cast straight to RarityLook, so the two numberings have to agree.
    /// </summary>
    private static Rgba ColorOf(Element piece) => Theme.ColorOf((RarityLook)RarityTiers.FamilyOf(piece.RarityID));

    private static Label Heading(string text, Rgba color) => new Label(Styles.Heading.Sized(32).Left.Wrapped.In(color)).Saying(text).FillWidth();

    /// <summary>A space that a line never breaks at, so that a wrapped rarity and potential part only between the two.</summary>
    private const char Unbroken = '\u00A0';

    private static Label Note(string text) => new Label(Styles.Caption.Sized(24).Left).Saying(text).FillWidth();

    /// <summary>
    /// The cast drops the fraction: 12.9 is shown as 12.
    /// </summary>
    private static Amount Stat(TypeMagicMain stat, double value) => new Amount(ItemArt.Stat((int)stat), Styles.SmallFigure).Of((long)value);

    private static void Compare(Element piece)
    {
        // Compare is handed no piece, so the piece travels through the shared TempEl, which is set
        // before the call.
        PermanentCanvasController.instance.TempEl = piece;
        PermanentCanvasController.instance.Compare(3);
    }

    /// <summary>
    /// Leaves Tapped as it was, so a method that changes the look of a card already in use has to
    /// set the tap as well.
    /// </summary>
    private void Show(Skin skin, Widget cell, params ReadOnlySpan<Widget> lines)
    {
        Background = skin;
        // A cursed frame's horns stand out of its cell: the lines keep clear of them.
        this.Refill([new Row(32, cell, new Column(2, lines).Grow()).Fill()]);
    }

    /// <summary>
    /// Two amounts meet here: quantity counts the potions gathered in this row, while
    /// potion.Quantity belongs to the potion itself. With 3 and 50, the cell is given 3 and the
    /// note says 50.
    /// </summary>
    private void ShowPotion(Element potion, int quantity) =>
        Show(Skins.Slate,
            ButtonRewardVIP.Of(new ElementRewardVIP { TypeUsable = (int)potion.IDObject, QuantityUsable = quantity }, CellSize),
            Heading(potion.Name, Theme.Paper),
            Note($"{Loc.Text("Reward_use_potion")} {Loc.Number(potion.Quantity)} {Loc.Text("ObjectMarketPlace_Potion_2")}"));

    private void ShowBag(Element piece, bool victory)
    {
        var family = RarityTiers.FamilyOf(piece.RarityID);
        var bag = new Picture(Database.instance._SOC._icons.GetBag($"{family}")).Size(CellSize);
        Show(Skins.Slate,
            new Widget(Kit.Glow(ColorOf(piece), 240), bag.With(new NewMovementIcons(MovementType.Low, 1.1f))).Named("Bag"),
            Heading(Loc.Format("Reward_Bag", RarityName.Shown(RarityTiers.FamilyName(family), 0)), ColorOf(piece)),
            Note(Loc.Text(victory ? "Reward_TapToOpen" : "Reward_Lost")));
        // A loser's bag gets no action and so stays closed.
        Tapped = victory ? () => RevealItem(piece) : null;
    }

    private void RevealItem(Element piece)
    {
        // Compares by number, so RarityLook has to keep its members in rising order of rarity.
        var isRare = RarityTiers.FamilyOf(piece.RarityID) >= (int)RarityLook.Rare;
        FmodLobbyController.instance.PlaySFXAudioSource(isRare ? AudioClipEnum.rarityhigh : AudioClipEnum.raritylow);
        ShowPiece(piece);
        this.PunchScale(0.14f, 0.3f);
        // Added after ShowPiece, because Show refills the card and would take the flash away with
        // the bag. Growth and fade both last half a second, and the flash is destroyed at the end
        // so that it does not stay on the card.
        var flash = AddChild(Kit.Glow(ColorOf(piece), 420));
        flash.ScaleTo(2, 0.5f);
        flash.FadeTo(0, 0.5f).OnComplete(flash.Destroy);
    }

    private void ShowPiece(Element piece)
    {
        var cell = new GenericMarker(CellSize, preview: true);
        cell.SetData(piece);
        Widget[] stats = piece.IsWeapon
            ? [Stat(TypeMagicMain.STR, piece.GetSTRB())]
            : [Stat(TypeMagicMain.DEF, piece.GetDEFB()), Stat(TypeMagicMain.VIT, piece._VTB)];
        Show(Skins.Indigo with { Trim = ColorOf(piece) },
            cell.Root.Named("Piece"),
            Heading(piece.Name, ColorOf(piece)),
            Note($"{RarityName.OfTier(piece.RarityID)}{Unbroken}· {Loc.Text("Text_Potential")}{Unbroken}{Loc.Number(piece.Potential)}"),
            new Row(14, stats).At(Anchor.Left));
        // Replaces the bag's reveal, so a second tap compares the piece instead of opening it
        // again.
        Tapped = () => Compare(piece);
    }
}
