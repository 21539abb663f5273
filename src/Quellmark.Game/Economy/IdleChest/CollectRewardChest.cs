namespace Quellmark.Game.Economy;

/// <summary>Lists what the idle chest has gathered, and on closing flies it to the counters.</summary>
public sealed partial class CollectRewardChest : View
{
    private const float RefreshDelay = 0.25f;

    private static readonly TimeSpan FullAfter = TimeSpan.FromHours(12);

    /// <summary>What this opening's reply brought, to fly to the counters on closing; empty until it has come.</summary>
    private List<(ClaimType Kind, string? Icon)> _flights = [];
    private string _lastCollection = "";
    private bool NoReclaimBool;

    /// <summary>The popup's cross lies where the chest's button was: a double click on it must not close it unseen.</summary>
    private SecondClick _opened = new();

    private static DataManager Data => DataManager.instance;

    public void NoReclaim()
    {
        ShowRates(Data.loginModel.idle_chest);
        NoReclaimBool = true;
        EbisuWarning.SetActive(true);
        Connecting.SetActive(false);
        _close.Caption.Key = "Kit_Ok";
    }

    public void CloseCollect()
    {
        if (_opened.IsTooSoon)
        {
            return;
        }

        var (claim, origin) = (PermanentCanvasController.instance.claim, Content.Position);
        foreach (var (kind, icon) in _flights)
        {
            if (icon is null)
            {
                claim.InitInstantiate(kind, origin);
            }
            else
            {
                claim.InitInstantiate(kind, origin, icon);
            }
        }

        After(RefreshDelay, CanvasLobbyController.instance.FillLobbyText);
        SetActive(false);
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(CampaignRequests.ReclaimIdleChest.Success, ListElements);
        EventManager.StartListening(CampaignRequests.ReclaimIdleChest.Failure, Refused);
    }

    protected override void OnShow()
    {
        (NoReclaimBool, _flights, _lastCollection) = (false, [], Data.loginModel.last_reclaim_idle_chest_timestamp);
        _opened.Arrive();
        _chest.Source = CheckIDLEChest.PictureAfter(CheckIDLEChest.Since(_lastCollection));
        PopUpController.instance.LevelUPBool = false;
        _close.Caption.Key = "Reward_Collect";
        Content.SetActive(false);
        Connecting.SetActive(true);
        EbisuWarning.SetActive(false);

        // The rates come with the collection's reply, which pays at them: the ones held may be a place of the campaign behind.
        _rates.SetActive(false);
    }

    protected override void OnFrame() =>
        TimerText.Text = Data.ReturnTimeGoro(TimeSpan.FromTicks(Math.Clamp(CheckIDLEChest.Since(_lastCollection).Ticks, 0, FullAfter.Ticks)));

    protected override void OnHide()
    {
        if (NoReclaimBool)
        {
            CanvasLobbyController.instance?.LockedChest = false;
        }

        ReleaseLevelUp();
    }

    /// <summary>A level that the chest brought waits for this popup, however it is left.</summary>
    private static void ReleaseLevelUp()
    {
        PopUpController.instance?.LevelUPBool = true;
        PopUpController.instance?.CheckListPopUP();
    }

    /// <summary>
    /// A lost try goes out again from the connection popup. A refused collection brought nothing: the popup says that the
    /// chest holds nothing yet and closes with its OK, and the chest takes taps again.
    /// </summary>
    private void Refused()
    {
        if (ServerController.instance.IsPending(CampaignRequests.ReclaimIdleChest))
        {
            return;
        }

        if (IsShown)
        {
            NoReclaim();
        }
        else
        {
            CanvasLobbyController.instance?.LockedChest = false;
        }
    }

    private void ListElements()
    {
        if (NoReclaimBool || Data._ReclaimIDLE is not { } reply)
        {
            return;
        }

        CanvasLobbyController.instance.LockedChest = false;
        if (!IsShown)
        {
            CanvasLobbyController.instance.FillLobbyText();
            ReleaseLevelUp();
            return;
        }

        List<ElementRewardVIP> gems = [.. reply.reward_gem_forge_list.SelectMany(row => RewardLook.SplitFragments(row.quantity)
            .Select(quantity => new ElementRewardVIP { GemQuantity = quantity, RarityGem = row.id_rarity }))];
        List<ElementRewardVIP> collected =
            [new() { Mons = (int)reply.reward_mons }, new() { Essence = (int)reply.reward_essence }, new() { EXP = (int)reply.reward_exp }, .. gems];
        collected.RemoveAll(reward => RewardLook.Of(reward) is null);

        // Mons and essence fly even when the chest held none; experience only when it held some.
        (ClaimType, string?)[] experience = (int)reply.reward_exp > 0 ? [(ClaimType.XP, null)] : [];
        _flights =
        [
            (ClaimType.Gold, null), (ClaimType.Essence, null), .. experience,
            .. gems.Select(gem => (gem.GemQuantity >= RarityTiers.FragmentsPerForgeGem ? ClaimType.Gem : ClaimType.Fragments,
                RewardLook.Of(gem)?.Icon)),
        ];
        ShowRates(reply.idle_chest);
        Connecting.SetActive(false);
        Content.SetActive(true);
        Content.Show(collected);
    }
}
