/*
 * Switches on three hidden groups of widgets, each at its own moment. OnStart shows the gate with
 * the floor number when the run is cursed, ShowSummary fills and shows the end of the run, and
 * OfferResurrection prices and shows the offer to rise again. From the offer the player declines,
 * revives, or opens the magatama store, which holds OfferResurrection as its callback.
 */
namespace Quellmark.Game.Combat;

/// <summary>What the HUD shows only in a cursed run: the floor's gate, the run's summary, the price of rising again.</summary>
public sealed class CursedRunHud : View
{
    private readonly Label _floor = new Label(Styles.Title.Sized(36)).At(Anchor.Center, 0, 15);
    private readonly Label _bonus = Kit.Tag(skin: Skins.RedTag).Hidden();
    private readonly Bar _life = new(BarLook.Life);
    private readonly Amount _mons = new(Currency.Mons);
    private readonly Amount _essence = new(Currency.Essence);
    private readonly Amount _magatamas = new(Currency.Magatamas);
    private readonly PriceButton _resurrect;
    private readonly MagatamaStoreDungeon _store;
    /// <summary>
    /// Null until Build assigns these four while it nests them, so Build has to run before OnStart,
    /// ShowSummary or OfferResurrection.
    /// </summary>
    private Widget _short = null!;
    private Widget _gate = null!;
    private Widget _summary = null!;
    private Widget _offer = null!;

    public CursedRunHud()
    {
        // The price goes in as a delegate, so the store reads it when it asks and not when the HUD
        // is constructed.
        _store = new MagatamaStoreDungeon(OfferResurrection, () => Data.GetCursedDungeonResurrectPrice());
        _resurrect = Kit.PriceButton(Currency.Magatamas, Resurrect);
    }

    private static DataManager Data => DataManager.instance;

    public void ShowSummary(LootBags bags)
    {
        var stats = Sides.Player.Stats;
        _life.Showing((long)stats._CRRHP, stats.getVTGameplay());
        _mons.Of((long)Data._CursedInfo._Mons);
        _essence.Of((long)Data._CursedInfo._Essence);
        // The bags are moved, not copied: their root leaves its place in the HUD for the summary's
        // centre, and nothing here puts it back.
        bags.Root.At(Anchor.Center).SetParent(_summary);
        _summary.SetActive(true);
    }

    public void OfferResurrection()
    {
        var (price, owned) = (Data.GetCursedDungeonResurrectPrice(), Data.loginModel.magatamas);
        _magatamas.Of((long)owned);
        var affordable = CursedRevive.IsAffordable(owned, price, Data.IsFreeAttemptResurrect());
        _resurrect.Costing((long)price, affordable);
        // The button that leads to the store appears only when the revive can't be paid for.
        _short.SetActive(!affordable);
        if (Data.IsFreeAttemptResurrect())
        {
            _resurrect.Caption.Key = "Market_FREE";
        }

        _offer.SetActive(true);
    }

    /// <summary>A revive that the purse cannot pay offers the magatamas that cover it, where the tap did nothing at all.</summary>
    private void Resurrect()
    {
        // Purse, price and free attempt are read again at the tap, so a purse that changed since
        // the offer was drawn is judged as it is now.
        if (CursedRevive.IsAffordable(Data.loginModel.magatamas, Data.GetCursedDungeonResurrectPrice(), Data.IsFreeAttemptResurrect()))
        {
            CombatGameController.instance.RebornPlayer();
        }
        else
        {
            _store.SetActive(true);
        }
    }

    public void WithdrawOffer() => _offer.SetActive(false);

    protected override void OnStart()
    {
        _gate.SetActive(FightMode.Current is DungeonType.Cursed or DungeonType.NewCursed);
        var run = AppController.instance._DInf;
        // A Cursed run counts its floors from zero, so a _Floor of 0 reads "1"; otherwise
        // _actual_floor is shown as it stands.
        _floor.Text = $"{(FightMode.Is(DungeonType.Cursed) ? run._Floor + 1 : Data._actual_floor)}";
        // A missing model, an empty session list or a first session without a bonus fails the
        // match and leaves the tag hidden. Only the first session is looked at, and _ChainBonus
        // has to be a valid index into the bonus list.
        if (FightMode.Is(DungeonType.Cursed)
            && Data.getCursedDungeonModel is { user_cursed_dungeon_status.current_session: [{ has_bonus: true }, ..] } dungeon)
        {
            _bonus.Text = Loc.Times(dungeon.cursed_dungeon_bonus_list[run._ChainBonus].multy_mons);
            _bonus.SetActive(true);
        }
    }

    protected override Widget Build() => new Widget(
        // Beside the pause button, between the enemy's name and its element, clear of the end of its life bar below and of
        // the map's scroll; the mons' bonus goes under the run's mons.
        _gate = new Widget(
            new Widget(new Picture("hud/gate").Size(96), _floor).At(Anchor.TopRight, 124, 4),
            _bonus.At(Anchor.TopLeft, 28, 432)).Fill().Hidden(),
        _summary = Kit.Panel(Skins.Indigo, _life.FillWidth(), new Row(48, _mons, _essence))
            .Margins(left: 120, right: 120).At(Anchor.Bottom, 0, 60).Hidden(),
        _offer = Kit.Panel(Skins.Indigo, new Label(Styles.Title, "Hud_Resurrect"), _magatamas,
                new Row(32,
                    Kit.Button("CursedGiveUp_Confirm", () => CombatGameController.instance.NotRebornPlayer(), ButtonLook.Secondary)
                        .Named("Decline"),
                    _resurrect.Named("Resurrect")),
                _short = Kit.Button("MagatamaDungeon_More", () => _store.SetActive(true), ButtonLook.Gold).Named("MoreMagatamas").Hidden())
            .Margins(left: 120, right: 120).OnLayer(Layers.Popups).Hidden(),
        _store).Fill();
}
