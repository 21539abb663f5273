/*
 * Builds the widget tree of a boss's start view: the boss block, who is inside, the damage
 * ranking, the rewards, the equip and fight buttons, and the share popup. Parts that need nothing
 * of the screen are made as fields, the rest inside StartView, which keeps references so that the
 * screen can fill, show or hide them later. The view comes out hidden, as do the inside row, the
 * chest, both marks and the popup.
 */
namespace Quellmark.Game.Modes;

// The start view's look.
partial class NewDemonBossScreen
{
    private readonly Column ContentDamage = new Column(12).FillWidth();
    private readonly Row ContentReward = new(10);
    private readonly Label _user_inside_name = new(Styles.Body.Sized(30) with { Wraps = false }) { Literal = true };
    private readonly Label _inside_seconds = new(Styles.Figure.Sized(30));
    private readonly Bar _inside_fill = new(BarLook.Pale, 30);
    private readonly Label _no_hunter = new(Styles.Caption, "DemonBoss_Start_NoHunter");
    private readonly Picture _chest_tenka_image = new Picture("chests/2").Size(110);
    /// <summary>
    /// These stay null until StartView runs, because a field initializer can use neither the screen
    /// itself nor its instance methods as button handlers.
    /// </summary>
    private DemonBossElement _start_block = null!;
    private Widget _start_go = null!, _share_button_go = null!, _share_demon_popup = null!, _normal_text_start_go = null!, _user_inside_go = null!;
    private Widget _danger_mark = null!, _advantage_mark = null!, _notification_button_equip = null!, _chest_tenka_go = null!;
    private TextButton _share_button = null!;

    /// <summary>
    /// The fields are assigned while the arguments are evaluated, so all are set once this returns.
    /// The ready caption and the inside row both grow in one row, and only the caption starts
    /// visible. The danger and advantage marks float at the same corner with the same offset, so
    /// showing both would lay one over the other.
    /// </summary>
    private Widget StartView() => new Column(
        14,
        (_start_block = new DemonBossElement(this, startBlock: true)).Root,
        new Row(
            12,
            _normal_text_start_go = new Label(Styles.Caption, "DemonBoss_Start_Ready").Grow(),
            _user_inside_go = new Row(10, new Label(Styles.Caption.Sized(26), "DemonBoss_Start_Inside"), _user_inside_name,
                new Widget(_inside_fill.Wide(160), _inside_seconds)).Grow().Hidden(),
            _share_button_go = (_share_button = Kit.Button("DemonBoss_Start_Share", OpenSharePopup, ButtonLook.Secondary).Small(240))
                .Named("ShareDemonBoss")).FillWidth(),
        Kit.Section("DemonBoss_Start_Ranking"),
        new Widget(Kit.Scroll(ContentDamage).Fill(), _no_hunter).FillWidth().Grow(),
        new Row(
            12,
            new Widget(ContentReward).Grow(),
            _chest_tenka_go = new Button(OpenAppearence, _chest_tenka_image).Named("DemonBossChest").Hidden(),
            Kit.IconButton("kit/chest", OpenRewardFight, size: 96).Named("DemonBossRewards")).FillWidth(),
        new Row(
            16,
            new Widget(
                Kit.IconButton("kit/mask", OpenDemonEasyEquip, size: 104).Named("EquipDemonEasy"),
                _notification_button_equip = Kit.RedDot(),
                _danger_mark = new Picture("kit/warning").Size(52).Float(Anchor.BottomLeft, -10, -10).Hidden(),
                _advantage_mark = new Picture("kit/better").Size(52).Float(Anchor.BottomLeft, -10, -10).Hidden()),
            Kit.Button("DemonBoss_Start_Fight", OpenPreFight).WithIcon(CoinIcons.EnergyDB).Named("StartDemonBoss").Grow())
            .FillWidth().Margins(bottom: 12),
        _share_demon_popup = Kit.Popup("DemonBoss_Share_Title", CloseShare,
            new Label(Styles.InkBody, "DemonBoss_Share_Text"),
            Kit.Button("DemonBoss_Share_Confirm", ConfirmShareDemon).Named("ConfirmShare")).OnLayer(Layers.Popups).Hidden())
        .Fill().Hidden();
}
