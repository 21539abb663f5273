using Provisions = Quellmark.Protocol.Rules.RaidCodes.Provisions;

namespace Quellmark.Game.Modes;

/// <summary>
/// The guild's provisions, bought by a member with his own currencies: a row a currency, where a held plus or minus
/// changes the amount in steps that each make at least one provision, within the day's limit; one request sends them all.
/// </summary>
public sealed partial class ProvisionsController : View
{
    private const float RepeatAfter = 0.35f, ContributionLock = 0.5f;
    private const int Accepted = 1, FirstRefusal = 2, LastRefusal = 13;
    private const float ShakeSeconds = 0.5f, ShakeStrength = 20;
    private const int ShakeVibrato = 200;

    private readonly ProvisionRow[] _rows = [.. ProvisionKind.All.Select(kind => new ProvisionRow(kind))];
    private bool _onceContribution, _canAddMoney, _blockedAdd;
    private int _typeCoin, _sign;

    public IReadOnlyList<ProvisionRow> Rows => _rows;

    /// <summary>What the amounts chosen now make, all currencies together.</summary>
    public int TotalAdded() => _rows.Sum(row => row.Made);

    public void AddCoin(int pos) => Press(pos, +1);

    public void MinusCoin(int pos) => Press(pos, -1);

    public void UpCoin() => StopRepeating();

    public void MakeContribution()
    {
        var player = DataManager.instance.loginModel;
        if (_onceContribution || TotalAdded() < 1 || _rows.Any(row => row.Chosen < 0 || row.Chosen > row.Kind.Balance(player)))
        {
            return;
        }

        DataManager.instance.provisions_donated = TotalAdded();
        _onceContribution = true;
        After(ContributionLock, () => _onceContribution = false);
        uint Amount(ProvisionKind kind) => (uint)_rows.First(row => row.Kind == kind).Chosen;
        ServerController.instance.BuyClanRaidBossIslandProvisions(
            Amount(ProvisionKind.Mons), Amount(ProvisionKind.Essence), Amount(ProvisionKind.BlackEssence), Amount(ProvisionKind.Magatamas));
    }

    public void Close() => SetActive(false);

    protected override void OnCreate()
    {
        EventManager.StartListening(IslandRequests.BuyClanRaidBossIslandProvisions.Success, ListenerContribution, this);

        // The guild's provisions are what all its members gave: the figure kept from the sign-in or the last raid reply
        // knows nothing of another member's gift since, so it is read at each opening, and again while the popup stands
        // when the guild's line tells of a change. Only the figure is drawn again: the amounts being chosen stay.
        OpeningReading.Redraws(this, IslandRequests.GetRaidBossIslandList, ShowGuildsProvisions);
        EventManager.StartListening(GameEvents.GuildChanged, () =>
        {
            if (IsShown)
            {
                OpeningReading.Read(IslandRequests.GetRaidBossIslandList);
            }
        }, this);
    }

    protected override void OnShow()
    {
        CheckEnable();
        OpeningReading.Read(IslandRequests.GetRaidBossIslandList);
    }

    private void ShowGuildsProvisions()
    {
        _total.Text = Loc.Number(DataManager.instance.loginModel.clan_raid_boss_island_season.provisions);
        NewLobbyGuildController.instance?.RestartScreenProvisions();
    }

    protected override void OnHide() => StopRepeating();

    protected override void OnFrame()
    {
        // Held past its first step, a button steps every other frame.
        if (_canAddMoney && Time.Frame % 2 == 0)
        {
            StepCoin();
        }
    }

    private void CheckEnable()
    {
        var clan = DataManager.instance.gclm ?? new GetClanLobbyModel();
        var player = DataManager.instance.loginModel;
        foreach (var row in _rows)
        {
            row.Fill(clan, player);
        }

        ShowGuildsProvisions();
        CheckAddedTotal();
    }

    // The provisions chosen stand as "+T" in a label of their own beside the guild's total, not as "T + P" in one line of white.
    private void CheckAddedTotal()
    {
        var added = TotalAdded();
        _added.SetActive(added >= 1);
        _added.Text = $"+{Loc.Number(added)}";
        _contribute.Interactable = added >= 1;
    }

    private void Press(int pos, int sign)
    {
        if (_blockedAdd)
        {
            return;
        }

        (_typeCoin, _blockedAdd, _sign) = (pos, true, sign);
        StepCoin();
        if (_blockedAdd)
        {
            After(RepeatAfter, StartRepeating);
        }
    }

    private void StartRepeating()
    {
        if (_blockedAdd)
        {
            _canAddMoney = true;
        }
    }

    private void StepCoin()
    {
        var row = _rows[_typeCoin];
        if (row.Kind.Balance(DataManager.instance.loginModel) < row.Chosen + (_sign * row.Step))
        {
            PopUpController.instance.WarnShortOf(row.Kind.Shortage);
            StopRepeating();
            return;
        }

        if (row.StepBy(_sign))
        {
            StopRepeating();
        }

        CheckAddedTotal();
    }

    private void StopRepeating()
    {
        Cancel(StartRepeating);
        (_canAddMoney, _blockedAdd) = (false, false);
    }

    private void ListenerContribution()
    {
        var code = DataManager.instance._error_code_make_contribution;
        if (code == Accepted)
        {
            Root.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato);
            CheckEnable();
            NewLobbyGuildController.instance?.RestartScreenProvisions();

            // Changed on purpose: the header shows what the gift left, where it kept the currencies of before it.
            CanvasLobbyController.instance?.FillLobbyText();
        }
        else if (code is >= FirstRefusal and <= LastRefusal)
        {
            PopUpController.instance.Warn($"Clan_MakeContribution_Error_{code}");

            // A guild left meanwhile has no provisions to give to: its popup gives way to the hub as it stands.
            if (code == Provisions.NoGuild)
            {
                Close();
                NewLobbyGuildController.instance?.ShowWhereThePlayerStands();
            }
        }
    }
}
