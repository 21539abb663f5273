/*
 * Writes the chosen dungeon into the entry view's widgets: heading, rewards, possible loot,
 * auto-resolve count, attempts and element marks. FillSelectDungeon runs these steps in turn, and
 * it needs both the built widgets and a dungeon in dungeonModelTemp. CheckDanger can also be
 * called by itself, and CheckButtonAttempts is shared with the reset question, which calls it to
 * refresh the price.
 */
namespace Quellmark.Game.Modes;

// Writes the chosen dungeon into the view.
public sealed partial class AutoResolveManager
{
    private const float LootSize = 108;

    /// <summary>Marks how the equipped demon's element stands to the dungeon's, once a dungeon has been chosen.</summary>
    public void CheckDanger()
    {
        if (Database.instance.dungeonModelTemp is null)
        {
            return;
        }

        var (element, demon) = ((ElementalType)Dungeon.id_elemental_type, Player.oni_equipped);
        var own = (ElementalType)demon.id_oni_elemental_type;
        // No demon, or no element in the dungeon, gives no mark: element 0 once read as Water's weakness and strength.
        var counts = demon.id != 0 && element != ElementalType.None;
        // GetWeakElemental gives the element that the demon's own is weak to, so a match with the
        // dungeon means danger. Void is left out of this mark only; the advantage below does not
        // exclude it.
        var inDanger = counts && element != ElementalType.Void && State.GetWeakElemental(own) == element;
        DangerType.SetActive(inDanger);
        NotificationEquipDemon.SetActive(inDanger);
        AdvantageType.SetActive(counts && State.GetStrongElemental(own) == element);
    }

    /// <summary>
    /// The cells come in the order equipment, coin, usable items. As an iterator it makes none of
    /// them until the sequence is walked, so Dungeon is read at that moment.
    /// </summary>
    private static IEnumerable<Widget> PossibleLoot()
    {
        foreach (var row in Dungeon.reward_equipment_list)
        {
            var piece = new Element { SET = row.equipment_set_id, IDObject = row.id_equipment_base, ID = row.equipment_type_id };
            piece.Name = row.equipment_type_name;
            var isWeapon = State.GetIDTypeEquipmentLocal(row.equipment_type_id) == (int)EquipType.Weapon;
            yield return Cell(cell =>
                cell.RewardStandardEquipment(new() { _Element = piece, typeelement = isWeapon ? "Weapon" : "Armor" }));
        }

        // Coin type 0 stands for no coin, and then no cell is made.
        if (Dungeon.id_saya_coin_type_reward != 0)
        {
            yield return Cell(cell =>
                cell.SetRewardNoQuantitys(new() { SayaCoinID = Dungeon.id_saya_coin_type_reward, SayaCoinQuantity = 1 }));
        }

        foreach (var row in Dungeon.reward_usable_item_list)
        {
            yield return Cell(cell => cell.SetRewardNoQuantitys(new() { TypeUsable = row.id_usable_item, QuantityUsable = 1 }));
        }
    }

    private static Widget Cell(Action<ButtonRewardVIP> fill)
    {
        var cell = new ButtonRewardVIP(LootSize);
        fill(cell);
        return cell;
    }

    /// <summary>
    /// ChapterReadAgain calls this too, after replacing the held row, so each step has to overwrite
    /// what an earlier row left behind.
    /// </summary>
    private void FillSelectDungeon()
    {
        if (Database.instance.dungeonModelTemp is null)
        {
            return;
        }

        FillHeading();
        _experience.Text = Loc.Format("Act_Experience", Loc.Number(Dungeon.reward_experience));
        _mons.Of((long)Dungeon.reward_mon);
        _essence.Of((long)Dungeon.reward_essence);
        _energy.Of(Dungeon.energy);
        ListRewards.Refill(PossibleLoot());
        // Asks for the maximum and lets AutoRuns cut it down: 30 energy at 12 a run allows 30 / 12
        // = 2 runs at most. A count that the player had lowered is raised again by this.
        SetAutoCount(CampaignLimits.MaxAutoRuns);
        CheckButtonAttempts();
        CheckDanger();
    }

    private void FillHeading()
    {
        _frame.Title.Text = Dungeon.name;
        // With no act held, both pictures keep what they showed before.
        if (State._ActModel is { } act)
        {
            (_frame.Backdrop.Source, _scenery.Source) = (CampaignParts.MapPicture(act.id), CampaignParts.BannerOf(act));
        }

        HeaderHorn.SetActive(Dungeon.is_grand_boss);
        HeaderHornElite.SetActive(Dungeon.is_elite);
        Stars.Lit = CampaignRules.StarsOf(Dungeon);
        _SuggestedLevel.SetData(Dungeon.level);
        _elementButton.SetActive(Dungeon.id_elemental_type != 0);
        TypeDungeon.Source = Dungeon.id_elemental_type != 0 ? ElementLook.Of((ElementalType)Dungeon.id_elemental_type).Icon : "";
    }

    private void CheckButtonAttempts()
    {
        _attempts.SetActive(CampaignRules.CountsAttempts(Dungeon));
        // Shows the attempts left, not those used: 1 used of 3 reads 2/3.
        _attempts.Text = $"{Loc.Text("EnterDungeon_Attempts_Text1")} {MaxAttempts - Dungeon.attempts}/{MaxAttempts}";
        ButtonAttempts.SetActive(Dungeon.attempts == MaxAttempts);
        // The cast drops any fraction. The reset question hands ShownPriceCheck the price cut in
        // the same way, so like is compared with like.
        var price = (long)Pricereset;
        ButtonAttempts.Costing(price);
        _confirmReset.Costing(price, affordable: Player.magatamas >= price);
        _resetText.Text = $"{Loc.Text("EnterDungeon_Pay_Text_1")}  {Pricereset:0} {Loc.Text("EnterDungeon_Pay_Text_2")}";
    }
}
