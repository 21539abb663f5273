/*
 * Lets the player fill a bundle's choice slots one at a time. SetDataPopUp takes the owner, its
 * list and the product and presses the first slot; PressFromMain makes a slot current and opens
 * its choices, PressFromList stores one, and NextElement moves on to the first slot still empty.
 * The choices are listed after a short delay, cell by cell, by a routine that is stopped before
 * the next listing starts. Confirm and Close both hide the picker and leave the rest to the owner.
 */
namespace Quellmark.Game.Economy;

/// <summary>
/// The slot picker of a customizable bundle. The owner hands over its own slot list, so a choice lands in the owner's slot
/// at once; confirm keeps the choices, close drops them. It always starts on the first choice slot.
/// </summary>
public sealed class BundleCustomizablePopUp : View
{
    private const float ListSeconds = 0.1f, CellSeconds = 0.001f, RowSeconds = 0.01f;
    private const int CellsInRow = 6, MostChoiceSlots = 3;

    private static readonly Dictionary<int, (string Title, string Text)> Sets = new()
    {
        [15] = ("Akuma", "BundleCustomization_EquipmentText_set1"),
        [16] = ("Assassins", "BundleCustomization_EquipmentText_set2"),
        [17] = ("Windfury", "BundleCustomization_EquipmentText_set3"),
        [18] = ("Senshi", "BundleCustomization_EquipmentText_set4"),
    };

    private readonly List<SelectRewardBundleElement> _slots = [];
    private readonly Row _slotRow = new(24);
    private readonly Column List = new(10);
    private readonly List<Widget> Listbuttons = [];
    private readonly Label _text_name = new(Styles.InkHeading), _text_description = new(Styles.InkCaption);
    /// <summary>
    /// Build places this cell nowhere; CheckElementSelected loads a reward into it only to read
    /// back a name and description.
    /// </summary>
    private readonly ButtonRewardVIP _lupa_reward_cell = new(90);
    private Widget _list_rewards_go = null!, _button_continue = null!, _button_confirm = null!, _none_text_go = null!, _selected_text_go = null!;
    private Widget _lupa_reward = null!;
    private List<BundleElement> _list_bundle = [];
    private List<BundleElement> _list_bundle_generated = [];
    private ProductCustomizableBundleIapModel _actual_bundle_product = new();
    private IBundleOwner? _actual_bundle;
    private SelectRewardBundleElement? _actual_button_main, _actual_button_list;
    private Routine? _listing;

    public BundleCustomizablePopUp()
    {
        // The cells are made once, before Build puts them in the row, and are reused for every
        // bundle; CheckRewards shows as many as it needs.
        for (var slot = 0; slot < MostChoiceSlots; slot++)
        {
            _slots.Add(new SelectRewardBundleElement(this, 150));
        }
    }

    public int _type_bundle { get; private set; } = 1;

    public int _actual_position { get; private set; }

    public IReadOnlyList<BundleElement> Choices => _list_bundle_generated;

    public string ChosenName => _text_name.Text;

    /// <summary>
    /// The four known sets give their title as written, with no translation lookup, so 15 gives
    /// Akuma; another id falls back to the localized set0 title. Descriptions go through Loc in
    /// both cases.
    /// </summary>
    public static string GetNameByIDSET(int set) =>
        Sets.TryGetValue(set, out var known) ? known.Title : Loc.Text("BundleCustomization_EquipmentText_Title_set0");

    public static string GetDescriptionByIDSET(int set) =>
        Loc.Text(Sets.TryGetValue(set, out var known) ? known.Text : "BundleCustomization_EquipmentText_set0");

    public void SetDataPopUp(List<BundleElement> list_bundle, ProductCustomizableBundleIapModel bundle_product, int position, IBundleOwner object_actual)
    {
        _ = Root;
        (_actual_bundle, _list_bundle) = (object_actual, list_bundle);
        CheckRewards();
        _actual_bundle_product = bundle_product;
        _list_rewards_go.SetActive(false);
        // The press has to wait for _actual_bundle_product, from which a slot's choices are made.
        // _slots[0] stands for list position 1, as the fixed slot has no cell here; 2 to 4 entries
        // mean 1 to 3 choices.
        if (_list_bundle.Count is >= 2 and <= 4)
        {
            _slots[0].Press(1);
        }
    }

    public void PressFromMain(SelectRewardBundleElement actual, int position)
    {
        _actual_button_main?.SetFalsePress();
        (_actual_button_main, _actual_position) = (actual, position);
        // Runs after _actual_position is set, because the text checks below find the current slot
        // by it.
        OpenListRewards(position);
        CheckButtons();
        CheckAvaialbleText();

        // The texts follow the slot now being edited, not the reward chosen last in another.
        CheckElementSelected();
    }

    public void PressFromList(SelectRewardBundleElement actual, BundleElement bundle)
    {
        _actual_button_list?.SetFalsePress();
        _actual_button_list = actual;
        // Stored before the checks below, since they read the list: filling the last empty slot is
        // what swaps Continue for Confirm.
        _list_bundle[_actual_position] = bundle;
        if (_actual_button_main is { } main)
        {
            main.RefreshFromPopup(bundle);
            main.SetFalsePress();
        }

        CheckButtons();
        CheckAvaialbleText();
        CheckElementSelected();
    }

    public void NextElement()
    {
        // Continue does nothing while the current slot is empty, even when another one is waiting.
        if (!_list_bundle[_actual_position].IsEmpty)
        {
            CheckNextPosition();
        }
    }

    public void Confirm()
    {
        SetActive(false);
        _actual_bundle?.ConfirmBundle();
    }

    public void Close()
    {
        SetActive(false);
        // The choices are already in the owner's list, so dropping them means having the owner
        // rebuild its slots.
        _actual_bundle?.ResetBundle();
    }

    public void ShowInfo()
    {
        if (_list_bundle.ElementAtOrDefault(_actual_position) is { _type_reward: TypeRewardBundle.Oni, _reward: { } reward })
        {
            PermanentCanvasController.instance.OpenInfoOniReward(reward.Oni);
        }
    }

    private void OpenListRewards(int position)
    {
        _list_rewards_go.SetActive(true);
        _type_bundle = position;
        _list_bundle_generated = BundleSlots.Choices(_actual_bundle_product, _type_bundle);
        Deleteicons();
        // Cancelling first makes a quick change of slot restart the delay instead of leaving two
        // builds queued.
        Cancel(InitButtons);
        After(ListSeconds, InitButtons);
    }

    private void InitButtons()
    {
        // A listing still under way is stopped here, and ListButtons clears the rows again before
        // it adds its own, so cells of the former slot do not stay behind.
        Stop(_listing);
        _listing = Run(ListButtons());
    }

    /// <summary>
    /// Has a window paint the picker ahead, as it opens on a bundle's first choice slot, while the page of bundles stands
    /// still: its sheet, the list's well and the choices' cells were painted in the frames that first showed them. Nothing
    /// lands in the bundle's own slots, and the cells made for it go again at once; the bitmaps stay.
    /// </summary>
    public void PaintAhead(ProductCustomizableBundleIapModel bundle)
    {
        _ = Root;
        // Once an owner has been set this does nothing more, as _actual_bundle is not cleared
        // again; the fields filled below would otherwise replace that owner's list.
        if (Root.ActiveSelf || _actual_bundle is not null)
        {
            return;
        }

        (_list_bundle, _actual_bundle_product, _type_bundle) = (BundleSlots.InitListBundles(bundle), bundle, 1);
        _list_bundle_generated = BundleSlots.Choices(bundle, _type_bundle);
        CheckRewards();
        CheckButtons();
        CheckAvaialbleText();
        Deleteicons();
        // Builds the same rows as ListButtons but without its waits, since the cells must all
        // stand before Foresee is given the tree.
        foreach (var row in _list_bundle_generated.Chunk(CellsInRow))
        {
            var cells = AddRow();
            foreach (var entry in row)
            {
                AddCell(cells, entry);
            }
        }

        _list_rewards_go.SetActive(true);
        World.Current.Foresee(Root);
        _list_rewards_go.SetActive(false);
        Deleteicons();
    }

    private IEnumerator<Wait> ListButtons()
    {
        Deleteicons();
        // Fourteen choices make rows of 6, 6 and 2. The waits after each cell and row spread the
        // work over time.
        foreach (var row in _list_bundle_generated.Chunk(CellsInRow))
        {
            var cells = AddRow();
            foreach (var entry in row)
            {
                AddCell(cells, entry);
                yield return Wait.Seconds(CellSeconds);
            }

            yield return Wait.Seconds(RowSeconds);
        }

        // The spacer below the last row is kept in Listbuttons as well, so Deleteicons removes it
        // with the rows.
        Listbuttons.Add(List.AddChild(new Widget().Tall(40)));
    }

    private Row AddRow()
    {
        var cells = new Row(10);
        Listbuttons.Add(List.AddChild(cells));
        return cells;
    }

    private void AddCell(Row cells, BundleElement entry)
    {
        var cell = new SelectRewardBundleElement(this, 112, choice: true);
        cells.AddChild(cell.Root);
        cell.SetDataFromList(entry, _type_bundle);
    }

    private void Deleteicons()
    {
        Listbuttons.ForEach(row => row.Destroy());
        Listbuttons.Clear();
    }

    private void CheckRewards()
    {
        // A list of 4 shows three cells and one of 2 shows a single cell; a list of another size
        // hides them all. Cell 0 takes entry 1, cell 2 takes entry 3.
        var choices = _list_bundle.Count is >= 2 and <= 4 ? _list_bundle.Count - 1 : 0;
        for (var cell = 0; cell < MostChoiceSlots; cell++)
        {
            _slots[cell].SetActive(cell < choices);
            if (cell < choices)
            {
                _slots[cell].SetDataFromPopup(_list_bundle[cell + 1], cell + 1);
            }
        }
    }

    private void CheckButtons()
    {
        var full = BundleSlots.AllSelected(_list_bundle);
        _button_confirm.SetActive(full);
        _button_continue.SetActive(!full);
    }

    private void CheckAvaialbleText()
    {
        var empty = _list_bundle.ElementAtOrDefault(_actual_position)?.IsEmpty ?? true;
        _none_text_go.SetActive(empty);
        _selected_text_go.SetActive(!empty);
    }

    private void CheckElementSelected()
    {
        // A missing slot is read as a new empty element, which leads to cleared texts and no info
        // button.
        var slot = _list_bundle.ElementAtOrDefault(_actual_position) ?? new();
        _lupa_reward.SetActive(slot._type_reward == TypeRewardBundle.Oni);
        if (slot._reward is not { } reward || slot.IsEmpty)
        {
            (_text_name.Text, _text_description.Text) = ("", "");
            return;
        }

        // Must come before the switch, whose last arm reads the name and description back from
        // this cell.
        _lupa_reward_cell.SetReward(reward);
        (_text_name.Text, _text_description.Text) = slot._type_reward switch
        {
            TypeRewardBundle.Equipment => (GetNameByIDSET(reward._Element.SET), GetDescriptionByIDSET(reward._Element.SET)),
            TypeRewardBundle.Oni => (reward.Oni.name, reward.Oni.description),
            _ => (_lupa_reward_cell.GetName(), _lupa_reward_cell.GetDescription()),
        };
    }

    private void CheckNextPosition()
    {
        // The search takes the first gap, even one before the current slot. With position 1 filled
        // and 2 empty, next is 2 and _slots[1] is pressed; with no gap it is -1 and nothing
        // happens.
        var next = _list_bundle.FindIndex(slot => slot.IsEmpty);
        if (next >= 1 && _list_bundle.Count is >= 2 and <= 4)
        {
            _slots[next - 1].Press(next);
        }
    }

    protected override Widget Build()
    {
        _slotRow.Refill(_slots.Select(slot => slot.Root));
        return Kit.Popup("BundleCustomization_Title", Close,
                _slotRow,
                new Widget(
                    _none_text_go = new Label(Styles.InkCaption, "BundleCustomization_None").Hidden(),
                    _selected_text_go = new Column(6,
                        new Row(12, _text_name, _lupa_reward = Kit.InfoButton(ShowInfo).Hidden()),
                        _text_description.Wide(740)).Hidden()).Wide(780).Tall(170),
                _list_rewards_go = new Column(0, Kit.Scroll(List)).Wide(800).Tall(560).Skinned(Skins.WashiWell).Hidden(),
                new Widget(
                    _button_continue = Kit.Button("BundleCustomization_Continue", NextElement, ButtonLook.Secondary).Named("BundleContinue"),
                    _button_confirm = Kit.Button("BundleCustomization_Confirm", Confirm, ButtonLook.Gold).Named("BundleConfirm").Hidden()))
            .Named("BundlePicker").OnLayer(Layers.Popups);
    }
}
