using Quellmark.Protocol.Rules;
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Modes;

/// <summary>
/// An ended raid: won or lost, its creator and size, the participants by damage, the tries used and the members knocked
/// out, and the claim of its forge gems. The claim's flight plays only for a claim that the server paid just now.
/// </summary>
public sealed class ResultsRaidBossController : View
{
    private const float ClaimLock = 1;
    private const int GemsFrom = 100;
    private const float PaidCellSize = 110;

    private Label _title = null!;
    private readonly Label _level = new(Styles.InkFigure), _creator = new(Styles.InkHeading), _size = new(Styles.InkFigure);
    private readonly Label _triesText = new(Styles.InkFigure), _skullText = new(Styles.InkFigure), _claimRefused = new(Styles.InkCaption);
    private readonly PortraitElement _portrait = new(110);
    private readonly Column _cardList = new Column(10).FillWidth();
    private readonly Row _paidCells = new(12);
    private readonly List<CardPlayerRaid> _cards = [];
    private Widget _victory = null!, _defeat = null!, _waiting = null!, _totals = null!, _paid = null!, _claim = null!;
    private StatusSelectRaid _status;

    public RaidBossListModel _raid { get; private set; } = new();

    public bool GetingData { get; private set; }

    public bool OnceClaim { get; private set; }

    /// <summary>Claims whose flight has played; one for each claim the server paid.</summary>
    public int ClaimsShown { get; private set; }

    public IReadOnlyList<CardPlayerRaid> Cards => _cards;

    /// <summary>
    /// The <c>OnGiveUp</c> of the participants' reading. Refused, the results take their wheel down and ask again at their
    /// next opening, where the wheel turned over no cards until they were closed, and never asked again.
    /// </summary>
    public static Action<Request> ParticipantsRefused { get; } = WhenRefused(() =>
    {
        foreach (var results in World.Current.FindAll<ResultsRaidBossController>())
        {
            results.GetingData = false;
            results._waiting.SetActive(false);
        }
    });

    public static int Tries(IEnumerable<UserRaidBossList> members) => members.Sum(member => member.fights_count);

    public static int Deaths(IEnumerable<UserRaidBossList> members) => members.Count(member => member.user_life_percentage <= 0);

    public void SetDataStatus(RaidBossListModel raid, StatusSelectRaid status)
    {
        Fill(raid, status);
        if (!GetingData)
        {
            GetingData = true;
            if (CanvasLobbyController.instance.ScreenIfMade<RaidBossController>() is { } hub)
            {
                hub._SRC.StatusGetStatus = 1;
            }

            ServerController.instance.GetRaidBossStatus(raid.id);
        }
    }

    /// <summary>
    /// Stands the results of an ended raid, hidden, as they first open and as they stand once the participants come, for a
    /// window to paint ahead while its cluster's list is read; opening them fills them again and asks for the participants.
    /// The totals that come with the participants make the sheet taller, to a size of its own: painted only as the
    /// participants came, that sheet held up their frame.
    /// </summary>
    public void StandAhead(RaidBossListModel raid, StatusSelectRaid status)
    {
        Fill(raid, status);
        _waiting.SetActive(false);
        _totals.SetActive(true);
        World.Current.Foresee(Root);
        Fill(raid, status);
        World.Current.Foresee(Root);
        World.Current.Warm(Root);
    }

    private void Fill(RaidBossListModel raid, StatusSelectRaid status)
    {
        _raid = raid;
        _status = status;
        _title.Text = raid.name;
        _level.Text = Loc.Number(raid.level);
        _portrait.SetPortrait(raid.clan_raid_boss.creator_id_base_user_logo, raid.clan_raid_boss.creator_id_icon_user_logo, raid.clan_raid_boss.creator_id_division_type);
        _creator.Text = raid.clan_raid_boss.creator_username;
        _size.Text = $"{raid.max_players}";
        _victory.SetActive(status == StatusSelectRaid.Victory);
        _defeat.SetActive(status != StatusSelectRaid.Victory);
        _waiting.SetActive(true);
        _totals.SetActive(false);
        _paid.SetActive(false);
        OfferClaim(RaidClaimOffer.Refusal(status, null, DataManager.instance.loginModel.id_user));
    }

    public void SetDataListener(List<UserRaidBossList> list)
    {
        GetingData = false;
        _waiting.SetActive(false);
        ClearCards();
        foreach (var (index, member) in RaidDamage.Ranked(list).Index())
        {
            var card = new CardPlayerRaid();
            _cardList.AddChild(card.Root);
            card.SetDataStatus(member, index + 1, 6, _raid.clan_raid_boss.creator_id_user);
            _cards.Add(card);
        }

        _totals.SetActive(true);
        _triesText.Text = $"x{Tries(list)}";
        _skullText.Text = $"x{Deaths(list)}";
        OfferClaim(RaidClaimOffer.Refusal(_status, list, DataManager.instance.loginModel.id_user));
    }

    /// <summary>The claim stands live while the server would pay it, and grey over the reason it would not.</summary>
    private void OfferClaim(byte? refusal)
    {
        _claim.Interactable = refusal is null;
        _claimRefused.SetActive(refusal is not null);
        if (refusal is { } code)
        {
            _claimRefused.Text = Loc.Text(RaidRefusals.Claim[code].Key);
        }
    }

    public void ClaimReward()
    {
        if (OnceClaim)
        {
            return;
        }

        OnceClaim = true;
        After(ClaimLock, () => OnceClaim = false);
        ServerController.instance.ReclaimRaidBossRewards(_raid.id);
    }

    public void Close() => SetActive(false);

    protected override void OnCreate() => EventManager.StartListening(RaidRequests.ReclaimRaidBossRewards.Success, ClaimRewardListener);

    protected override void OnShow() => ClearCards();

    /// <summary>
    /// A refused or repeated claim says why; only a claim paid now flies its gems. The server marks exactly the claims
    /// that it accepts and pays as claimed, so that mark alone decides, and the code only chooses the reason.
    /// </summary>
    private void ClaimRewardListener()
    {
        var data = DataManager.instance;
        if (!data.has_reward_claimed_raid)
        {
            // An accepted claim that pays nothing was paid before.
            var code = data.error_code_ReclaimRaid == RaidCodes.Accepted ? RaidCodes.Claim.AlreadyClaimed : data.error_code_ReclaimRaid;
            OfferClaim(code);
            _paid.SetActive(false);
            return;
        }

        ClaimsShown++;
        OfferClaim(RaidCodes.Claim.AlreadyClaimed);
        ShowPaid(data.raid_claim_paid);
        var gems = _raid.gem_forge_quantity >= GemsFrom;
        var look = RewardLook.Of(new ElementRewardVIP { GemQuantity = _raid.gem_forge_quantity, RarityGem = _raid.gem_forge_id_rarity });
        PermanentCanvasController.instance.claim.InitInstantiate(gems ? ClaimType.Gem : ClaimType.Fragments, Root.Position, look?.Icon ?? FuseGemForge.Gem(_raid.gem_forge_id_rarity));
    }

    /// <summary>What the claim paid, as its reply names it: the raid's coins, its forge gems and a katana material it drew.</summary>
    private void ShowPaid(List<ElementRewardVIP> paid)
    {
        _paidCells.DestroyChildren();
        paid.ForEach(reward => _paidCells.AddChild(ButtonRewardVIP.Of(reward, PaidCellSize).Root));
        _paid.SetActive(paid.Count > 0);
    }

    private void ClearCards()
    {
        _cards.ForEach(card => card.Root.Destroy());
        _cards.Clear();
    }

    protected override Widget Build() => Kit.Popup(
        null, Close,
        _victory = new Label(Styles.Title, "RaidBoss_Result_RaidWon").Skinned(Skins.Stroke).Padded(new Edges(40, 8)).Hidden(),
        _defeat = new Label(Styles.Title, "RaidBoss_Result_RaidLost").Skinned(Skins.Stroke).Padded(new Edges(40, 8)).Hidden(),
        RaidLeadRow.Build(_portrait, _creator, _level, new Row(6, new Picture("kit/mask").Size(44), _size)),
        new Widget(Kit.Scroll(_cardList).Fill().Named("RaidResultMembers"), _waiting = WaitingSign.Wheel(110).Hidden()).FillWidth().Tall(700),
        _totals = new Row(30, new Row(8, new Picture("raid/try-left").Size(48), _triesText), new Row(8, new Picture("raid/try-lost").Size(48), _skullText)).Hidden(),
        _claimRefused.FillWidth().Hidden(),
        _paid = new Column(8, new Label(Styles.InkCaption, "RaidBoss_Result_Paid"), _paidCells).Named("RaidClaimPaid").Hidden(),
        _claim = Kit.Button("RaidBoss_Result_Claim", ClaimReward).Named("RaidClaim"))
        .TitledBy(out _title)
        .OnLayer(Layers.Popups).Named("RaidResults");
}
