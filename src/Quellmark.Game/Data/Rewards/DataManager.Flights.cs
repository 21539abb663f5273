/*
 * SetRewardCoins runs through an ElementRewardVIP field by field and hands each to Fly or FlyWith,
 * which start a flight only for a value above zero. One record can therefore start several
 * flights, each from the same point. Fly serves kinds told apart by a ClaimType and perhaps an
 * icon; FlyWith alone serves demons, equipment, frames and portraits, whose start methods also
 * need the value. The flights themselves run in the permanent canvas's claim controller.
 */
namespace Quellmark.Game.Data;

// The icons that fly from a claimed reward to the header. They credit nothing: the server's reply has done that.
public partial class DataManager
{
    /// <summary>
    /// The middle of the screen, worked out once when the class is initialised: 1920 by 1080 gives
    /// (960, 540, 0).
    /// </summary>
    private static readonly Vector3 FlightOrigin = new(Screen.Width / 2f, Screen.Height / 2f, 0);

    /// <summary>Starts one flight for every kind that the record holds.</summary>
    public void SetRewardCoins(ElementRewardVIP el)
    {
        var claim = PermanentCanvasController.instance.claim;
        // The amount only decides whether a flight starts. The lambda drops it, so 5 mons and 5000
        // mons make the same call.
        void Fly(long amount, ClaimType type, string? icon = null) => FlyWith(amount, (origin, _) =>
        {
            if (icon is null)
            {
                claim.InitInstantiate(type, origin);
            }
            else
            {
                claim.InitInstantiate(type, origin, icon);
            }
        });

        // HasOni is asked first, so that Oni is read only on a record that holds a demon.
        FlyWith(el.HasOni ? el.Oni.id : 0, claim.InitInstantiateOni);
        Fly(el.Magatamas, ClaimType.Magatama);
        Fly(el.Essence, ClaimType.Essence);
        Fly(el.Mons, ClaimType.Gold);
        Fly(el.Energy, ClaimType.Energy);
        Fly(el.BoostXP, ClaimType.XP);
        Fly(el.VIPPoints, ClaimType.VIP);
        Fly(el.BoostEssence, ClaimType.BoostEssence);
        Fly(el.BoostMons, ClaimType.BoostGold);
        // The value passed on is the rarity, raised to at least 1: a piece of rarity 0 would
        // otherwise fail the test in FlyWith and not fly.
        FlyWith(el.HasEquipment ? Math.Max(el._Element.RarityID, 1) : 0, claim.InitInstantiateEquipment);
        Fly(el.Omamoris, ClaimType.Omamoris);
        Fly(el.EXP, ClaimType.XP);
        Fly(el.OmamorisRaid, ClaimType.RaidOmamori);
        Fly(el.BattlePassPoints, ClaimType.BattlePassCoin, CoinIcons.Quests_BPCoin);
        Fly(el.BarQuestPoints, ClaimType.BarPointsQuest, CoinIcons.BarQuestPoints);
        Fly(el.MajorRB, ClaimType.BarPointsQuest, CoinIcons.MajorRB);
        Fly(el.SayaCoinQuantity, ClaimType.BarPointsQuest, Icons.GetCoinSaya("1"));
        Fly(el.MinorRB, ClaimType.BarPointsQuest, CoinIcons.MinorRB);
        Fly(el.MaterialTenkaID, ClaimType.TenkaSanken, Icons.GetTenkaSankenIcons($"Tenka_Material_{el.MaterialTenkaID}"));
        Fly(el.GachaTenkaCoin, ClaimType.TenkaSanken, CoinIcons.Tenka_Gacha);
        // Below FragmentsPerForgeGem the quantity flies as fragments, from that number on as a
        // gem; the icon and the claim type must follow the same test.
        var wholeGems = el.GemQuantity >= RarityTiers.FragmentsPerForgeGem;
        var gemIcon = ItemArt.ForgeGem(GetRarityTypeByID(el.RarityGem), wholeGems);
        Fly(el.GemQuantity, wholeGems ? ClaimType.Gem : ClaimType.Fragments, gemIcon);
        Fly(el.BlackEssence, ClaimType.BlackEssence);
        FlyWith(el.Frame, claim.InitInstantiateFrame);
        FlyWith(el.Portrait, claim.InitInstantiatePortrait);
        Fly(el.TicketsOni, ClaimType.Tickets, CoinIcons.Tickets1);
        Fly(el.TicketsOni5Stars, ClaimType.Tickets, CoinIcons.Tickets2);
        Fly(el.MinorPVPCoin, ClaimType.MinorPVP, CoinIcons.MinorPVP);
        Fly(el.MajorPVPCoin, ClaimType.MajorPVP, CoinIcons.MajorPVP);
        Fly(el.DyeType, ClaimType.Fragments, Icons.GetDyeColor($"{el.DyeType}"));
        Fly(el.MinorDBCoin, ClaimType.MinorDB, CoinIcons.MinorDB);
        Fly(el.MajorDBCoin, ClaimType.MajorDB, CoinIcons.MajorDB);
        Fly(el.PVPEnergy, ClaimType.Tickets, CoinIcons.EnergyDojo);
        Fly(el.DemonBossEnergy, ClaimType.EnergyDB, CoinIcons.EnergyDB);
        Fly(el.TicketDiscoverDemonBoss, ClaimType.EnergyDB, CoinIcons.TicketDiscoverDB);
        Fly(el.ConsumableEssenceQuantity, EssenceItemFlight(el.IDConsumableEssence));
    }

    private static void FlyWith(long value, Action<Vector3, int> start)
    {
        if (value > 0)
        {
            start(FlightOrigin, (int)value);
        }
    }

    /// <summary>
    /// The size comes from the item's id, stone or talisman from its product. Whatever is not Small
    /// takes the high form, and whatever is not Stone counts as a talisman.
    /// </summary>
    private ClaimType EssenceItemFlight(int id)
    {
        var isSmall = Icons.GetConsumableEssenceTypeSize(id) == EssenceItem.Small;
        return GetProductById(id).id_essence_consumable_type == EssenceItem.Stone
            ? isSmall ? ClaimType.Stones : ClaimType.StonesHigh
            : isSmall ? ClaimType.Talismans : ClaimType.TalismanHigh;
    }
}
