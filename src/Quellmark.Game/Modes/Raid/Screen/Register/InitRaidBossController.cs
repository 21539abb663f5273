namespace Quellmark.Game.Modes;

/// <summary>
/// A recruiting raid: members register or withdraw, and its creator picks the line-up among the registered and starts it
/// or disbands it. The same popup lists the participants of a raid in progress.
/// </summary>
public sealed partial class InitRaidBossController : View
{
    private LineAsking _asking = null!;

    private const float StartLock = 2, RegisterLock = 0.5f, DisbandLock = 1;

    private readonly List<CardPlayerRaid> _cards = [];
    private RaidLineUp _lineUp = new(0, 0);

    public RaidBossListModel _raid { get; private set; } = new();

    public StatusSelectRaid _status { get; private set; }

    public bool GetingData { get; private set; }

    public bool OnceStart { get; private set; }

    public IReadOnlyList<CardPlayerRaid> Cards => _cards;

    public IReadOnlyList<double> ListPlayers => _lineUp.Picked;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static RaidBossController? Hub => CanvasLobbyController.instance?.ScreenIfMade<RaidBossController>();

    private bool IsCreatorMode => _status == StatusSelectRaid.Recruiting;

    public void SetData(RaidBossListModel raid, StatusSelectRaid status)
    {
        Fill(raid, status);
        _creatorHint.SetActive(status == StatusSelectRaid.Recruiting);
        _memberPart.SetActive(status == StatusSelectRaid.RecruitingMember);
        _lineUp = new RaidLineUp(raid.clan_raid_boss.creator_id_user, raid.max_players);
        Ask(() => ServerController.instance.GetPendingClanRaidBoss(raid.id));
    }

    public void SetDataStatus(RaidBossListModel raid, StatusSelectRaid status)
    {
        Fill(raid, status);
        _count.Text = $"{raid.max_players}";
        _inProgress.SetActive(true);
        Ask(() =>
        {
            if (Hub is { } hub)
            {
                hub._SRC.StatusGetStatus = 0;
            }

            ServerController.instance.GetRaidBossStatus(raid.id);
        });
    }

    /// <summary>
    /// The participants of a raid in progress. A refused status shows no cards, only why, in place of the list last
    /// answered: that list may be another raid's, and would name players who are not in this one.
    /// </summary>
    public void SetDataListener(List<UserRaidBossList> list, byte code)
    {
        GetingData = false;
        _waiting.SetActive(false);
        ClearCards();
        if (code != 0)
        {
            _refused.Text = Loc.Text(RaidRefusals.Status[code].Key);
            _refused.SetActive(true);
            return;
        }

        foreach (var (index, member) in list.Index())
        {
            AddCard().SetDataStatus(member, index + 1, 6, _raid.clan_raid_boss.creator_id_user);
        }
    }

    public bool SelectPlayerToRegister(double member)
    {
        var picked = _lineUp.Toggle(member);
        CheckButton();
        return picked;
    }

    /// <summary>The start button: a short line-up or too few supplies says why.</summary>
    public void SendStartRaidBoss()
    {
        var cost = Data.grblm.raid_boss_cluster_list.Find(cluster => cluster.id == _raid.id_raid_boss_cluster)?.supplies_cost ?? 0;
        if (cost > 0 && (Player.clan_raid_boss_island_list.FirstOrDefault()?.supplies ?? 0) < cost)
        {
            PopUpController.instance.Warn("StartRaidboss_ErrorCode_13");
            return;
        }

        if (!_lineUp.IsFull)
        {
            PopUpController.instance.Warn("RaidBoss_LineUp_Short");
            return;
        }

        if (OnceStart)
        {
            return;
        }

        OnceStart = true;
        After(StartLock, () => OnceStart = false);
        var others = _lineUp.Others();
        if (!RaidLineUp.IsStartable(others.Count))
        {
            PopUpController.instance.Warn("RaidBoss_Wrongusers");
            return;
        }

        ServerController.instance.StartRaidBoss(new StartRaidBossPostModel
        {
            id_user = Player.id_user,
            token = Player.token,
            id_raid_boss = _raid.id,
            id_user_to_participate_list = others,
        });
    }

    public void ApplyRegister()
    {
        if (Player.raid_boss_omamori == 0)
        {
            PopUpController.instance.Warn("ErrorCode_4_ApplyClan");
            return;
        }

        Register(1);
    }

    public void ApplyUnRegister() => Register(0);

    public void Disband() =>
        RaidPopups.Over<RaidConfirmPopup>().Show("RaidBoss_Disband_Title", "RaidBoss_Disband_Text", ConfirmDisband, "RaidConfirmDisband");

    public void Close() => SetActive(false);

    protected override void OnCreate()
    {
        EventManager.StartListening(PendingRaidRequests.GetPendingClanRaidBoss.Success, ListenerInit);
        EventManager.StartListening(PendingRaidRequests.StartRaidBoss.Success, StartRaidBossListener);
        EventManager.StartListening(PendingRaidRequests.ApplyClanRaidBossToPending.Success, RegisterListener);
        EventManager.StartListening(PendingRaidRequests.DisbandClanRaidBossPending.Success, DisbandListener);
        EventManager.StartListening(GameEvents.GuildChanged, AskAgain, this);
        _asking = new LineAsking(PendingRaidRequests.GetPendingClanRaidBoss, () => Ask(() => ServerController.instance.GetPendingClanRaidBoss(_raid.id)), this);
    }

    private bool IsRecruiting => _status is StatusSelectRaid.Recruiting or StatusSelectRaid.RecruitingMember;

    /// <summary>
    /// While the raid recruits, the guild's line stays open: another member who registers, leaves the list, starts or
    /// disbands the raid is heard, and the list is asked for again, where it stood as first answered until reopened.
    /// </summary>
    protected override void OnFrame()
    {
        if (IsRecruiting)
        {
            PhotonChatController.instance?.HoldGuildLine();
        }
    }

    /// <summary>The line-up picked so far is kept, but for members who are registered no more.</summary>
    private void AskAgain()
    {
        if (Root.ActiveInHierarchy && IsRecruiting)
        {
            _asking.Ask();
        }
    }

    protected override void OnShow()
    {
        _disband.SetActive(false);
        ClearCards();
    }

    /// <summary>
    /// An answer that comes once the popup is closed draws nothing, so it would clear no waiting either: closed, the popup
    /// waits for nothing, and opened again it asks afresh. Kept waiting, it never asked again, and a member who registered
    /// while the guild's line had it asking found it empty.
    /// </summary>
    protected override void OnHide()
    {
        _lineUp = new RaidLineUp(0, 0);
        GetingData = false;
    }
}
