/*
 * Shows one equipment set and lets the player step through its dyes and full counters. Both ways
 * in record the origin and the slots to dress, then call ShowSet, which resets the choices and
 * fills the panel. After that ChangeColor dresses the armour through Dye, and ChangeFCtype the
 * weapon through ShowWeapon.
 */
namespace Quellmark.Game.Ui;

// A set in each of its dyes, with each of its weapon's full counters.
public sealed partial class PreviewScreen
{
    private const int Dyes = 5;
    private const int BansheeSet = 102;
    private const int LastSetWithoutRaidBonus = 300;

    /// <summary>This set's weapon follows the dye, whichever full counter is chosen.</summary>
    private const int DyedWeaponSet = 207;
    private const float ChosenScale = 1.25f;

    private List<int> _slots = [];
    private int SET;
    private int ColorID;
    /// <summary>
    /// The chosen button's position, not a counter id. It is -1 until a tap, so a first tap on
    /// position 0 is not taken for a repeat.
    /// </summary>
    private int FCID = -1;

    private int[] Counters => Content.Yaml<Dictionary<int, int[]>>("catalogs/set-counters.yaml").GetValueOrDefault(SET, []);

    /// <summary>The set that the Banshee's tower gives.</summary>
    public void PreviewScreenSpecificSet()
    {
        (_origin, _slots) = (Origin.Banshee, [.. Enumerable.Range(0, AppController.WornSlots)]);
        ShowSet(BansheeSet, Loc.Text("Banshee_SetName"), Loc.Text("Banshee_DescriptionSet"));
    }

    /// <summary>
    /// Dyes run from 1 to 5: 3 leads to 4, and 5 gives 5 % 5 + 1, which is 1 again.
    /// </summary>
    public void ChangeColor() => Dye((ColorID % Dyes) + 1);

    public void ChangeFCtype(int pos)
    {
        if (pos == FCID)
        {
            return;
        }

        FCID = pos;
        foreach (var button in FullCounterObjects.Children)
        {
            // A tween still running would go on changing the scale after the reset.
            button.KillTweens();
            button.Scale = 1;
        }

        FullCounterObjects.Children[pos].ScaleTo(ChosenScale, 0.1f);
        // Dyes count from 1 and positions from 0, so dye 3 takes the counter at position 2.
        ShowWeapon(SET == DyedWeaponSet ? ColorID - 1 : pos);
    }

    /// <summary>
    /// Needs at least one row, as the set's id and texts come from the first; the rows after it
    /// only add slots.
    /// </summary>
    private void Preview(List<EquipmentBaseModel> equipment, Origin origin)
    {
        (_origin, _slots) = (origin, [.. equipment.Select(row => Data.GetIDTypeEquipmentLocal(row.equipment_type_id))]);
        ShowSet(equipment[0].equipment_set_id, equipment[0].equipment_set_name, equipment[0].equipment_set_description);
    }

    private void ShowSet(int set, string name, string description)
    {
        Lobby.LobbyScreen.SetActive(false);
        Lobby.Hide<PlayScreenController>();
        Lobby.Hide<ActSelectionController>();
        // ShowMode strips the figure, so it comes before Dye and ShowWeapon, and SET is assigned
        // before both because they read it.
        ShowMode(inspecting: false, name);
        (SET, FCID, Description.Text) = (set, -1, description);
        Dye(1);
        ShowWeapon(0);
        FullCounterObjects.Refill(Counters.Select((counter, pos) => new Button(() => ChangeFCtype(pos), CounterTag(counter))));

        var icons = Database.instance._SOC._icons;
        PotentialText.Text = Data.GetPotentialText(SET);
        PotentialLetterMin.Source = icons.GetPotetialLetter(Data.GetPotentialMinByID(SET));
        PotentialLetterMax.Source = icons.GetPotetialLetter(Data.GetPotentialMaxByID(SET));
        // Set 300 still lists its gold stats above zero; 301 lists the one raid stat instead.
        _specialStats.Refill(SET > LastSetWithoutRaidBonus
            ? [SpecialStat(CoinIcons.CorruptionRB, "Info_Popup_ResistRB_Title")]
            : EquipmentSets.GoldStatsOf(SET).Where(stat => stat > 0)
                .Select(stat => SpecialStat(ItemArt.Stat(stat), StatBar.NameKey(stat))));
    }

    private void Dye(int color)
    {
        ColorID = color;
        ColorFlag.Source = Database.instance._SOC._icons.GetDyeColor($"{color}");
        _slots.Where(slot => slot < EquipController.ArmourSlots).ToList().ForEach(slot => Wear(slot, SET, color));
    }

    /// <summary>
    /// A position beyond the set's counters, or a set with none listed, gives variant 0 and no
    /// exception.
    /// </summary>
    private void ShowWeapon(int counter)
    {
        if (_slots.Contains(EquipController.WeaponSlot))
        {
            Wear(EquipController.WeaponSlot, SET, Counters.ElementAtOrDefault(counter));
        }
    }

    private void Wear(int slot, int set, int variant) => EC.EquipElement(slot, set, Element.ResourceKey(0, variant));
}
