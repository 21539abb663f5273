/*
 * Shows a guild's profile and sends the player's requests to join, leave or disband.
 * SetClanProfile opens a given guild and OpenProfileClan the player's own; both fill the header at
 * once, while the member rows wait for the server's reply, whose event runs
 * InstantiateButtonMembers. RequestedID remembers which guild was asked for last, so that
 * BuildRows can ignore a reply about another one. Answers to joining and leaving arrive as events
 * too, and their handlers read the error code from the data manager.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Social;

/// <summary>
/// One guild: its name, description, emblem and members by role. A player without a guild joins or applies from
/// here; a member of it leaves, and its leader disbands it.
/// </summary>
public sealed partial class ClanProfileController : View
{
    private const float RowDelay = 0.025f;

    private readonly List<ButtonMembersGuild> ListButtons = [];
    private ClanModel _clan = new();
    private Routine? CD;

    /// <summary>
    /// The guild whose members were asked for last. It is -1 before the first request and after a
    /// refused one, so that SetClanProfile asks the server instead of reusing a reply.
    /// </summary>
    public double RequestedID { get; private set; } = -1;

    /// <summary>
    /// The <c>OnGiveUp</c> of a guild's reading. Refused, the profile takes down its line that gathers the members, and
    /// the next opening of the same guild asks again, where the line stood for good and the guild was never asked again.
    /// </summary>
    public static Action<Request> Refused { get; } = WhenRefused(() =>
    {
        // The callback is static and is given no profile of its own, so it resets the profiles
        // that it finds in the world.
        foreach (var profile in World.Current.FindAll<ClanProfileController>())
        {
            profile.ConnectingMembers.SetActive(false);
            profile.RequestedID = -1;
        }
    });

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    /// <summary>Whether the profile shows the player's own guild, which a change in it fills again.</summary>
    public bool ShowsOwnGuild { get; private set; }

    public void SetClanProfile(ClanModel clan)
    {
        ShowsOwnGuild = false;
        _clan = clan;
        (TextTitle.Text, Description.Text) = (clan.clan_name, clan.clan_description);
        Members.Text = $"{clan.members_count}/{clan.max_clan_members}";
        _icon.Showing(clan);
        // Hidden first, as the profile is reused and may still show the buttons of the last guild.
        // A player who is in a guild gets none of them from this method.
        foreach (var button in new[] { RequestedButton, JoinButton, LeaveButton })
        {
            button.SetActive(false);
        }

        if (!ClanRules.InGuild(Player))
        {
            RequestedButton.SetActive(clan.is_clan_requested);
            // A guild with 29 of 30 members shows the join button, and one with 30 of 30 does not.
            // With a request pending, the tag stands in its place, full or not.
            JoinButton.SetActive(!clan.is_clan_requested && clan.members_count != clan.max_clan_members);
        }

        ConnectingMembers.SetActive(true);
        // The reply at hand is used again only when the same foreign guild is opened twice in a
        // row. The player's own guild is asked for each time.
        if (clan.clan_id != RequestedID || clan.clan_id == Player.user_clan.id)
        {
            ServerController.instance.GetPublicGuildInfoSettings(clan.clan_id);
        }
        else
        {
            InstantiateButtonMembers();
        }

        // Set only after the comparison above, which needs the id of the previous opening.
        RequestedID = clan.clan_id;
    }

    public void OpenProfileClan()
    {
        ShowsOwnGuild = true;
        var lobby = Data.Info_Lobby_Guild ?? new ClanLobbyInfoModel();
        (TextTitle.Text, Description.Text) = (lobby.clan_name, lobby.clan_description);
        // Counts the lobby's member list itself, where SetClanProfile takes the count that the
        // guild's record carries.
        Members.Text = $"{lobby.clan_members_list.Count}/{lobby.max_clan_members}";
        _icon.Showing(Player.user_clan);
        RequestedButton.SetActive(false);
        JoinButton.SetActive(false);
        LeaveButton.SetActive(true);
        // Role 1 is the leader, for whom leaving disbands the guild. LeaveClan tests the same role
        // to choose the popup, so the two must agree.
        LeaveButton.Caption.Key = Player.user_clan.id_clan_rol == 1 ? "Guild_Join_Disband" : "Guild_Join_Leave";
        ConnectingMembers.SetActive(true);
        ServerController.instance.GetPublicGuildInfoSettings(lobby.clan_id);
        RequestedID = lobby.clan_id;
    }

    /// <summary>
    /// Called by the reply's event and, for a guild already read, by SetClanProfile. A reply that
    /// comes while the profile is not shown builds nothing. The running listing is stopped first,
    /// so that two of them never fill the column together.
    /// </summary>
    public void InstantiateButtonMembers()
    {
        if (!IsShown)
        {
            return;
        }

        Stop(CD);
        CD = Run(BuildRows());
    }

    public void JoinClan()
    {
        // Below the limit the request goes out and AfterJoinClan deals with the answer; otherwise
        // only the warning appears and nothing is sent.
        if (_clan.members_count < ClanRules.FullGuild)
        {
            ServerController.instance.ApplyToClan(_clan.clan_id);
        }
        else
        {
            Warn("Guild_Join_Warning_3");
        }
    }

    public void LeaveClan() => (Player.user_clan.id_clan_rol == 1 ? PopupConfirmDisband : PopUpConfirmLeave).SetActive(true);

    /// <summary>
    /// Serves both popups and so closes both, whichever was open. The profile itself stays until
    /// AfterLeaveClan has the answer.
    /// </summary>
    public void ConfirmLeave()
    {
        PopUpConfirmLeave.SetActive(false);
        PopupConfirmDisband.SetActive(false);
        ServerController.instance.ExitClan();
    }

    public void CloseLeave() => PopUpConfirmLeave.SetActive(false);

    public void CloseDisband() => PopupConfirmDisband.SetActive(false);

    public void Close() => SetActive(false);

    protected override void OnCreate()
    {
        EventManager.StartListening(ClanRequests.ApplyToClan.Success, AfterJoinClan, this);
        EventManager.StartListening(ClanRequests.ExitClan.Success, AfterLeaveClan, this);
        EventManager.StartListening(ClanRequests.GetPublicGuildInfo.Success, InstantiateButtonMembers, this);
    }

    protected override void OnHide()
    {
        // The pattern also holds when there is no guild lobby, so the rows survive hiding only
        // while a lobby exists and its ComeToPreview is true.
        if (NewLobbyGuildController.instance is not { ComeToPreview: true })
        {
            ClearRows();
        }
    }

    private IEnumerator<Wait> BuildRows()
    {
        ClearRows();
        ConnectingMembers.SetActive(false);
        var info = Data.gpgim?.clan_lobby_info ?? new ClanLobbyInfoModel();
        var ordered = ClanRules.GetOrderedList(info.clan_members_list);
        // The data manager holds one reply at a time. If guild 15 was opened while the reply for
        // guild 12 was on its way, the ids differ here and the members of 12 are not listed.
        if (RequestedID != info.clan_id)
        {
            yield break;
        }

        for (var index = 0; index < ordered.Count; index++)
        {
            var row = new ButtonMembersGuild();
            ListContent.AddChild(row.Root);
            row.SetMemberGuild(ordered[index], index + 1);
            ListButtons.Add(row);
            // Waits after each row, so 30 members take at least 0.75 seconds to appear.
            yield return Wait.Seconds(RowDelay);
        }
    }

    private void ClearRows()
    {
        ListButtons.ForEach(row => row.Root.Destroy());
        ListButtons.Clear();
    }

    /// <summary>
    /// The event brings no result of its own; the code in the data manager decides. A code outside
    /// 0 to 5 changes nothing.
    /// </summary>
    private void AfterJoinClan()
    {
        switch (Data._error_code_apply_clan)
        {
            case 0:
                // Changed on purpose: the server answers 0 to a join only for a guild that is no more, which no later try
                // can join, so the warning says so and the list lets it go.
                Warn("Guild_Join_Gone");
                NewLobbyGuildController.instance?.ListClans.Drop(_clan.clan_id);
                Close();
                break;
            case 1:
                NewLobbyGuildController.instance?.RestartScreen();
                Close();
                break;
            // The request now waits for the guild, so the profile stays open and swaps its button
            // for the tag, as SetClanProfile would on the next opening.
            case 2:
                NewLobbyGuildController.instance?.ListClans.CheckRequestList(_clan.clan_id);
                RequestedButton.SetActive(true);
                JoinButton.SetActive(false);
                break;
            case 3:
                Warn("Guild_Join_Warning_2");
                NewLobbyGuildController.instance?.ShowWhereThePlayerStands();
                break;
            case 4: Warn("Guild_Join_Warning_3"); break;
            case 5: Warn("Guild_Join_Warning_4"); break;
        }
    }

    private void AfterLeaveClan()
    {
        switch (Data._error_code_exit_clan)
        {
            case 3:
                Warn("Guild_Join_Warning_5");
                NewLobbyGuildController.instance?.ShowWhereThePlayerStands();
                break;
            case 0: Warn("Guild_Join_Warning_1"); break;
            // Any code but 0 and 3 counts as having left: the profile and the guild lobby close
            // and the player is led home.
            default:
                Close();
                NewLobbyGuildController.instance?.CloseButton();
                CanvasLobbyController.instance._footer.LeadHome();
                Prefs.DeleteKey("LastMessage");
                Prefs.Save();
                break;
        }
    }

    private static void Warn(string key) => PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text(key), 5);
}
