/*
 * Drives the improve screen for one katana and one track at a time. SetData stores both and
 * SetDataFunction redraws from them; CheckScroll then rebuilds the rows, and a row that counts as
 * selected calls back into SelectElementFromScroll, which fills the title, unlock, price and
 * notice. Improve sends nothing itself: it starts a price check and a new reading, whose success
 * reaches KatanasReadAgain and, if the level still holds, SendImprovement. The server's reply
 * comes to CallBackImprove, which redraws everything. The katana, track, branch and selected level
 * are shared fields, so they must be set before any of the drawing methods run.
 */
namespace Quellmark.Game.Progression;

/// <summary>
/// Raises one katana along one track: every level as a row, the selected level's details and price, the player's
/// materials, and the improve button or the reason why the level cannot be bought. The server decides and replies.
/// </summary>
public sealed partial class ImproveTenkaSankenController : View
{
    private const float OnceSeconds = 0.5f, ScrollSeconds = 0.5f;
    /// <summary>
    /// The price is drawn in the first colour when the purse is below it, in the second otherwise.
    /// </summary>
    private static readonly Rgba Short = new(1, 0, 0), Affordable = new(0.80784315f, 1, 0.72156864f);

    /// <summary>The hub's own record of the katana, so that the hub's updates are seen here.</summary>
    private TenkaSankenModel _tenka = new();
    /// <summary>
    /// SetData changes it for the passive track alone, so on the other tracks it keeps the branch
    /// shown last.
    /// </summary>
    private ushort _id_passive_selected;
    private int _actual_tenka_selected = KatanaTracks.Arashi;
    private TenkaSankenImproveType _type;
    private TenkaLevelsScroll? _button_selected;
    /// <summary>
    /// The shown branch's level, which CheckScroll stores on the passive track and SetDataFunction
    /// reads to decide on the reset button.
    /// </summary>
    private int _actual_level_tree_passive;
    /// <summary>
    /// True for OnceSeconds after an improvement is sent, which holds back a second one.
    /// </summary>
    private bool _once_improve;
    /// <summary>
    /// The level that CanPay and PriceOfSelected go by. FillCost sets it, and leaves it as it was
    /// when level 1 is selected.
    /// </summary>
    private ushort _actual_level_selected;

    public TenkaSankenImproveType Track => _type;

    public ushort SelectedLevel => _actual_level_selected;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    /// <summary>
    /// Looked up at each read from the katana and the branch id, so it follows a change of either.
    /// </summary>
    private TenkaSankenPassiveTreeModel ShownBranch => KatanaTracks.ShownBranch(_tenka, _id_passive_selected);

    public void SetData(TenkaSankenImproveType type, TenkaSankenModel tenka)
    {
        // Reading Root builds the view, so that the widgets used below exist even before the first
        // showing.
        _ = Root;
        if (type == TenkaSankenImproveType.PASIVA)
        {
            // Must precede SetDataFunction, which looks up the branch, its levels and its name by
            // this id.
            _id_passive_selected = tenka.id_tenka_sanken_passive_tree;
        }

        _actual_tenka_selected = tenka.id;
        SetDataFunction(type, tenka);
        var more = Data.GetMoreThanOneTenka();
        _arrow_left.SetActive(more);
        _arrow_right.SetActive(more);
    }

    public void ChangeTenka(int number)
    {
        // Step receives the test of ownership along with the direction, and the track stays the
        // same for the katana it returns.
        _actual_tenka_selected = KatanaTracks.Step(_actual_tenka_selected, number, id => Data.GetHasTenkaById(id));
        SetData(_type, TenkaSankenController.instance!.GetTenkaById(_actual_tenka_selected));
    }

    public void BackButton() => SetActive(false);


    /// <summary>
    /// Reached through a row's SelectThis, either from a tap or while CheckScroll fills the rows.
    /// </summary>
    public void SelectElementFromScroll(TenkaLevelsScroll row, ushort level)
    {
        // A second tap on the selected row must not shrink it: SelectThis has just started its
        // growth, and GoToNormality would cancel that.
        if (_button_selected != row)
        {
            _button_selected?.GoToNormality();
        }

        _button_selected = row;
        var current = KatanaTracks.CurrentLevel(_type, _tenka, _id_passive_selected);
        FillTitleLevel((uint)current, level);
        FillUnlockElement((uint)current, level);
        FillCost(level);
        // Sharpening levels alone carry a minimum player level; 0 stands for no such demand on the
        // other tracks.
        var minimum = _type == TenkaSankenImproveType.AFILADO ? KatanaTracks.Sharpening(_tenka, level).min_player_level : 0;
        ShowNotice(ImproveNotice.For(_type, current, level, Player.level, minimum, KatanaTracks.Cap(_type, _tenka)));
    }

    /// <summary>
    /// The improve button. The katanas are read again first, and the improvement goes out only at the price shown
    /// (<see cref="KatanasReadAgain"/>).
    /// </summary>
    public void Improve()
    {
        // CanPay runs first, so a shortage brings up its warning even while a check or a recent
        // improvement holds the button back.
        if (CanPay() && !_once_improve && !_priceCheck.IsChecking)
        {
            // The level stands for its price: each level of a track has a row of its own, of coins and materials.
            _priceCheck.Begin(NextLevel);
            // The check has to begin before this call, because KatanasReadAgain sends an
            // improvement only while a check is under way.
            ServerController.instance.ReadKatanasAgain();
        }
    }

    /// <summary>Whether the purse and the materials pay for the selected level, and the sharpening allows it.</summary>
    private bool CanPay()
    {
        var (coins, materials) = PriceOfSelected();
        // A purse that equals the price is enough: with a price of 500, 500 coins pass and 499
        // bring the warning.
        if (Player.tenka_sanken_improve_coin < coins)
        {
            PopUpController.instance.Warn("Tenka_Sanken_Coins_Warning");
            return false;
        }

        if (!KatanaTracks.IsCovered(materials, Player.inventory_tenka_sanken_material_list))
        {
            PopUpRefs.instance.Open<MaterialsWarningTenka>();
            return false;
        }

        // The cap itself can still be bought: with a cap of 5, level 5 passes and level 6 is
        // refused without a pop-up.
        return KatanaTracks.Cap(_type, _tenka) >= _actual_level_selected;
    }

    private (uint Coins, List<MaterialTenkaSanken> Materials) PriceOfSelected()
    {
        // Only the passive track has branches, so the others are priced with none.
        var branch = _type == TenkaSankenImproveType.PASIVA ? KatanaTracks.FoundBranch(_tenka, _id_passive_selected) : null;
        return KatanaTracks.Price(_type, _tenka, branch, _actual_level_selected);
    }

    /// <summary>Sends the improvement of the level confirmed, unless the purse or the materials read with it fall short.</summary>
    private bool SendImprovement()
    {
        // Asked again here because the reading may have changed the purse or the materials since
        // the button was pressed. A false result makes KatanasReadAgain redraw the screen instead.
        if (!CanPay() || _once_improve)
        {
            return false;
        }

        _once_improve = true;
        // The other tracks send 0 in place of the branch, since the field may still hold one from
        // an earlier passive view.
        var passive = _type == TenkaSankenImproveType.PASIVA ? _id_passive_selected : (ushort)0;
        ServerController.instance.AtShownPrice(new ShownPrice(PriceOfSelected().Coins, PriceCharged.KatanaCoins),
            () => ServerController.instance.ImproveTenkaSanken((byte)_type, _tenka.id, passive));
        // The hold ends by time, not by the server's reply, so a refused improvement cannot leave
        // the button dead.
        After(OnceSeconds, () => _once_improve = false);
        return true;
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(KatanaRequests.ImproveTenkaSanken.Success, CallBackImprove, this);
        EventManager.StartListening(KatanaRequests.ResetTenkaSankenPassiveTree.Success, CallBackReset, this);
        ListenForKatanas();
    }

    /// <summary>The materials and levels, which the other device may have spent or raised, are read at each opening.</summary>
    protected override void OnShow() => OpeningReading.Read(KatanaRequests.ReadKatanasAgain);

    /// <summary>
    /// Dropping the check keeps a reading that arrives after closing, or after a reopening, from
    /// sending an improvement nobody is waiting for.
    /// </summary>
    protected override void OnHide() => _priceCheck.Drop();

    /// <summary>
    /// Draws the whole screen anew. The notices are hidden before CheckScroll, because the row
    /// selected there shows the one that applies.
    /// </summary>
    private void SetDataFunction(TenkaSankenImproveType type, TenkaSankenModel tenka)
    {
        _center.SetActive(true);
        _center_branch.SetActive(false);
        HideNotices();
        (_tenka, _type) = (tenka, type);
        var decoration = type switch
        {
            TenkaSankenImproveType.AFILADO => "Afilado",
            TenkaSankenImproveType.DESPERTAR => "Despertar",
            _ => "Pasiva",
        };
        var images = Database.instance._SOC._icons;
        _left_image.Source = _right_image.Source = images.GetTenkaSankenImproveImage($"TenkaSanken_{decoration}_Lateral");
        _top_image.Source = images.GetTenkaSankenImproveImage($"TenkaSanken_{decoration}_Top");
        _type_title_text.Text = type switch
        {
            TenkaSankenImproveType.AFILADO => Loc.Text("Tenka_Sanken_Main_Footer_1"),
            TenkaSankenImproveType.DESPERTAR => Loc.Text("Tenka_Sanken_Main_Footer_2"),
            _ => ShownBranch.name,
        };
        // An id outside this range leaves the icon as it was.
        if (tenka.id is >= KatanaTracks.TsukinoHa and <= KatanaTracks.Taiyou)
        {
            _tenka_icon.Source = images.GetTenkaSankenIcons($"Tenka_{KatanaTracks.IconName(tenka.id)}_Icon_Large");
        }

        _title_text.Text = tenka.name;
        _button_change_branch_passive.SetActive(type == TenkaSankenImproveType.PASIVA);
        _button_reset_soul.SetActive(type == TenkaSankenImproveType.PASIVA);
        CheckScroll();
        FillResources();
        // Has to follow CheckScroll, which stores the branch's level. A branch at level 1 has
        // nothing to reset, so the button shown above is hidden again.
        if (type == TenkaSankenImproveType.PASIVA && _actual_level_tree_passive == 1)
        {
            _button_reset_soul.SetActive(false);
        }
    }

    private void CheckScroll()
    {
        // The rows are about to be replaced; without this the next selection would try to shrink a
        // row that has left the list.
        _button_selected = null;
        _rows.Content.Refill([]);
        var current = KatanaTracks.CurrentLevel(_type, _tenka, _id_passive_selected);
        var cap = KatanaTracks.Cap(_type, _tenka);
        if (_type == TenkaSankenImproveType.PASIVA)
        {
            _actual_level_tree_passive = ShownBranch.user_level;
            // Passive rows take their limit from the sharpening the katana has now, so sharpening
            // opens further passive levels.
            cap = KatanaTracks.CurrentSharpening(_tenka).max_passive_level;
        }

        var levels = KatanaTracks.Levels(_type, _tenka, _id_passive_selected);
        for (var i = 0; i < levels.Count; i++)
        {
            var row = new TenkaLevelsScroll(this);
            _rows.Content.AddChild(row.Root);
            // May select the row and so call back into this screen at once, which is why the
            // katana and track are stored before the rows are built.
            row.SetData(_type, _tenka.id, levels[i], current, i == levels.Count - 1, cap, ShownBranch.id);
        }

        // Blank space one row high, so that the last levels can be scrolled further up.
        _rows.Content.AddChild(new Widget().Size(330, TenkaLevelsScroll.Height));
        // Brings the rows just before the current level to the top. At level 5 this gives 3 * 180
        // + 71 = 611; at level 1 it gives -109, which is raised to 0.
        var target = Math.Max(0, (current - 2) * TenkaLevelsScroll.Height + 71);
        var start = _rows.Distance;
        // Stops a scroll still running from an earlier redraw, or both would write the distance.
        _rows.KillTweens();
        _rows.Animate(ScrollSeconds, share => _rows.Distance = start + ((target - start) * share));
    }

    private void FillResources()
    {
        var cells = Player.inventory_tenka_sanken_material_list.Select(row =>
        {
            var cell = new MaterialTenkaSankenElement(size: 100);
            cell.SetData(row.id_tenka_sanken_material_type, row.quantity);
            return cell.Root;
        });
        _resources.Refill([.. cells, new Widget().Size(100)]);
        _no_materials.SetActive(Player.inventory_tenka_sanken_material_list.Count == 0);
    }

    private void FillCost(ushort level)
    {
        _cost.Refill([]);
        // Level 1 is not bought: the cost stays empty, and the price text and the selected level
        // are left alone.
        if (level == 1)
        {
            return;
        }

        _actual_level_selected = level;
        var branch = _type == TenkaSankenImproveType.PASIVA ? ShownBranch : null;
        var (coins, materials) = KatanaTracks.Price(_type, _tenka, branch, level);
        foreach (var material in materials)
        {
            var cell = new MaterialTenkaSankenElement(cost: true, size: 110);
            _cost.AddChild(cell.Root);
            cell.SetData(material._id, material._quantity);
        }

        _button_price_improve.Text = Loc.Number(coins);
        _button_price_improve.Color = Player.tenka_sanken_improve_coin < coins ? Short : Affordable;
    }

    private void ShowNotice(ImproveNotice notice)
    {
        // At most one of the four notices below matches the kind, so clearing first leaves no
        // earlier one standing.
        HideNotices();
        _improve_button.SetActive(notice.Kind == ImproveNoticeKind.Button);
        _warning_adquired.SetActive(notice.Kind == ImproveNoticeKind.Acquired);
        _warning_adquired_sharpening.SetActive(notice.Kind == ImproveNoticeKind.AcquiredSharpening);
        _warning_unlock_actual.SetActive(notice.Kind == ImproveNoticeKind.Unlock);
        _warning_unlock_text.Text = notice.Text;
    }

    private void HideNotices()
    {
        _improve_button.SetActive(false);
        _warning_adquired.SetActive(false);
        _warning_adquired_sharpening.SetActive(false);
        _warning_unlock_actual.SetActive(false);
        // Cleared along with the notices, so KatanasReadAgain has to show it after its redraw, not
        // before.
        _price_moved.SetActive(false);
    }

    /// <summary>This screen, the hub's currency and view, and the katana display, as the katanas now stand.</summary>
    private void Redraw(TenkaSankenController hub)
    {
        // Uses the stored katana and track, so the player stays on the same view while its rows,
        // price and materials are renewed.
        SetDataFunction(_type, _tenka);
        hub.RefreshMoneyData();
        hub.SetDataCallback();
        hub.Showcase.SetDataTenkas();
    }

    private void CallBackImprove()
    {
        if (TenkaSankenController.instance is not { } hub)
        {
            return;
        }

        Redraw(hub);
        // The reply may come after the screen was closed: the data is redrawn all the same, but
        // sound, particles and shake are left out.
        if (Root.ActiveInHierarchy)
        {
            FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.NextLevelInterface);
            OverlayParticles.RenderCanvasEffect(_effect_anchor.Position, LevelUpEffect);
            _frame.Shake(0.25f, 10, 200);
        }
    }
}
