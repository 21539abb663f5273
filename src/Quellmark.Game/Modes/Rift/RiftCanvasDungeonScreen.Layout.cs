/*
 * Lays out the rift's overlays and holds the labels, pictures and level widgets that are filled in
 * once a result or an offer is known. Build runs the panel methods and wraps each result with
 * Screen, which adds a blocking scrim and starts it hidden. The whole canvas starts hidden too, so
 * a panel is seen only when both the canvas and its own screen are active. Button presses leave
 * through PressOptionBuff, Comeback, Continue, ContinueVictory, OpenRetryPotions and GotoLobby.
 */
namespace Quellmark.Game.Modes;

// The four panels over the rift's dungeon: the blessing, the victory, the defeat and the refused report.
partial class RiftCanvasDungeonScreen
{
    private static readonly Rgba InTime = new(0, 1, 0), Late = new(1, 0, 0);

    /// <summary>
    /// This array and the two after it are indexed by the slot on the panel, 0 to 2, and not by the
    /// blessing's number, 0 to 9. If RiftBuffs.Draw gives 7, 2, 5, slot 1 stands for blessing 2,
    /// whose text key is Rift_Buff_Text3.
    /// </summary>
    private readonly Label[] _list_texts_buffs = [.. Enumerable.Range(0, RiftBuffs.Offered).Select(_ => new Label(Styles.InkBody))];
    private readonly Picture[] _icons_buffs = [.. Enumerable.Range(0, RiftBuffs.Offered).Select(_ => new Picture().Size(80))];
    private readonly Picture[] _ticks_checkbox = [.. Enumerable.Range(0, RiftBuffs.Offered).Select(_ => new Picture("kit/check").Size(64).Hidden())];
    private readonly Label _rift_level_actual = new(Styles.Display.In(Theme.Gold));
    private readonly Label _time_text = new(Styles.Figure);
    private readonly Label _points_text = new(Styles.Heading);
    /// <summary>
    /// Victory and defeat each lay out their own ticket label, so a count must be written to the
    /// one on the panel being shown.
    /// </summary>
    private readonly Label _rift_tickets_victory = new(Styles.Figure), _rift_tickets_defeated = new(Styles.Figure);
    private readonly Label _rift_level_improved = new(Styles.Display.In(Theme.Gold));
    private readonly Label _obtained_rift_level_improved = new(Styles.Body);
    private readonly SuggestedLevel _actual_level_enemy_rift = new(), _next_level_enemy_rift = new();
    private readonly Label _rift_level_defeated = new(Styles.Display.In(Theme.Gold));
    private readonly Label _time_defeated = new(Styles.Figure);
    private readonly Label _down_rift_defeated = new(Styles.Display.In(Theme.Gold));
    private readonly Label _lose_level_defeated = new(Styles.Body);
    private readonly SuggestedLevel _actual_level_enemy_defeated = new(), _actual_level_enemy_defeated_down = new();
    /// <summary>
    /// Starts with a text key, so the error panel has a message even before another is set.
    /// </summary>
    private readonly Label text_error_code_finish = new(Styles.InkBody, "FinishRift_ErrorCode_0");
    private readonly Row _list_victory = new(16);
    /// <summary>
    /// These stay null until Build assigns them, so nothing may switch a panel before then.
    /// </summary>
    private Widget _buff_screen = null!, _victory_screen = null!, _defeated_screen = null!, warning_popup_error_code = null!;
    private Widget _button_continue = null!, _rift_improved_go = null!, _down_enemy_go = null!;

    /// <summary>
    /// The fields keep what Screen returns and not the inner panel, so that switching one shows or
    /// hides its scrim along with it. The error panel's single button leads to the lobby.
    /// </summary>
    protected override Widget Build() => new Widget(
        _buff_screen = Screen(BuffPanel()),
        _victory_screen = Screen(VictoryPanel()),
        _defeated_screen = Screen(DefeatPanel()),
        warning_popup_error_code = Screen(Kit.Panel(
            Skins.Washi,
            new Label(Styles.InkTitle, "FinishRift_Error_Title"),
            text_error_code_finish.FillWidth(),
            Kit.Button("Rift_Button_Lobby", GotoLobby).Named("RiftErrorLobby")).Margins(left: 80, right: 80)))
        .Fill().OnLayer(Layers.FullScreens).Named("RiftCanvas").Hidden();

    /// <summary>
    /// The scrim is added before the panel so that the panel stands on top of it, and it blocks
    /// presses meant for what lies beneath.
    /// </summary>
    private static Widget Screen(Widget panel) =>
        new Widget(new Widget().Fill().Skinned(Skins.Scrim).Blocking(), panel.At(Anchor.Center)).Fill().Hidden();

    /// <summary>
    /// Makes one option for each slot from 0 to RiftBuffs.Offered - 1, the same range that sizes
    /// the arrays, so the two must change together.
    /// </summary>
    private Widget BuffPanel() => Kit.Panel(
        Skins.Washi,
        new Label(Styles.InkTitle, "Rift_Buff_Title"),
        new Label(Styles.InkCaption, "Rift_Buff_Subtitle").FillWidth(),
        new Column(16, [.. Enumerable.Range(0, RiftBuffs.Offered).Select(BuffOption)]).FillWidth(),
        new Row(
            24,
            Kit.Button("Rift_Buff_Back", Comeback, ButtonLook.Secondary).Named("RiftBuffBack"),
            _button_continue = Kit.Button("Rift_Buff_Continue", Continue).Named("RiftBuffContinue")))
        .Margins(left: 60, right: 60);

    /// <summary>
    /// Each call captures its own slot number, so the third button passes 2 to PressOptionBuff.
    /// Only the tick is hidden at first; the bordered box behind it stays, showing an empty
    /// checkbox. The 60 box and the 64 tick share a cell of 72.
    /// </summary>
    private Widget BuffOption(int option) => new Button(
        () => PressOptionBuff(option),
        Kit.ListRow(
            _icons_buffs[option],
            _list_texts_buffs[option].Grow(),
            new Widget(new Widget().Size(60).Skinned(new FlatSkin(Theme.Paper, 10, Theme.Ink, 3)), _ticks_checkbox[option]).Size(72)))
        .FillWidth().Named($"RiftBuff{option}");

    /// <summary>
    /// The block for a new level starts hidden and holds both its sentence and its level row, so
    /// switching _rift_improved_go brings out the two together.
    /// </summary>
    private Widget VictoryPanel() => new Column(
        24,
        new Label(Styles.Display, "Rift_Victory_Title").Skinned(Skins.Stroke).Padded(new Edges(40, 8)),
        Kit.Panel(
            Skins.Indigo,
            LevelRow("Rift_Level", _rift_level_actual, _actual_level_enemy_rift),
            new Row(12, new Picture("kit/clock").Size(52), _time_text),
            _points_text.Named("RiftVictoryPoints"),
            new Row(10, new Picture("rewards/rift-ticket").Size(56), _rift_tickets_victory),
            _rift_improved_go = new Column(
                8,
                _obtained_rift_level_improved.FillWidth(),
                LevelRow("Rift_Level_New", _rift_level_improved, _next_level_enemy_rift)).FillWidth().Hidden()).FillWidth(),
        Kit.Panel(Skins.Indigo, new Label(Styles.Section, "Rift_Victory_Rewards"), _list_victory.Named("RiftVictoryRewards")).FillWidth(),
        Kit.Button("Rift_Button_Continue", ContinueVictory).Named("RiftVictoryContinue"))
        .Margins(left: 60, right: 60);

    /// <summary>
    /// Unlike the victory's block, the lower level's row is not hidden at the start, and
    /// _lose_level_defeated lies outside it. Hiding _down_enemy_go therefore leaves that sentence
    /// in place, and its text has to be handled separately.
    /// </summary>
    private Widget DefeatPanel() => new Column(
        24,
        new Label(Styles.Display, "Rift_Defeat_Title").Skinned(Skins.Stroke).Padded(new Edges(40, 8)),
        Kit.Panel(
            Skins.Crimson,
            LevelRow("Rift_Level", _rift_level_defeated, _actual_level_enemy_defeated),
            new Row(12, new Picture("kit/clock").Size(52), _time_defeated),
            _lose_level_defeated.FillWidth(),
            _down_enemy_go = LevelRow("Rift_Level_New", _down_rift_defeated, _actual_level_enemy_defeated_down),
            new Row(10, new Picture("rewards/rift-ticket").Size(56), _rift_tickets_defeated)).FillWidth(),
        new Row(
            24,
            Kit.Button("Rift_Button_Lobby", GotoLobby, ButtonLook.Secondary).Named("RiftDefeatLobby"),
            Kit.Button("Rift_Button_Retry", OpenRetryPotions).Named("RiftRetry")))
        .Margins(left: 60, right: 60);

    /// <summary>
    /// The caller passes in the level label and the enemy level widget, and so keeps the fields
    /// through which the row is filled later. Each of the four rows needs its own pair.
    /// </summary>
    private static Widget LevelRow(string key, Label level, SuggestedLevel enemies) => new Row(
        20,
        new Label(Styles.Section, key),
        level,
        new Column(4, new Label(Styles.Caption, "Rift_Enemy_Level"), enemies.Root));
}
