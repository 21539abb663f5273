/*
 * Dresses the samurai in another player's pieces and fills the inspection panel. InitInspectScreen
 * settles where Close returns to and lets ShowMode clear the figure before the regalia and the
 * pieces go on. No player id is passed in, so the flag is looked up from the last preview reply.
 */
namespace Quellmark.Game.Ui;

// What another player wears.
public sealed partial class PreviewScreen
{
    public void InitInspectScreen(
        List<EquipmentModel> list, bool Ranking, bool Guild, string username, string level, string heropower, int divisionid, int idvip)
    {
        // Ranking wins if both flags are true. With neither, the origin stays as an ActivateFrom
        // method set it, or Act, which Leave restores.
        _origin = Ranking ? Origin.Ranking : Guild ? Origin.Guild : _origin;
        ShowMode(inspecting: true, username);
        (Level.Text, Heropower.Text, _division.Text) = (level, heropower, Data.GetDivisionLogin(divisionid).name);
        ShowRegalia(username, idvip);

        // Taken from the last row that has any counter, or 0 if none has; the weapon is drawn by
        // it, not by its dye.
        var FCIDInspect = list.LastOrDefault(row => row.fullcounter.Count > 0)?.fullcounter[0].id ?? 0;
        foreach (var row in list)
        {
            var slot = Data.GetIDTypeEquipmentLocal(row.equipment_type_id);
            Wear(slot, row.equipment_set_id, slot == EquipController.WeaponSlot ? FCIDInspect : row.equipment_color_type_id);
        }

        // Pieces without a level are only a look, with nothing to put in a cell.
        ListElements.Refill(list.Exists(row => row.equipment_level == 0) ? [CounterTag(FCIDInspect)] : Data.FillEquipment(list).Select(CellOf));
    }

    private static Widget CellOf(Element piece)
    {
        const float size = 146;
        if (!piece._Equipped)
        {
            return new RarityFrame(size);
        }

        var cell = new GenericMarker(size, preview: true);
        piece.IsNew = false;
        cell.SetData(piece);
        return cell;
    }

    private void ShowRegalia(string username, int idvip)
    {
        if (MainModelController.VipAuraOf(idvip) is { } aura)
        {
            _regalia.AddObject(new Effect(aura));
        }

        // The last preview reply may be about somebody else.
        if (Data.gpeum?.user_to_preview is { } player && player.username == username)
        {
            _regalia.AddChild(Database.instance._SOC._prefabs.GetDemonFlag(Data.GetTypeDemonFlag(player.id, player.id_clan)));
        }
    }
}
