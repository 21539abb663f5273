namespace Quellmark.Game.Modes;

/// <summary>The four potion slots of a fight. In a clan raid they hold the raid's own potion instead.</summary>
public sealed partial class ObjectManager(Row bar) : RunComponent
{
    private const int Slots = AppController.PotionSlots;
    private const float SecondsBetweenDrinks = 0.5f;

    private static readonly int[] RaidHealing = [245, 398, 690, 1179, 2154, 3765, 6647, 12152, 21051, 36664, 48896];

    private readonly Picture[] _icons = new Picture[Slots];
    private readonly Widget[] _frames = new Widget[Slots];
    private readonly bool[] _filled = new bool[Slots];
    private bool _isPulsing;
    private bool _drankJustNow;

    public static ObjectManager instance => World.Instance<ObjectManager>();

    private static bool InRaid => FightMode.Is(DungeonType.RaidBoss);

    /// <summary>
    /// A duel finds no potions, so an empty slot there waits for nothing: only the slots that hold a potion show, where four
    /// empty gourds that a tap left silent stood in every duel of a player who had carried none in.
    /// </summary>
    private static bool ShowsOnlyFilled => FightMode.Is(DungeonType.Arena);

    public bool GetPotionInside(int pos) => _filled[pos];

    /// <summary>Drinks the potion of a slot, if the fight allows it.</summary>
    public void ExecuteAbility(int pos)
    {
        if (_drankJustNow || !Fight.CanUseObject())
        {
            return;
        }

        var isFrozen = Fight._player._AS.isinFrozenCure;
        if (InRaid)
        {
            if (!isFrozen)
            {
                DrinkRaidPotion(pos);
            }
        }
        else if (isFrozen)
        {
            Fight.PC.ExecuteParticle("FrozenHeal");
        }
        else
        {
            DrinkOwnPotion(pos);
        }
    }

    /// <summary>Takes a found potion into the inventory and, if one is free, a slot.</summary>
    public void AddObject(EquipableObject potion)
    {
        App.PickUpPotion(potion);
        var slot = Array.IndexOf(_filled, false);
        if (slot < 0)
        {
            return;
        }

        (potion._position, potion._Equipped, potion.IsNew) = (slot, true, true);
        _filled[slot] = true;
        ShowIcon(slot, potion.IDObject);
        if (!_isPulsing)
        {
            _icons[slot].Scale = 3;
            _icons[slot].ScaleTo(1, 0.2f);
        }

        App.AddInventoryActive(potion);
    }

    /// <summary>Makes the filled slots pulse while life is low. Against the snow woman, who freezes healing, they are left alone.</summary>
    public void FeedbackLowHP(bool low)
    {
        if (low == _isPulsing || (Fight.isInBattle && Fight._currentEnemy is null or { NameEnemy: "Yuki Onna" }))
        {
            return;
        }

        _isPulsing = low;
        foreach (var icon in _icons.Where((_, slot) => _filled[slot]))
        {
            icon.KillTweens();
            _ = low ? icon.ScaleTo(1.125f, 0.5f).Looped(LoopMode.BackAndForth) : icon.ScaleTo(1, 0.1f);
        }
    }

    protected override void OnCreate()
    {
        if (ClaimInstance())
        {
            bar.Refill(Enumerable.Range(0, Slots).Select(BuildSlot));
        }
    }

    protected override void OnStart()
    {
        App.PotionsPickedUp.Clear();
        foreach (var (slot, held) in App.GetInventoryActive().Index())
        {
            _filled[slot] = !InRaid && held is { IDType: not ObjectType.None };
            if (_filled[slot])
            {
                ShowIcon(slot, held!.IDObject);
            }
            else if (InRaid && slot < Slots - GetPlayerRaid().usable_item_used_count)
            {
                ShowIcon(slot, Data.grbm.raid_boss.id_usable_item);
            }
        }

        HideEmptyFrames();
    }

    private void HideEmptyFrames()
    {
        for (var slot = 0; slot < Slots && ShowsOnlyFilled; slot++)
        {
            _frames[slot].SetActive(_filled[slot]);
        }
    }

    private static UserRaidBossList GetPlayerRaid() =>
        Data.grbm.raid_boss.user_raid_boss_list.FindLast(member => member.id_user == Data.loginModel.id_user) ?? new();

    /// <summary>Only the potion is a button, so a touch on an empty slot still reaches the fight.</summary>
    private Widget BuildSlot(int slot)
    {
        _icons[slot] = new Picture().Size(96);
        var button = new Button(() => ExecuteAbility(slot), _icons[slot]) { Clicks = false }.Size(108).Named($"Potion{slot}").Hidden();
        return _frames[slot] = new Widget(new Picture("dungeon/potion-slot").Size(108), button).Named($"PotionSlot{slot}");
    }

    private void ShowIcon(int slot, double potion)
    {
        _icons[slot].Source = ItemArt.Potion(potion);
        _icons[slot].Parent!.SetActive(true);
    }

    // A use is counted in the run's report, which the verbose log shows, so it writes no text log of its own.
    private void DrinkOwnPotion(int slot)
    {
        if (App.InventoryPotions.Find(owned => owned.IDObject == App._InventoryActive[slot]?.IDObject) is not { } potion)
        {
            return;
        }

        AnalyticsController.instance?.analyticsData.used_usable_item += 1;
        Drink(slot, potion.PW);
        CombatLines.Potion(potion.PW);
        if (FightMode.Is(DungeonType.Arena))
        {
            // A duel's report names no potions, and its reply hands back those carried in: a potion drunk in the dojo is
            // the duel's, and stays in its slot and the player's count, as the server keeps it.
            return;
        }

        potion._TotalObjects--;
        Fight.AddUsedPotion(potion.IDObject);
        App.RemoveInventoryActive(slot);
    }

    private void DrinkRaidPotion(int slot)
    {
        if (GetPlayerRaid() is { usable_item_used_count: < Slots } member)
        {
            Drink(slot, RaidHealing.ElementAtOrDefault((int)Data.grbm.raid_boss.id_usable_item - 1));
            member.usable_item_used_count++;
            Data._finishraidboss.usable_item_used_count++;
        }
    }

    private void Drink(int slot, int healing)
    {
        Sound.PlaySFX(FmodSFXDungeonEmitterType.UseHPPotion);
        Fight._player.executeAbility("Potion", healing);
        _filled[slot] = false;
        _icons[slot].KillTweens();
        _icons[slot].Scale = 1;
        _icons[slot].Parent!.SetActive(false);
        HideEmptyFrames();
        _drankJustNow = true;
        After(SecondsBetweenDrinks, () => _drankJustNow = false);
    }
}
