/*
 * Turns a request for loot into coins, essence, a potion or a bag. DropElements stores the
 * position and picks a branch by type; money goes through the shower coroutine, whose callback
 * then books a chest's takings or, after a kill, goes on to the boss's bag. Bag tiers are drawn
 * from the run's seed, while potions and the boss's pieces come from the table that OnStart
 * builds.
 */
namespace Quellmark.Game.Modes;

/// <summary>Rolls and drops the run's loot, and keeps the list of it for the report.</summary>
public sealed partial class ChestController : RunComponent
{
    private const int TutorialPotion = 1;
    private const int TutorialPotionPower = 245;
    private const float FinishWithoutBag = 2;
    private const float FinishWithBag = 4.5f;

    /// <summary>The boss's piece and the potions.</summary>
    public readonly TotalDrop _DropedEquipment = new();

    /// <summary>The bags from chests, of which only the rarity is known.</summary>
    public readonly TotalDrop _DropedEquipmentChest = new();

    /// <summary>
    /// Modes for which OnStart returns early keep this table, built from a fresh model and not from
    /// the run's.
    /// </summary>
    private DropTable _table = new(new DungeonModel());
    private Vector3 _invokePosition;
    private bool _bossRolled;

    /// <summary>A gem dungeon is played as the campaign is, but is none of its dungeons.</summary>
    private static bool InCampaign => FightMode.Is(DungeonType.Campaign) && GemRun.Playing == 0;

    public void DropElements(Vector3 position, DropElementType type)
    {
        _invokePosition = position;
        var (coins, essence) = (PiecesFor(Model.reward_mon), PiecesFor(Model.reward_essence));
        var hud = Fight._UICController;
        (hud.CoinsSpawned, hud.EssenceSpawned) = (0, 0);
        // The boss takes a share too, which also keeps the divisor above zero. A reward of 103
        // with 3 enemy rooms shows 103 / 4 = 25, since the division is between integers.
        var enemyRooms = DungeonController.instance.GetNumberEnemies() + 1;
        switch (type)
        {
            // Outside the boss fight EQUIPMENT matches no case, so nothing drops and the map is
            // not asked for; GEMS ends the same way.
            case DropElementType.EQUIPMENT when Fight.isinBoss:
            case DropElementType.EQUIPMENTCHEST:
                DropBag();
                break;
            case DropElementType.COINS_AND_POTION:
                DropPotion();
                break;
            case DropElementType.COINS_AND_EQUIPMENT:
                (hud.CoinsSpawned, hud.EssenceSpawned) = ((int)Model.reward_mon / enemyRooms, (int)Model.reward_essence / enemyRooms);
                InvokeCoins(KillFactor * coins, KillFactor * essence, then: EndKillDrop);
                break;
            case DropElementType.COINS:
                InvokeCoins(KillFactor * coins, KillFactor * essence, then: null);
                break;
            case DropElementType.COINSONLY:
                hud.CoinsSpawned = (int)Model.chest_reward_mon;
                InvokeCoins(MostPieces, NoPieces, then: () => Collect(Fight.DCC.Mons, Model.chest_reward_mon, hud.MonsCounterLerpUp));
                break;
            case DropElementType.ESSENCEONLY:
                hud.EssenceSpawned = (int)Model.chest_reward_essence;
                InvokeCoins(NoPieces, MostPieces, then: () => Collect(Fight.DCC.Essence, Model.chest_reward_essence, hud.EssenceCounterLerpUp));
                break;
        }
    }

    public void AddObjectTutorial()
    {
        // Each call both reports a potion and hands one over, so Add3Objects yields three. The
        // power is 245, not the 301 that DropTable gives for id 1.
        _DropedEquipment.UsableItem.Add(TutorialPotion);
        GivePotion(TutorialPotion, TutorialPotionPower);
    }

    public void Add3Objects()
    {
        AddObjectTutorial();
        After(0.25f, AddObjectTutorial);
        After(0.5f, AddObjectTutorial);
    }

    protected override void OnStart()
    {
        if (!DungeonController.HasMap || FightMode.Current is DungeonType.EventFestivity or DungeonType.CursedRift)
        {
            return;
        }

        if (FightMode.Current is DungeonType.Cursed or DungeonType.NewCursed)
        {
            App._DropedElements.Clear();
        }

        _table = new DropTable(Model, withEquipment: !FightMode.Is(DungeonType.CampaignHard));
    }

    private static void ReturnToMap() => DungeonController.instance.CooldownActivate();

    private static void GivePotion(int id, int power) => ObjectManager.instance.AddObject(
        new EquipableObject { IDObject = id, PW = power, IDType = ObjectType.Potion, _TotalObjects = 1, _TotalUsable = 1 });

    /// <summary>The campaign's first dungeons give pieces of fixed tiers.</summary>
    private static int ForBeginners(int drawn) => InCampaign ? RunDraws.CampaignTier(Model.id, drawn) : drawn;

    private void Collect(RunTakings takings, double amount, Action countDrop)
    {
        // The takings are raised before ActMoney runs a second later. The cast drops any fraction,
        // so 12.7 adds 12.
        countDrop();
        ReturnToMap();
        takings.FromChests += (int)amount;
        After(1, Fight._UICController.ActMoney);
    }

    private void EndKillDrop()
    {
        if (Fight.isinBoss)
        {
            DropBag();
        }
        else
        {
            ReturnToMap();
        }
    }

    private void DropBag()
    {
        if (!Fight.isinBoss)
        {
            // The server pays the chests' pieces by the run's draw, so the bag shows the tier that it holds.
            var found = _DropedEquipmentChest.DropedEquipment.Count;
            // The number of chest bags already recorded selects the draw: 0 for the first chest, 1
            // for the second. It must be read before ThrowBag adds to that list.
            var tier = RunDraws.ChestTier(Model.drop_seed, Model.drop_equipment_rarity_percentage, found);
            ThrowBag(_DropedEquipmentChest, baseId: 0, ForBeginners(tier));
        }
        else if (!_bossRolled)
        {
            // A further request in the boss fight throws no second bag and only asks for the map.
            _bossRolled = true;
            RollBossDrop();
        }

        ReturnToMap();
    }

    private void RollBossDrop()
    {
        var seed = Model.drop_seed;
        var isLucky = !InCampaign || RunDraws.IsBossLucky(seed, isFirstRun: Data.GetPositionDungeon() == 1);
        // The empty list is ruled out first because BossBase picks an index into it. Without luck
        // neither branch runs, and CounterFinish stays as it was.
        if (isLucky && _table.Equipment.Count == 0)
        {
            Fight.CounterFinish = FinishWithoutBag;
        }
        else if (isLucky)
        {
            var tier = ForBeginners(RunDraws.BossTier(seed, Model.drop_equipment_rarity_percentage));
            ThrowBag(_DropedEquipment, _table.Equipment[RunDraws.BossBase(seed, _table.Equipment.Count)], tier);
        }
    }

    private void ThrowBag(TotalDrop record, int baseId, int rarityId)
    {
        Fight.CounterFinish = FinishWithBag;
        // Rarity ids are one above the enum's values, so id 3 becomes value 2, while the records
        // keep the id. The enum name up to its first underscore must also be a name in RarityLook,
        // or Enum.Parse throws.
        var tier = (RarityType)(rarityId - 1);
        record.DropedEquipment.Add(new RewardEquipmentListPostModel { id_equipment_base = baseId, id_rarity = rarityId });
        App._DropedBags.Add(new Element { IsNew = true, RarityID = rarityId });
        BagMovement.Make(Enum.Parse<RarityLook>($"{tier}".Split('_')[0])).Spawn(_invokePosition);
    }

    /// <summary>Every potion of the table is reported, and the last one is handed over.</summary>
    private void DropPotion()
    {
        // An empty list does not match, which leaves only the return to the map. With potions 4
        // and 7 both are reported, but only 7 is spawned and given, with power 10534.
        if (_table.Potions is [.., var id])
        {
            _DropedEquipment.UsableItem.AddRange(_table.Potions);
            SpawnedObject.Potion(id).Spawn(_invokePosition + Vector3.UnitY);
            GivePotion(id, DropTable.GetQuantityByID(id));
        }

        ReturnToMap();
    }
}
