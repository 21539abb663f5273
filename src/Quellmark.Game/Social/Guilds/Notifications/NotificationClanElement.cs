namespace Quellmark.Game.Social;

/// <summary>
/// One guild notification: the first value in gold, the sentence of its type, and the second value after it. The two
/// values are names and figures that players wrote or earned, so they are drawn literally, never as markup.
/// </summary>
public sealed class NotificationClanElement : View
{
    private static readonly Rgba Gold = Rgba.Hex("#FFD581");
    private static readonly Rgba Red = Rgba.Hex("#FFAA99");
    private static readonly Rgba Green = Rgba.Hex("#99FFA1");

    private readonly Label _notification_text = new Label(Styles.Body.Sized(28).Left).FillWidth();
    private readonly Picture _icon = new Picture("kit/star").Size(56);
    private Widget _background = null!;

    public byte type { get; private set; }

    /// <summary>The spans of a notification's text; null for a type that draws nothing.</summary>
    public static (string Text, Rgba? Color)[]? TextOf(ClanNotificationModel noti)
    {
        if (noti.id_clan_notification_type is < 1 or > 8)
        {
            return null;
        }

        var sentence = Loc.Text($"Clan_Notification_Text_{noti.id_clan_notification_type}");
        (string, Rgba?) first = (noti.value_1, Gold);
        return noti.id_clan_notification_type switch
        {
            1 or 2 or 3 => [first, (" " + sentence + " ", null), (noti.value_2, null)],
            4 or 5 => [first, (" " + sentence, null)],
            6 or 8 => [first, (" " + sentence + " ", null), (noti.value_2, Red)],
            7 => [first, (" " + sentence + " ", null), (ClanRules.RoleLabel(noti.value_2), Green)],
            _ => null,
        };
    }

    /// <summary>The strip's form: the text, and a background and icon by type.</summary>
    public NotificationClanElement SetData(ClanNotificationModel noti)
    {
        SetDataGeneral(noti);
        var (color, icon) = noti.id_clan_notification_type switch
        {
            1 => (Rgba.Bytes(255, 86, 73, 180), "kit/star"),
            2 => (Rgba.Bytes(255, 177, 71, 180), "kit/star"),
            3 => (Rgba.Bytes(120, 198, 67, 180), "kit/banner"),
            8 => (Rgba.Bytes(150, 86, 0, 77), "kit/banner"),
            _ => (Rgba.Bytes(0, 0, 0, 180), (string?)null),
        };
        _background.Background = new FlatSkin(color, 16);
        _icon.SetActive(icon is not null);
        _icon.Source = icon ?? _icon.Source;
        return this;
    }

    /// <summary>The list's form: the same text on the plain row.</summary>
    public NotificationClanElement SetDataGeneral(ClanNotificationModel noti)
    {
        _ = Root;
        type = noti.id_clan_notification_type;
        if (TextOf(noti) is { } spans)
        {
            _notification_text.Spans(spans);
        }

        _icon.SetActive(false);
        return this;
    }

    /// <summary>Raid notices lead to the raid, once it is open to the player.</summary>
    public void PressNoti()
    {
        if (DataManager.instance.CheckisBlocked(CheckBlockType.RaidBoss) || type is not (1 or 2 or 3 or 8))
        {
            return;
        }

        NewLobbyGuildController.instance?.CloseButton();
        CanvasLobbyController.instance.OpenRaidBoss();
    }

    protected override Widget Build() =>
        _background = new Button(PressNoti, new Row(14, _icon, _notification_text).Fill())
            .FillWidth().Tall(96).Padded(20, 8).Skinned(new FlatSkin(Rgba.Bytes(0, 0, 0, 120), 16));
}
