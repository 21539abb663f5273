/*
 * Lets the player choose a piece from the sets of one chest and sends that choice to the server.
 * SetScreen takes the store and chest and calls ListSets, which builds a SetWishedElement for each
 * set from Candidates. A tap comes back through PressWished, which keeps the piece and shows the
 * confirm button, and ConfirmWished sends it. The selected piece and its mark belong to the list
 * on show, so each rebuild clears both.
 */
using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>Picks the piece to wish for in one chest: armour in a dye, or a weapon with a full counter.</summary>
public sealed class WishedScreenSayaController : View
{
    private const float ConfirmLockSeconds = 0.5f, SlotSize = 140;

    private GetSayaStoreModel _store = new();
    private int _id_chest, _color_wished;
    /// <summary>
    /// True for half a second after a confirmation, so that a double tap sends one request.
    /// </summary>
    private bool _once_confirm;
    private ElementRewardVIP? _reward_vip_selected;
    private Widget? _selection_mark;
    private Widget _element_saved = null!, _summary = null!, _color_choose_go = null!, _confirm_button = null!;
    private Picture _select_color = null!;
    private ScrollView _list = null!;

    /// <summary>A wished piece, or the empty place for one.</summary>
    public static Widget Slot(ElementRewardVIP? wish, float size) =>
        (wish is null ? new RarityFrame(size, icon: "kit/star-empty") : ButtonRewardVIP.Of(wish, size).Root).Set(it => it.IgnoresInput = true);

    public void SetScreen(GetSayaStoreModel store, int id_chest)
    {
        (_store, _id_chest, _color_wished) = (store, id_chest, 1);
        // Hidden only for a chest of weapons alone, since weapons take a fixed dye. A chest that
        // holds neither kind still shows it.
        _color_choose_go.SetActive(SayaChests.HoldsArmour(id_chest) || !SayaChests.HoldsWeapons(id_chest));
        _element_saved.Refill([Slot(store.GenerateElementWished(id_chest), SlotSize)]);
        ListSets();
    }

    public void Close() => SetActive(false);

    protected override Widget Build()
    {
        var popup = Kit.Popup("Wished_Title", Close,
            new Row(20, _element_saved = new Widget(), _summary = new Row(20).Grow(), Kit.InfoButton(() => Inform("PopUp_Wished_Information")))
                .FillWidth().Tall(200).Padded(32, 0).Skinned(Skins.Indigo),
            _list = new ScrollView(new Column(8).FillWidth()).FillWidth().Tall(960),
            new Row(32,
                _color_choose_go = new Button(PressChangeColor, new Row(12, _select_color = new Picture().Size(68), new Label(Styles.Button, "Wished_Dye")))
                    .Size(280, TextButton.StandardHeight).Skinned(Skins.Button(ButtonLook.Secondary)).Named("Dye"),
                _confirm_button = Kit.Button("Wished_Confirm", ConfirmWished)).Tall(TextButton.StandardHeight));
        popup.Sheet.Wide(1000).Padded(new Edges(52, 96, 52, 56));
        return popup;
    }

    /// <summary>
    /// Also runs on a change of dye, because the dye is built into each armour candidate. The old
    /// marks go with the old list, so the choice is dropped and the confirm button hidden until a
    /// new tap.
    /// </summary>
    private void ListSets()
    {
        (_reward_vip_selected, _selection_mark) = (null, null);
        _select_color.Source = Icons.GetDyeColor($"{_color_wished}");
        _confirm_button.SetActive(false);
        _summary.Refill([new Label(Styles.Body, _store.GenerateElementWished(_id_chest) is null ? "Wished_None" : "Wished_Current").Grow()]);
        _list.Content.Refill(_store.GetListSetsWished(_id_chest).Select((set, index) =>
            new SetWishedElement(set, Candidates(set), isStriped: index % 2 == 0, PressWished).Root));
    }

    private IEnumerable<ElementRewardVIP> Candidates(PreviewEquipmentSetModel set)
    {
        var (id, pieces) = (set.id_equipment_set, set.preview_equipment_base_list);
        // True keys the weapons and false the rest. A lookup gives an empty sequence for a missing
        // key, so a set without weapons needs no check.
        var byKind = pieces.ToLookup(piece => SayaCatalog.SlotOf(piece) == EquipType.Weapon);
        var armour = SayaChests.HoldsArmour(_id_chest) ? byKind[false] : [];
        // Only the last weapon listed in the set is offered, once for each full counter: three
        // counters make three candidates of that one weapon.
        var weapons = SayaChests.HoldsWeapons(_id_chest) ? byKind[true].TakeLast(1) : [];
        return armour.Select(piece => _store.Candidate(piece, id, _color_wished, counter: 0)).Concat(
            from weapon in weapons
            from counter in SayaChests.GetListFCbyIDSet(id)
            select _store.Candidate(weapon, id, SayaChests.WeaponDye, counter));
    }

    private void PressWished(Widget mark, ElementRewardVIP reward)
    {
        // Hiding has to come before showing: on a second tap of the same piece both are the same
        // mark, and the other order would leave it hidden.
        _selection_mark?.SetActive(false);
        mark.SetActive(true);
        (_selection_mark, _reward_vip_selected) = (mark, reward);
        var piece = reward._Element;
        _summary.Refill(
        [
            new Picture("kit/arrow-right").Size(56),
            Slot(reward, SlotSize),
            new Column(6, new Label(Styles.Button).Saying(piece.Name), SetWishedElement.Potentials(piece.SET, Styles.Figure)).Grow(),
        ]);
        // A piece with id 0 can be selected and shown in the summary, but not confirmed.
        _confirm_button.SetActive(piece.IDObject != 0);
    }

    private void PressChangeColor()
    {
        // Dyes count from 1, so the remainder is taken before adding one. With 5 dyes, 4 would
        // lead to 5 and 5 back to 1.
        _color_wished = _color_wished % SayaChests.Dyes + 1;
        ListSets();
    }

    private void ConfirmWished()
    {
        // Without a selection the pattern fails on null and nothing is sent. The lock is released
        // by the timer and not by a reply, and the selection stays as it was.
        if (!_once_confirm && _reward_vip_selected?._Element is { } piece)
        {
            _once_confirm = true;
            After(ConfirmLockSeconds, () => _once_confirm = false);
            ServerController.instance.ChangeUserSayaStoreEquipmentWished(_id_chest, (int)piece.IDObject, piece.ColorID, piece.FullCounter.id);
        }
    }
}
