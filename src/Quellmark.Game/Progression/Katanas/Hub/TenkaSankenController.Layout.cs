/*
 * Creates and places the widgets of the katana hub, which the other half of the class fills in
 * DrawMain and DrawPassives. Build lays the main page over the turning katanas and puts the
 * summon, ranking and improve screens on top, hidden until an open method shows them. Most widgets
 * are made with the controller, but _main_screen and _passives are set in Build, which is why
 * DrawMain reads Root before it draws.
 */
namespace Quellmark.Game.Progression;

public sealed partial class TenkaSankenController
{
    private readonly TenkaSankenCamController _showcase = new();
    private readonly ImproveTenkaSankenController _improve_screen = new();
    private readonly GachaTenkaController _gacha_screen;
    private readonly RankingTenkaSankenController _ranking_tenka;
    private readonly IconAbilityTenka _icon_actual_awakening_tenka = new(passive: false, size: 110);
    private readonly Label _sengo_text = new(Styles.InkBody.Sized(32));
    private readonly Label _level_sharpening_tenka = Kit.Tag(skin: Skins.RedTag);
    private readonly Label _title_actual_tenka_sanken = new(Styles.Heading.Left);
    private readonly Label _description_actual_tenka_sanken = new(Styles.Caption);
    private readonly Picture _icon_actual_tenka_sanken = new();
    private readonly Picture _icon_actual_awakening_tenka_image = new();
    private readonly Picture _icon_awakening_bar = new();
    private readonly Bar _bar_charge_tenka = new(BarLook.Gold, 40);
    private readonly Widget _glow_full_bar = Kit.Glow(Theme.Gold, 200).Hidden();
    private readonly Widget _acces_to_materials_shop = new Widget().Hidden();

    /// <summary>
    /// One entry per katana. DrawPassives shows Selected with its Background, or NotSelected, or
    /// Locked. Locked is null for Arashi, which that method counts as owned without asking.
    /// </summary>
    private (byte Id, IconAbilityTenka Selected, IconAbilityTenka NotSelected, Widget Background, Widget? Locked)[] _passives = [];
    private Widget _main_screen = null!;

    public TenkaSankenController()
    {
        // Both screens are made here and not at their fields, because a field initializer cannot
        // refer to instance methods such as CloseGacha.
        _gacha_screen = new GachaTenkaController(CloseGacha);
        _ranking_tenka = new RankingTenkaSankenController(CloseRanking);
    }

    public TenkaSankenCamController Showcase => _showcase;

    protected override Widget Build()
    {
        // Must be filled before ShownKatana is called below, since that method makes one cell from
        // each entry. The order here is the order in the row.
        _passives = [Passive(KatanaTracks.TsukinoHa), Passive(KatanaTracks.Arashi), Passive(KatanaTracks.Taiyou)];
        var greeting = new Widget(_sengo_text.Wide(860)).Padded(28, 12).Skinned(Skins.Washi).Float(Anchor.Top, y: 12);
        _main_screen = new Widget(
            greeting,
            new Column(14, ShownKatana(), Tracks()).FillWidth().Float(Anchor.Bottom, y: 16).Margins(left: 24, right: 24)).Fill();
        var page = new Widget(_main_screen).Fill().Margins(top: ScreenFrame.TopBarHeight, bottom: ScreenFrame.FooterHeight);
        // Later children cover earlier ones, so the katanas come first and the full-screen pages
        // last. OnFrame turns the showcase's alpha to 0 while one of those pages is active.
        return new Widget(_showcase, page, _gacha_screen.Root.Hidden(), _ranking_tenka.Root.Hidden(), _improve_screen.Root.Hidden())
            .Fill().Named("Katanas");
    }

    /// <summary>
    /// Three rows: the katana with its level, its awakening charge, and the passives. DrawMain
    /// feeds the middle one: a charge of 45 fills the bar to 0.45 with the caption 45%, and the
    /// glow behind the icon lights from 100.
    /// </summary>
    private Widget ShownKatana() =>
        new Column(12,
            new Row(20,
                new Widget(_icon_actual_tenka_sanken.Size(150), _level_sharpening_tenka.Float(Anchor.Bottom, y: -14)).Size(150),
                new Column(4, _title_actual_tenka_sanken.FillWidth(), _description_actual_tenka_sanken.FillWidth()).Grow(),
                _icon_actual_awakening_tenka).FillWidth(),
            new Row(14,
                new Widget(_glow_full_bar, _icon_awakening_bar.Size(70)).Size(70),
                _bar_charge_tenka.Grow(),
                _icon_actual_awakening_tenka_image.Size(70),
                Kit.InfoButton(OpenInfoDespertar).Named("InfoAwakening")).FillWidth(),
            new Row(24, [.. _passives.Select(PassiveCell), Kit.InfoButton(OpenInfoGeneral).Named("InfoKatanas")]))
        .FillWidth().Padded(24, 18).Skinned(Skins.Slate);

    private Widget Tracks() =>
        new Row(14,
            TrackButton("Tenka_Sanken_Main_Footer_1", TenkaSankenImproveType.AFILADO, "Sharpening"),
            TrackButton("Tenka_Sanken_Main_Footer_2", TenkaSankenImproveType.DESPERTAR, "Awakening"),
            TrackButton("Tenka_Sanken_Main_Footer_3", TenkaSankenImproveType.PASIVA, "PassiveTree"),
            new Widget(Kit.Button("Tenka_Sanken_Materials", OpenGachaScreen, ButtonLook.Secondary).Size(196, 110).Named("Materials"), _acces_to_materials_shop),
            Kit.Button("Tenka_Sanken_Ranking", OpenRanking, ButtonLook.Secondary).Size(196, 110).Named("KatanaRanking"));

    /// <summary>
    /// The track travels as an int because OpenImproveScreen takes one and casts it back. The
    /// katana is read at the tap, so the screen opens on the one the hub shows at that moment.
    /// </summary>
    private TextButton TrackButton(string key, TenkaSankenImproveType track, string name) =>
        Kit.Button(key, () => OpenImproveScreen((int)track)).Size(196, 110).Named(name);

    /// <summary>
    /// The two icons differ in size, 104 against 80, so that switching between them makes the shown
    /// katana's passive stand out.
    /// </summary>
    private static (byte, IconAbilityTenka, IconAbilityTenka, Widget, Widget?) Passive(byte id) =>
    (
        id,
        new IconAbilityTenka(passive: true, size: 104),
        new IconAbilityTenka(passive: true, size: 80),
        Kit.Glow(Theme.Gold.WithAlpha(0.6f), 150),
        id == KatanaTracks.Arashi ? null : new Picture("kit/lock").Size(70).Named($"Locked{KatanaTracks.IconName(id)}"));

    /// <summary>
    /// The parts lie on top of each other in one square of 120. A null lock is left out of the
    /// children, so Arashi's cell has three and the others four; Array.Empty gives the conditional
    /// its array type.
    /// </summary>
    private static Widget PassiveCell((byte Id, IconAbilityTenka Selected, IconAbilityTenka NotSelected, Widget Background, Widget? Locked) cell) =>
        new Widget([cell.Background, cell.Selected.Root, cell.NotSelected.Root, .. cell.Locked is null ? Array.Empty<Widget>() : [cell.Locked]]).Size(120);
}
