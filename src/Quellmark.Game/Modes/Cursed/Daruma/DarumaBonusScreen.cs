using System.Globalization;

namespace Quellmark.Game.Modes;

/// <summary>The cursed dungeon's first chain-bonus step: its magatama multiplier and the chest it grants.</summary>
public sealed class DarumaBonusScreen : View
{
    private Picture Chest = null!;
    private Label TextTier = null!, Quantity1 = null!, Quantity2 = null!;

    public void Close() => SetActive(false);

    public void Open() => ((PopupFrame)Root).Open();

    protected override Widget Build() =>
        Kit.Popup("Daruma_Title", Close,
            new Label(Styles.InkBody, "Daruma_Text"),
            new Row(40,
                new Widget(new Picture("kit/daruma").Size(200), Quantity1 = Kit.Tag(skin: Skins.RedTag).At(Anchor.BottomRight)),
                new Column(8,
                    Chest = new Picture().Size(200, 176),
                    TextTier = new Label(Styles.InkHeading))),
            new Row(12, new Picture(Currency.Magatamas).Size(64), Quantity2 = new Label(Styles.InkFigure)))
        .OnLayer(Layers.Popups);

    /// <summary>Whenever the panel shows, it reads the first bonus step of the cursed dungeon's last reply.</summary>
    protected override void OnShow()
    {
        var bonus = DataManager.instance.getCursedDungeonModel?.cursed_dungeon_bonus_list.FirstOrDefault() ?? new();
        Quantity1.Text = Quantity2.Text = Loc.Times(bonus.multy_magatamas);
        TextTier.Text = bonus.bonus_product_chest.product_chest_tier_name;
        Chest.Source = CampaignParts.ChestPicture(bonus.bonus_product_chest.id_product_chest_type);
    }
}
