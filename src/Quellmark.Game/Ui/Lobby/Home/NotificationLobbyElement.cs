using System.Numerics;
using static Quellmark.Game.Ui.TypeNotificationLobby;

namespace Quellmark.Game.Ui;

/// <summary>A button of the home page for one thing that waits for the player.</summary>
public sealed class NotificationLobbyElement(TypeNotificationLobby type) : View
{
    /// <summary>
    /// A plaque with a name (a festivity's, or another player's) reaches further into the square, so that the name and the
    /// words or the time after it each keep to a line at the plaques' size.
    /// </summary>
    private const float NamedWidening = 90;

    private const float TextSize = 26;

    /// <summary>
    /// The plaque's text keeps clear of its painted line and cut corners: the icon's room on the left, air above and below
    /// for the marks over Vietnamese letters, and a corner's width on the right.
    /// </summary>
    private static readonly Edges TextRoom = new(58, 8, 22, 8);

    private const string DojoRed = "#bf3730", BossPurple = "#5c1c5c", RaidGreen = "#509d42", WorkerGreen = "#7ab733";

    private Label _text = null!;
    private int _shownMinute = int.MinValue;

    /// <summary>The column stands its plaques in its middle: a wider one is moved to keep the column's left edge.</summary>
    private float Widening => type is EventFestivity or DojoFight or DemonBossShared ? NamedWidening : 0;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>The festivity's time as it is written now; it is written again when its minute changes.</summary>
    public string Text => _text.PlainText;

    protected override Widget Build()
    {
        var look = type == EventFestivity ? FestivityLook() : OrdinaryLook();
        // A text laid out line by line (a festivity's name over its time) shrinks to keep to its lines; a plain one wraps.
        var style = Styles.SmallFigure.Sized(TextSize).Left;
        _text = new Label(look.Text.Contains('\n') || look.Name.Length > 0 ? style : style.Wrapped) { Literal = true }.Saying(look.Text);
        var plaque = new PanelSkin(look.Color, look.Color * Rgba.Bytes(150, 140, 170), Theme.PaleGold);
        return new Button(look.Press,
            Words(look, style).Fill().Margins(left: 30).Padded(TextRoom).Skinned(plaque),
            new Picture(look.Icon).Size(80).At(Anchor.Left))
        .Size(NewLobbyScreen.LeftColumnWidth + Widening, 84).Set(plaque => plaque.Offset = new Vector2(Widening / 2, 0))
        .With(new AparitionTween());
    }

    /// <summary>
    /// The festivity's countdown goes on ticking, where the rule wrote it once when the button was made: frozen, it fell
    /// behind the festivity banner above it, which ticks, and the home page showed two times for one festivity.
    /// </summary>
    protected override void OnFrame()
    {
        if (type != EventFestivity || Player.current_event_festivity_list.Count == 0)
        {
            return;
        }

        var minute = (int)TimeTexts.Until(Player.current_event_festivity_list[0].end_timestamp).TotalMinutes;
        if (minute != _shownMinute)
        {
            (_shownMinute, _text.Text) = (minute, FestivityText());
        }
    }

    private static Look FestivityLook()
    {
        var (festivity, art) = (Player.current_event_festivity_list[0], Database.instance._SOC._events);
        return new Look(art.GetColorNotification((int)festivity.id), "lobby/scenery/lantern", FestivityText(), Lobby.OpenChristmasEvent);
    }

    private static string FestivityText()
    {
        var festivity = Player.current_event_festivity_list[0];
        // Past its end the time stops at nought: a festivity over for an hour is not one with an hour to go.
        var left = TimeTexts.Until(festivity.end_timestamp) is var until && until > TimeSpan.Zero ? until : TimeSpan.Zero;
        return $"{festivity.name}\n{TimeTexts.Notification(left)}";
    }

    /// <summary>
    /// Another player's name stands on a line of its own, cut short where it runs out of room, over the words at their own
    /// size: run into one text, a long name shrank the words with it, down to below the captions' least size. The two
    /// lines meet in the middle, as one text's lines do: each set in the middle of its half, the words' letters below the
    /// line ran onto the plaque's painted line.
    /// </summary>
    private Widget Words(Look look, TextStyle style) => look.Name.Length == 0 ? _text
        : new Column(0,
            new Label(style.Cut.AtLeast(TextSize)) { Literal = true }.Saying(look.Name).Named("PlayerName").FillWidth()
                .Set(name => (name.Weight, name.VerticalAlign) = (1, Align.End)),
            _text.FillWidth().Set(words => (words.Weight, words.VerticalAlign) = (1, Align.Start)));

    private static Look Row(string color, string icon, string key, Action press, string name = "") =>
        new(Rgba.Hex(color), icon, Loc.Text(key), press, name);

    private static void GotoAltar()
    {
        Lobby.Canvas<OniCanvasController>().FromNotification = true;
        Lobby._footer.PressAction(FooterController.DemonsTab);
    }

    private void GotoContracts()
    {
        Lobby.Canvas<OniCanvasController>().FromMissionAppears = true;
        Lobby._footer.PressAction(FooterController.DemonsTab);
        SetActive(false);
    }

    private Look OrdinaryLook() => type switch
    {
        DojoFight => Row(DojoRed, "kit/katanas", "NotificationLobby_Dojo", Lobby.OpenDojoPreview,
            Player.last_player_dojo_attacker.username),
        EnergyDojo => Row(DojoRed, "kit/katana", "NotificationLobby_Dojo_Energy", Lobby.OpenDojoPreview),
        DemonBossShared => Row(
            BossPurple, "kit/mask", "NotificationLobby_DemonBossHelp", Lobby.OpenDemonBossScreen,
                Player.last_demon_boss_invitation.username),
        DemonBoss => Row(BossPurple, "kit/mask", "NotificationLobby_DemonBoss", Lobby.OpenDemonBossScreen),
        DemonBossClaim => Row(BossPurple, "kit/mask", "NotificationLobby_DemonBossClaim", Lobby.OpenDemonBossScreen),
        NotificationTicket => Row(BossPurple, "kit/omamori", "NotificationLobby_NotificationTicket",
            () => Lobby._footer.PressAction(FooterController.MarketTab, (int)TypeMarket.DemonMarket)),
        RaidBoss => Row(RaidGreen, "kit/banner", "NotificationLobby_RaidBoss", Lobby.OpenRaidBoss),
        RaidBossHelp => Row(RaidGreen, "kit/banner", "NotificationLobby_RaidBossHelp", Lobby.OpenRaidBoss),
        GoroSlot => Row("#c66327", "lobby/icons/forge", "NotificationLobby_Goro", Lobby.OpenGoroShop),
        ContractsClaim => Row(WorkerGreen, "kit/scroll", "NotificationLobby_ContractsClaim", GotoContracts),
        ContractsTemporal => Row(WorkerGreen, "kit/scroll", "NotificationLobby_ContractsTemp", GotoContracts),
        CursedIDLE => Row("#91478a", "kit/daruma", "NotificationLobby_IDLECursed", Lobby.OpenCursedDungeonService),
        FreeOni => Row("#2dc19f", "lobby/icons/torii", "NotificationLobby_DailyPull", GotoAltar),
        FreeSaya => Row("#c65378", "kit/chest", "NotificationLobby_FreeChest", Lobby.OpenSaya),
        Energy => Row("#5874db", Currency.Energy, "NotificationLobby_FreeEnergy", Lobby.OpenNewQuests),
        DailyEventTries => Row("#00d9ba", ModePlayElement.IconOf(DailyEvents.Today), "NotificationLobby_Daily_Event_Try",
            Lobby.InitEvent),
        _ => Row("#ffd460", Currency.Magatamas, "NotificationLobby_Ads", Lobby.OpenVideoPopup),
    };

    private sealed record Look(Rgba Color, string Icon, string Text, Action Press, string Name = "");
}
