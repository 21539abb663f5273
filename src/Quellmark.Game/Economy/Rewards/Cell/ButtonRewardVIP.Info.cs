/*
 * Chooses the explanation that a tap on the cell opens. ShowInfo walks the Explanations table from
 * the top, takes the first kind whose amount in the current reward is above zero, and opens either
 * that kind's small bubble or the general panel on the shared permanent canvas. GetName and
 * GetDescription go through the same call and then read the text back from that canvas.
 */
namespace Quellmark.Game.Economy;

// What a tap explains. The kinds are tried in another order than they are drawn in.
public sealed partial class ButtonRewardVIP
{
    /// <summary>The bubble that explains a kind; null for the kinds that the general panel explains.</summary>
    private static readonly (Func<ElementRewardVIP, long> Amount, InfoType? Bubble)[] Explanations =
    [
        (it => it.Magatamas, InfoType.Magatama),
        (it => it.Essence, InfoType.Essence),
        (it => it.OmamorisRaid, InfoType.OmamorisRaid),
        (it => it.Mons, InfoType.Mons),
        (it => it.GemQuantity, null),
        (it => it.Energy, InfoType.Energy),
        (it => it.VIPPoints, InfoType.VIPPoints),
        (it => it.Omamoris + it.BoostXP + it.BoostMons + it.BoostEssence, null),
        (it => it.EXP, InfoType.EXP),
        (it => it.BlackEssence, InfoType.BlackEssence),
        (it => it.CurrencyEvent, InfoType.CurrencyEvent),
        (it => it.VIPPointsEvent, InfoType.VIPPointsEvent),
        (it => it.FrameClan + it.PortraitClan, InfoType.LogoClan),
        (it => it.TicketsOni, InfoType.Tickets),
        (it => it.RiftTickets, InfoType.RiftTicket),
        (it => it.TicketsOni5Stars, InfoType.Tickets5),
        (it => it.Portrait + it.Frame, InfoType.LogoPlayer),
        (it => it.MinorPVPCoin, InfoType.MinorPVP),
        (it => it.MajorPVPCoin, InfoType.MajorPVP),
        (it => it.GachaTenkaCoin, InfoType.GachaCoin),
        (it => it.ImproveTenkaCoin, InfoType.ImproveTenka),
        (it => it.DyeQuantity, InfoType.Dye),
        (it => it.MajorDBCoin, InfoType.MajorDB),
        (it => it.MinorDBCoin, InfoType.MinorDB),
        (it => it.DemonBossEnergy, InfoType.EnergyDB),
        (it => it.TicketDiscoverDemonBoss, InfoType.DiscoverDB),
        (it => it.BattlePassPoints, InfoType.BattlePassCoin),
        (it => it.BarQuestPoints, InfoType.Barpoints),
        (it => it.ConsumableEssenceQuantity, null),
        (it => it.PVPEnergy, InfoType.PVPEnergy),
        (it => it.CorruptionRaidBoss, InfoType.CorruptionRB),
        (it => it.SuppliesRaidBoss, InfoType.SuppliesRB),
        (it => it.MinorRB, InfoType.MinorRB),
        (it => it.MajorRB, InfoType.MajorRB),
        (it => it.SayaCoinQuantity, InfoType.SayaCoin),
        (it => it.MaterialTenkaID, null),
    ];

    private static PermanentCanvasController Canvas => PermanentCanvasController.instance;

    public void ShowInfo()
    {
        // Nothing opens without a reward, for a cell marked _not_info, or while an onboarding step
        // is running.
        if (_element is not { } reward || _not_info || OnboardingController.instance.OBState != OnBoardingState.None)
        {
            return;
        }

        // Find returns a default tuple when no kind matches, so Amount is null there and neither
        // case runs. A matched kind with a null bubble still has its Amount, which tells the
        // general panel from no match: 50 gem fragments open the panel, while a reward holding
        // only a demon opens nothing.
        switch (Array.Find(Explanations, kind => kind.Amount(reward) > 0))
        {
            case { Bubble: { } bubble }:
                Canvas.InfoCoin(Root.Position, bubble, reward.SayaCoinID);
                break;
            case { Amount: not null }:
                Canvas.InfoElementGeneral(reward);
                break;
        }
    }

    public string GetName()
    {
        // Has the visible effect of a tap; the name is read only after ShowInfo has had its chance
        // to change the canvas.
        ShowInfo();
        return Canvas.GetNameObject();
    }

    public string GetDescription()
    {
        ShowInfo();
        return Canvas.GetDescriptionObject();
    }
}
