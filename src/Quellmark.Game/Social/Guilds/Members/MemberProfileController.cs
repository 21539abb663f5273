namespace Quellmark.Game.Social;

/// <summary>
/// One member: name, role, level, hero power, division and last connection; and, by the player's role, the ways to
/// expel the member, change the member's role or hand over the lead.
/// </summary>
public sealed partial class MemberProfileController : View
{
    /// <summary>The picker's entries, top to bottom, give these roles.</summary>
    private static readonly int[] PickerRoles = [3, 2, 4];

    private static readonly Rgba NameColor = Rgba.Bytes(229, 185, 131);

    private const int WarningPriority = 5;

    /// <summary>A refusal of 0 is the server's word that the player stands in no guild: put out, or the guild disbanded, meanwhile.</summary>
    private const string NotMember = "Guild_Member_NotMember";

    private ClanMembersModel clan = new();

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static int PlayerRole => Player.user_clan.id_clan_rol;

    public void SetMemberGuild(ClanMembersModel clanmember, int pos)
    {
        Blocked.SetActive(false);
        DeployRank.SetActive(false);
        clan = clanmember;
        (Name.Text, Role.Text) = (clanmember.user_name, clanmember.clan_rol_name);
        LevelPlayer.Text = Loc.Format("Guild_Level", clanmember.user_level);
        HeroPower.Text = Loc.Number(ClanRules.HeroPower(clanmember));
        _Division.FillDivision(clanmember.id_division_type);
        Portrait.SetPortrait(clanmember.id_base_user_logo, clanmember.id_icon_user_logo);
        LastConnection.Text = ClanTimes.LastConnection(clanmember.last_session, ClanTimes.Now, inProfile: true);
        (Name.Color, Name.Gradient) = (NameColor, null);
        DataManager.SetCharacterNameSubscriptionColor(clanmember.id_product_subscription_buyed_most_expensive, Name);
        var others = clanmember.clan_id != Player.user_clan.id;
        KickButton.SetActive(!others && clanmember.id_user != Player.id_user && ClanRules.MayCommand(PlayerRole, clanmember.id_clan_rol));
        SetButtonsOficials();
        if (others)
        {
            ButtonRank.SetActive(false);
            ButtonPromote.SetActive(false);
        }
    }

    public void KickMember() => PopUpConfirmKick.SetActive(true);

    public void ConfirmKick()
    {
        PopUpConfirmKick.SetActive(false);
        ServerController.instance.KickUserClan(clan.id_user);
    }

    public void ClosePopupKick() => PopUpConfirmKick.SetActive(false);

    public void DeployAllRanks()
    {
        Blocked.SetActive(false);
        Tick(Array.IndexOf(PickerRoles, clan.id_clan_rol));
        DeployRank.SetActive(true);
        _officerEntry.Caption.Color = PlayerRole == 4 ? new Rgba(0.5f, 0.5f, 0.5f) : Theme.Paper;
        Blocked.SetActive(PlayerRole == 4);
    }

    public void SelectRank(int idrank)
    {
        if (idrank == clan.id_clan_rol || (idrank == 4 && PlayerRole == 4))
        {
            return;
        }

        ServerController.instance.ChangeUserClanRol(clan.id_user, idrank);
        Tick(Array.IndexOf(PickerRoles, idrank));
    }

    public void Closedeploy() => DeployRank.SetActive(false);

    public void PromoteToLeader() => AreYouSure.SetActive(true);

    public void ConfirmPromote()
    {
        AreYouSure.SetActive(false);
        ServerController.instance.ChangeUserClanRol(clan.id_user, 1);
    }

    public void ClosePromote() => AreYouSure.SetActive(false);

    /// <summary>What the member wears: from the member's record, or asked of the server when the record holds none.</summary>
    public void OpenInspectScreen()
    {
        if (clan.equipment_equipped_info.Count > 0)
        {
            Inspect(clan.equipment_equipped_info, clan.id_division_type);
            return;
        }

        EventManager.StartListening(GameEvents.GetPreviewEquipmentUserWS, AfterPreview, this);
        if (clan.id_user <= 0)
        {
            clan.id_user = Player.id_user;
        }

        ServerController.instance.GetPreviewEquipmentUser(clan.id_user, 1);
    }

    public void Close() => SetActive(false);

    /// <summary>Shows the member again as the guild's newest list has it, with the ways that the player's rank now gives; gone, it closes.</summary>
    public void Refresh(List<ClanMembersModel> members)
    {
        if (members.Find(member => member.id_user == clan.id_user) is { } now)
        {
            SetMemberGuild(now, 0);
        }
        else
        {
            Close();
        }
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(ClanRequests.KickUserClan.Success, AfterKick, this);
        EventManager.StartListening(ClanRequests.ChangeUserClanRol.Success, AfterRank, this);
        EventManager.StartListening(ClanRequests.ChangeUserClanRol.Failure!, TickHeldRank, this);
    }

    /// <summary>
    /// A change of rank that the server turned down gave nothing: the picker's tick, put on the rank asked for as it went
    /// out, goes back to the rank that the member holds, where it stood on a rank that was never given.
    /// </summary>
    private void TickHeldRank() => Tick(Array.IndexOf(PickerRoles, clan.id_clan_rol));

    private void AfterPreview()
    {
        EventManager.StopListening(GameEvents.GetPreviewEquipmentUserWS, AfterPreview);
        if (Data.gpeum is { } preview)
        {
            Inspect(preview.user_to_preview.equipment_equipped_info, (int)preview.user_to_preview.id_division_type);
        }
    }

    private void Inspect(List<EquipmentModel> equipment, int division)
    {
        var lobby = CanvasLobbyController.instance;
        if (NewLobbyGuildController.instance is { } hub)
        {
            hub.ComeToPreview = true;
        }

        lobby.Preview.SetActive(true);
        lobby.Canvas<PreviewScreen>().InitInspectScreen(equipment, false, true, clan.user_name,
            Wire.ToText(clan.user_level), Loc.Number(ClanRules.HeroPower(clan)), division, clan.id_iap_vip);
    }

    /// <summary>The leader re-ranks anyone but a leader; an officer only the two member ranks; members nobody.</summary>
    private void SetButtonsOficials()
    {
        ButtonRank.SetActive(PlayerRole == 4 ? clan.id_clan_rol is 2 or 3 : PlayerRole == 1 && clan.id_clan_rol != 1);
        ButtonPromote.SetActive(PlayerRole == 1 && clan.id_clan_rol != 1);
    }

    private void Tick(int entry)
    {
        for (var index = 0; index < _ticks.Length; index++)
        {
            _ticks[index].SetActive(index == entry);
        }
    }

    private void AfterKick() => After(Data.kucm?.code ?? 0, code => code switch
    {
        0 => NotMember,
        2 or 3 or 4 or 5 or 6 => $"Guild_Member_Error{code}",
        _ => null,
    });

    private void AfterRank() => After(Data.cucrm?.code ?? 0, code => code switch
    {
        0 => NotMember,
        2 or 3 or 4 => $"Guild_Member_Error{code}",
        5 or 6 or 7 => "Guild_Rank_Warning_5",
        _ => null,
    });

    /// <summary>
    /// A refusal warns; anything else closes the profile and redraws what opened it. Changed on purpose: a refusal also
    /// redraws the guild's open screens from the guild that its reply brought, so that a member expelled meanwhile leaves
    /// the list and closes the profile, and one re-ranked meanwhile shows the rank that the server holds, with the picker
    /// closed, where the profile stood as it was, the picker's tick on a rank that was not given.
    /// </summary>
    private void After(int code, Func<int, string?> warning)
    {
        if (warning(code) is { } key)
        {
            PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text(key), WarningPriority);
            NewLobbyGuildController.instance?.ShowGuildAsItStands();
            return;
        }

        Close();
        NewLobbyGuildController.instance?.RestartProfile();
    }
}
