/*
 * Describes the selected level of the track in _type, next to the level the player has.
 * FillTitleLevel writes the heading, while FillUnlockElement picks one of three panels and has the
 * matching method fill it. These methods only read _tenka, _type and _id_passive_selected, so
 * those must be set before the calls. A selected level exactly one above the current is drawn as a
 * step from one to the other; any other level stands alone.
 */
namespace Quellmark.Game.Progression;

// What the selected level is and gives: a title that compares it with the current level, the caps that a sharpening
// level lifts, or the stat lines of an awakening or passive level.
public sealed partial class ImproveTenkaSankenController
{
    private static readonly Rgba LineGreen = new(0, 1, 0);

    public void FillTitleLevel(uint current, uint selected)
    {
        var icon = Database.instance._SOC._icons.GetTenkaSankenIcons("Tenka_Sanken_Icon_Type_" + _type switch
        {
            TenkaSankenImproveType.AFILADO => "Afilado",
            TenkaSankenImproveType.DESPERTAR => "Awakening",
            _ => "Passive",
        });
        // With a current level of 4, selecting 5 shows the title with both levels, while 3, 4 or 7
        // shows the single one.
        var isNext = selected == current + 1;
        _title_actual_go.SetActive(isNext);
        _title_not_actual_go.SetActive(!isNext);
        (_icon_actual_title.Source, _icon_not_actual_title.Source) = (icon, icon);
        var prefix = Loc.Text("Tenka_Sanken_LV");
        (_level_actual_title.Text, _level_actual_next_title.Text) = (prefix + current, prefix + selected);
        _level_not_actual_title.Text = prefix + selected;
        // The next level uses the other title, so grey is seen only on levels farther ahead: at
        // level 4, 7 is grey while 3 and 4 are white.
        _level_not_actual_title.Color = current < selected ? Rgba.Grey : Rgba.White;
    }

    public void FillUnlockElement(uint current, uint selected)
    {
        // All three are hidden first, because the track may have changed since the last call.
        // SetAwakeningInfo and SetPassiveInfo show their own panel again; the sharpening panel is
        // shown in its case below.
        _unlock_general_afilado.SetActive(false);
        _unlock_general_awakening.SetActive(false);
        _unloack_general_passive.SetActive(false);
        switch (_type)
        {
            case TenkaSankenImproveType.AFILADO:
                _unlock_general_afilado.SetActive(true);
                SetAfiladoCenterInfo(current, selected);
                break;
            case TenkaSankenImproveType.DESPERTAR:
                SetAwakeningInfo(selected);
                break;
            default:
                SetPassiveInfo(selected);
                break;
        }
    }

    public void SetAfiladoCenterInfo(uint current, uint selected)
    {
        var (now, then) = (KatanaTracks.Sharpening(_tenka, (int)current), KatanaTracks.Sharpening(_tenka, (int)selected));
        var prefix = Loc.Text("Tenka_Sanken_LV");
        var isNext = selected == current + 1;
        _unlock_actual_go.SetActive(isNext);
        _unlock_single_go.SetActive(!isNext);
        // Both layouts are filled whichever one is visible. For a step from 4 to 5, the now labels
        // hold the caps of level 4 and the after labels those of level 5.
        _unlock_awakening_now.Text = prefix + now.max_awakening_level;
        _unlock_awakening_after.Text = prefix + then.max_awakening_level;
        _unlock_passive_now.Text = prefix + now.max_passive_level;
        _unlock_passive_after.Text = prefix + then.max_passive_level;
        // The current level itself counts as older here, since only a higher one gets the Next
        // title.
        _unlock_single_title.Key = current < selected ? "Tenka_Sanken_Unlocks_Next" : "Tenka_Sanken_Unlocks_Older";
        _unlock_single_awakening.Text = prefix + then.max_awakening_level;
        _unlock_single_passive.Text = prefix + then.max_passive_level;
    }

    public void SetAwakeningInfo(uint selected)
    {
        _unlock_general_awakening.SetActive(true);
        var list = _tenka.tenka_sanken_awakening_level_list;
        var index = list.FindLastIndex(row => row.level == selected);
        var level = KatanaTracks.Awakening(_tenka, (int)selected);
        // Compares with the row before it in the list, not with level minus one. Index 3 is set
        // against index 2; the first row (index 0) and a level not found (index -1) are set
        // against a blank model.
        var previous = index > 0 ? list[index - 1] : new TenkaSankenAwakeningLevelModel();
        ShowLines(_awakening_lines, KatanaStatLines.Awakening(_tenka.id, level, previous));
    }

    public void SetPassiveInfo(uint selected)
    {
        _unloack_general_passive.SetActive(true);
        // This is the branch being viewed, which need not be the chosen one, as OpenBranch can set
        // any. An unknown id falls back to a blank branch.
        var branch = KatanaTracks.FoundBranch(_tenka, _id_passive_selected) ?? new TenkaSankenPassiveTreeModel();
        var list = branch.tenka_sanken_passive_tree_level_list;
        var index = list.FindLastIndex(row => row.level == selected);
        var level = KatanaTracks.PassiveLevel(branch, (int)selected);
        var previous = index > 0 ? list[index - 1] : new TenkaSankenPassiveTreeLevelModel();
        ShowLines(_passive_lines, KatanaStatLines.Passive(level, previous));
        // Puts the branch's name into the tag under the katana's title in the header.
        _type_title_text.Text = branch.name;
    }

    private static void ShowLines(Column lines, List<KatanaLine> shown) =>
        lines.Refill(shown.Select(line => new Label(Styles.Body.Sized(32)) { Color = line.IsNew ? LineGreen : Rgba.White }
            .Saying(line.Text).FillWidth()));
}
