namespace Quellmark.Game.Social;

/// <summary>
/// The guild hub, the lobby's social screen: a player without a guild finds or founds one; a member sees the guild, its
/// newest notifications, and the ways into its panels. Each showing asks the server for the guild's state.
/// </summary>
public sealed partial class NewLobbyGuildController : View
{
    private LineAsking _asking = null!;

    private const float ChatLockSeconds = 1;

    /// <summary>How often the hub of a player in no guild reads his state again, quietly, while it stands.</summary>
    private const float NoGuildReadSeconds = 15;

    private bool _refreshing;

    public static NewLobbyGuildController? instance => World.Instance<NewLobbyGuildController>();

    public GetClanListModel? gclanlm => Data.gclanlm;

    public ListClansController ListClans => _list_clans;

    /// <summary>Set by the inspect screen opened from a guild panel: the next showing keeps the panels as they were.</summary>
    public bool ComeToPreview { get; set; }

    public bool fromranking { get; private set; }

    /// <summary>Set while the chat's one-second reopen lock runs.</summary>
    public bool CanOpenChat { get; private set; }

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    public void OpenProfile(ClanModel clan)
    {
        fromranking = false;
        _profile_clan_go.SetActive(true);
        _profile_clan_go.SetClanProfile(clan);
    }

    public void OpenProfile()
    {
        fromranking = false;
        _profile_clan_go.SetActive(true);
        _profile_clan_go.OpenProfileClan();
    }

    public void OpenMemberProfile(ClanMembersModel clan, int pos)
    {
        _profile_member_go.SetActive(true);
        _profile_member_go.SetMemberGuild(clan, pos);
    }

    public void OpenRankingList()
    {
        fromranking = true;
        _ranking_lists_go.SetActive(true);
    }

    public void OpenCreateClan() => _create_clan_go.SetActive(true);

    public void OpenInbox() => _inbox_go.SetActive(true);

    public void OpenListClan() => _list_clans.SetActive(true);

    public void OpenProvisions() => CanvasLobbyController.instance.Canvas<ProvisionsController>().SetActive(true);

    public void OpenNotificationScroll() => _notifications_go.SetActive(true);

    public void OpenChat()
    {
        if (CanOpenChat)
        {
            return;
        }

        CanOpenChat = true;
        After(ChatLockSeconds, CDChat);
        _chat_go.SetActive(true);
        Prefs.SetInt("LastMessage", Player.user_clan.id_last_msg);
        Prefs.Save();
        _chat.StartChat();
    }

    public void DisableChat()
    {
        CanOpenChat = true;
        After(ChatLockSeconds, CDChat);
    }

    public void CDChat() => CanOpenChat = false;

    /// <summary>Lit while the guild holds a line that the player has not seen; a line heard on the hub lights it at once.</summary>
    private void ShowChatDot() => _chat_dot.SetActive(ClanRules.InGuild(Player) && Prefs.GetInt("LastMessage") < Player.user_clan.id_last_msg);

    /// <summary>The screen that opened the hub and its Back returns to, as the raid does; null for the lobby.</summary>
    public Action? BackTo { get; set; }

    public void CloseButton()
    {
        SetActive(false);
        if (BackTo is { } back)
        {
            BackTo = null;
            back();
        }
        else
        {
            CanvasLobbyController.instance.LobbyScreen.SetActive(true);
        }

        EventManager.TriggerEvent(GameEvents.CheckNotification);
    }

    public void RestartScreen()
    {
        CheckLobbyNoData();
        CheckLobbyData();
    }

    /// <summary>Redraws the hub and every open panel from the guild that a reply has just brought, a refusal's included.</summary>
    public void ShowGuildAsItStands()
    {
        _refreshing = true;
        CheckLobbyData();
    }

    public void RestartProfile()
    {
        if (fromranking)
        {
            _ranking_lists_go.RestartFromWS();
        }
        else
        {
            _profile_clan_go.SetActive(false);
        }
    }

    public void RestartScreenProvisions()
    {
        if (Player.clan_raid_boss_island_season.id_raid_boss_island_season != 0)
        {
            _provisions.Text = Loc.Number(Player.clan_raid_boss_island_season.provisions);
        }
    }

    public bool CheckNotificactionMessage() => ClanRules.CheckNotificactionMessage(Player, Data.Info_Lobby_Guild, key => Prefs.HasKey(key));

    protected override void OnCreate()
    {
        if (!ClaimInstance())
        {
            Root.Destroy();
            return;
        }

        EventManager.StartListening(ClanRequests.GetClanLobby.Success, CheckLobbyData, this);
        EventManager.StartListening(GameEvents.GuildChanged, AskAgain, this);
        EventManager.StartListening(GameEvents.CheckNotification, ShowChatDot, this);
        EventManager.StartListening(MailRequests.ReadOwnStateQuietly.Success, TurnToAGuildJoined, this);
        _asking = new LineAsking(ClanRequests.GetClanLobby, () =>
        {
            _refreshing = true;
            ServerController.instance.GetClanLobby();
        }, this);
    }

    /// <summary>While the hub is open the chat's line stays open too: it is what tells of another member's join, leave or rank.</summary>
    protected override void OnFrame() => PhotonChatController.instance?.HoldGuildLine();

    /// <summary>Another member changed the guild: what the open screens show is asked for again, and they are filled from it.</summary>
    private void AskAgain()
    {
        if (Root.ActiveInHierarchy && ClanRules.InGuild(Player))
        {
            _asking.Ask();
        }
    }

    private void RefreshOpenPanels()
    {
        if (!ClanRules.InGuild(Player))
        {
            // A chat being written in stays, with its text: a send then says that it did not go out. The guild's
            // provisions, open over the hub, have no guild to give to.
            CanvasLobbyController.instance.ScreenIfMade<ProvisionsController>()?.Close();
            CheckLobbyNoData(keeping: _chat_go);
            CheckLobbyData();
            return;
        }

        _edit.SetActive(ClanRules.MayEdit(Player.user_clan.id_clan_rol));
        _create_clan_go.CloseIfNoLongerAllowed();
        if (_ranking_lists_go.Root.ActiveSelf)
        {
            _ranking_lists_go.RestartFromWS();
        }

        if (_profile_clan_go.Root.ActiveSelf && _profile_clan_go.ShowsOwnGuild)
        {
            _profile_clan_go.OpenProfileClan();
        }

        if (_profile_member_go.Root.ActiveSelf)
        {
            _profile_member_go.Refresh(Data.Info_Lobby_Guild?.clan_members_list ?? []);
        }

        if (_inbox_go.Root.ActiveSelf)
        {
            _inbox_go.SetActive(false);
            _inbox_go.SetActive(true);
        }

        if (_notifications_go.Root.ActiveSelf)
        {
            _notifications_go.Fill();
        }
    }

    protected override void OnShow()
    {
        CanvasLobbyController.instance.SetActualScreen(TypeScreenActual.Guild);
        if (!ComeToPreview)
        {
            CheckLobbyNoData();

            // A player without a guild asks too: an application accepted meanwhile, or a guild joined on another device, is
            // told by no line, only by a reply, and the hub once stood on no guild until some other request brought one.
            ServerController.instance.GetClanLobby();
            if (!ClanRules.InGuild(Player))
            {
                CheckLobbyData();
            }
        }

        ComeToPreview = false;
        Run(ReadWhileInNoGuild());
    }

    /// <summary>
    /// An application accepted is told by no line to a player in no guild, who is on none: while his hub stands it reads his
    /// state again now and then, and turns to the guild that took him in. It said "Application sent" until he left it.
    /// </summary>
    private IEnumerator<Wait> ReadWhileInNoGuild()
    {
        while (!ClanRules.InGuild(Player))
        {
            yield return Wait.Seconds(NoGuildReadSeconds);
            if (!ClanRules.InGuild(Player))
            {
                OpeningReading.Read(MailRequests.ReadOwnStateQuietly);
            }
        }
    }

    private void TurnToAGuildJoined()
    {
        if (Root.ActiveInHierarchy && ClanRules.InGuild(Player) && !_lobby_clan.ActiveSelf)
        {
            ShowWhereThePlayerStands();
        }
    }

    /// <summary>
    /// A found, join or leave refused because the player's guild changed on another device (founded or joined there, or
    /// left): the refusal's player record says where he stands, and the hub turns to that, its panels closed, where it
    /// stood on the guild, or on none, that the player had left or found meanwhile.
    /// </summary>
    public void ShowWhereThePlayerStands()
    {
        CheckLobbyNoData();
        if (ClanRules.InGuild(Player))
        {
            _asking.Ask();
        }
        else
        {
            CheckLobbyData();
        }
    }

    /// <summary>The hub drawn from the login data alone, until the lobby reply is in.</summary>
    private void CheckLobbyNoData(Widget? keeping = null)
    {
        _strip.Refill([]);
        foreach (var hidden in Panels.Append(_notification_inbox).Append(_notification_inbox_no_clan).Append(_lobby_clan).Append(_lobby_no_clan)
            .Where(panel => panel != keeping))
        {
            hidden.SetActive(false);
        }

        if (!ClanRules.InGuild(Player))
        {
            _lobby_no_clan.SetActive(true);
            return;
        }

        _lobby_clan.SetActive(true);
        _guild_name.Text = Player.user_clan.name;
        _emblem.Showing(Player.user_clan);
        (_description.Text, _number_member.Text) = ("", "");
        RestartScreenProvisions();
        _edit.SetActive(ClanRules.MayEdit(Player.user_clan.id_clan_rol));
    }

    private void CheckLobbyData()
    {
        // The reply found the player in a guild that the hub, drawn for a player without one, does not show yet.
        if (ClanRules.InGuild(Player) && !_lobby_clan.ActiveSelf)
        {
            CheckLobbyNoData();
        }

        var lobby = Data.Info_Lobby_Guild ?? new ClanLobbyInfoModel();
        if (ClanRules.InGuild(Player))
        {
            FillTopPlayers(lobby.clan_members_list);

            // The name and emblem follow the reply too: the leader may have changed them while the hub stood open.
            _guild_name.Text = Player.user_clan.name;
            _emblem.Showing(Player.user_clan);
            _description.Text = lobby.clan_description;
            _number_member.Text = $"{lobby.clan_members_list.Count}/{lobby.max_clan_members}";
            _edit.SetActive(ClanRules.MayEdit(Player.user_clan.id_clan_rol));
        }

        var unread = CheckNotificactionMessage();
        _notification_inbox.SetActive(unread);
        _notification_inbox_no_clan.SetActive(unread);
        ShowChatDot();
        InitNotification();
        if (_refreshing)
        {
            _refreshing = false;
            RefreshOpenPanels();
        }
    }

    private void FillTopPlayers(List<ClanMembersModel> members)
    {
        var donor = members.OrderByDescending(member => member.provisions_donated).FirstOrDefault();
        _top_player_provisions_go.Show(donor is { provisions_donated: not 0 } ? donor : null);
        var scorer = members.OrderByDescending(member => member.demon_boss_season_points).FirstOrDefault();
        _top_player_demon_boss_go.Show(scorer is { demon_boss_season_points: > 0 } ? scorer : null);
    }

    /// <summary>The strip: the newest of the last five notifications that are under two days old.</summary>
    private void InitNotification()
    {
        var list = Data.Info_Lobby_Guild?.clan_notification_list ?? [];
        _strip.Refill(ClanRules.NotificationStrip(ClanRules.InGuild(Player) ? list : [], ClanTimes.Now)
            .Select(entry => new NotificationClanElement().SetData(entry).Root));
    }
}
