/*
 * Shows one conversation as a row, which LogbookController creates, fills through SetData and
 * throws away whenever it redraws its list. SetData works out the locks, the guild line and the
 * unread dot; a press then either explains the lock or hands the id back to the logbook, which
 * plays the dialogue. Read marks live in Prefs under ReadKey, which the logbook writes when the
 * dialogue ends.
 */
namespace Quellmark.Game.Modes;

/// <summary>One conversation of the raid season's logbook: its teller, its title, the guild that unlocked it, and its locks.</summary>
public sealed class ButtonConversationRaidBoss(LogbookController logbook) : View
{
    /// <summary>Past these ids a conversation waits for the campaign's end, and past the second for the katana of the sun.</summary>
    private const int CampaignLockedFrom = 44, KatanaLockedFrom = 50, CampaignPosition = 503, Taiyo = 3, LastConversation = 53;

    private readonly IconGuild _icon_guild = new(72);
    private readonly Picture _portrait = new Picture().Size(120);
    private readonly Label _title = new(Styles.InkHeading with { Wraps = true });
    private readonly Label _name_guild = new Label(Styles.InkCaption.Left) { Literal = true };
    private readonly Picture _notification = Kit.RedDot();
    private Widget _text_discovered = null!;
    private TextButton _button_read = null!;

    public uint id_conversation { get; private set; }

    public bool _blocked_1 { get; private set; }

    public bool _blocked_2 { get; private set; }

    /// <summary>
    /// Read from the dot itself, so it means something only after SetData.
    /// </summary>
    public bool IsUnread => _notification.ActiveSelf;

    /// <summary>Who tells each conversation, by its id; any other id is told by Goro.</summary>
    public static string GetPortraitByIDConversation(int id) => $"story/portrait/{id switch
    {
        2 or 9 or 12 or 15 or 19 or 22 or 26 or 29 or 34 or 37 or 44 or 46 or 48 or 49 or 51 or 52 => "samurai",
        3 or 5 => "saya",
        6 or 8 or 11 => "ebisu",
        10 => "daiko",
        1 or 7 or 17 or 23 or 38 or 43 or 45 or 47 => "fukuro",
        13 or 14 or 27 or 33 or 35 or 39 or 41 or 42 => "benten",
        21 or 32 or 36 or 40 or 50 => "kazuo",
        16 or 18 or 20 => "yukionna",
        24 => "takara",
        25 or 28 or 30 or 31 => "sensei-corrupted",
        53 => "tsukuyomi",
        _ => "goro",
    }}";

    /// <summary>
    /// Ids outside 1 to 53 get an empty title instead of a lookup of a missing key.
    /// </summary>
    public static string GetNameConversation(int id) => id is >= 1 and <= LastConversation ? Loc.Text($"R_Conversation_Title_{id}") : "";

    /// <summary>
    /// A katana absent from the login list counts as not owned, the same as one listed without
    /// has_it.
    /// </summary>
    public static bool HasTaiyo() => DataManager.instance.loginModel.tenka_sanken_login_list.FirstOrDefault(katana => katana.id == Taiyo)?.has_it == true;

    /// <summary>
    /// LogbookController writes and counts the same keys, so a change of format would turn every
    /// conversation already read on the device back to unread.
    /// </summary>
    public static string ReadKey(uint season, uint id) => $"RB_Conversation_{season}_{id}";

    public void SetData(RaidBossIslandConversationModel data)
    {
        // Reading Root first has the widgets built, since _button_read and _text_discovered are
        // assigned only in Build and are used below.
        _ = Root;
        id_conversation = data.id;
        var id = (int)data.id;
        _portrait.Source = GetPortraitByIDConversation(id);
        _title.Text = GetNameConversation(id);
        (_blocked_1, _blocked_2) = (false, false);
        // Both bounds include their own id. Id 47 at position 503 has only the first lock; id 51
        // at position 504 without the katana has only the second; below 44 neither applies.
        if (id >= CampaignLockedFrom)
        {
            _blocked_1 = DataManager.instance.GetPositionDungeon() <= CampaignPosition;
            _blocked_2 = id >= KatanaLockedFrom && !HasTaiyo();
        }

        _button_read.Look = _blocked_1 || _blocked_2 ? ButtonLook.Grey : ButtonLook.Primary;
        // A conversation unlocked by default has no guild to name, so the line is hidden and
        // unlock_info is left unread.
        _text_discovered.SetActive(!data.is_default_unlocked);
        if (!data.is_default_unlocked)
        {
            var info = data.unlock_info;
            _icon_guild.SetIcon(info.id_clan_base_logo, info.id_clan_icon_logo,
                Rgba.Bytes(info.red_base, info.green_base, info.blue_base), Rgba.Bytes(info.red_icon, info.green_icon, info.blue_icon));
            _name_guild.Text = info.clan_name;
        }

        // The key's presence marks a conversation as read, whatever its value. The dot goes out
        // when the logbook rebuilds its rows after the dialogue, not at the press.
        _notification.SetActive(!Prefs.HasKey(ReadKey(data.id_raid_boss_island_season, data.id)));
        Root.Name = $"RaidStory{id}";
    }

    public void PressConversation()
    {
        // Grey is only the button's look and the press still arrives here, so this check is what
        // holds a locked conversation back. With both locks on, the katana's message is shown.
        if (_blocked_2 || _blocked_1)
        {
            PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text(_blocked_2 ? "Conversation_Raid_Boss_Blocked_2" : "Conversation_Raid_Boss_Blocked_1"), 5);
            return;
        }

        // Set at the press, before the dialogue plays, and only for the last conversation.
        if (id_conversation == LastConversation)
        {
            Prefs.SetInt("End_Season_RaidBoss_5", 1);
        }

        logbook.PressConversation(id_conversation);
    }

    protected override Widget Build() => new Widget(
            Kit.ListRow(
                _portrait,
                new Column(6,
                    _title.FillWidth(),
                    _text_discovered = new Row(8, _icon_guild, new Label(Styles.InkCaption, "RaidLogbook_UnlockedBy"), _name_guild)).Grow(),
                _button_read = Kit.Button("RaidLogbook_Read", PressConversation).Small(200).Named("RaidStoryRead")),
            _notification)
        .FillWidth();
}
