namespace Quellmark.Game.Progression;

/// <summary>Where a comparison was asked for, which decides its one action.</summary>
public enum CompareType { Tavern, Fuse, Market, None }

/// <summary>Two pieces of one slot side by side, as they are and as they would be at the top of a tier.</summary>
public sealed partial class CompareScreen : View
{
    private const float ChosenTabScale = 1.25f;

    private readonly CompareSide _first = new("Armory_CompareCurrent"), _candidate = new("Armory_CompareCandidate");
    private readonly Row _tabs = new Row(26).Tall(116);
    private readonly List<Button> _tierTabs = [];
    private TextButton[] Buttons = [];
    private PriceButton _buy = null!;

    private Element elEquipped = new(), ActElement = new();
    private CompareType _CompareType;
    private int CompareID, MarketIDObject, Price;
    private bool TypeCoin, _nothingWorn;

    private static TavernScreen Armory => CanvasLobbyController.instance.TavernScript;

    private static List<CompareData> Tiers => DataManager.instance._CompareData;

    /// <summary>
    /// Compares a piece with the one worn in its slot. With the slot empty the server is asked about the piece alone, for
    /// its tiers, and the worn side shows the empty slot: never the candidate, as if it were worn already.
    /// </summary>
    public void InitCompare(Element Element1)
    {
        var worn = AppController.instance._Elements[Element1.GetTypeID()];
        Ask(worn._Equipped ? worn : Element1, Element1, nothingWorn: !worn._Equipped);
    }

    /// <summary>Asks the server; the popup opens with the reply. Without a piece on either side there is nothing to ask.</summary>
    public void InitCompare(Element Element1, Element Element2) => Ask(Element1, Element2, nothingWorn: false);

    private void Ask(Element Element1, Element Element2, bool nothingWorn)
    {
        if (Element1.ID == 0 || Element2.ID == 0)
        {
            return;
        }

        (elEquipped, ActElement, CompareID, _nothingWorn) = (Element1, Element2, 0, nothingWorn);
        EventManager.StopListening(UpgradeRequests.Compare.Success, CompareElement);
        EventManager.StartListening(UpgradeRequests.Compare.Success, CompareElement);
        ServerController.instance.Compare(Element1.ID, Element2.ID);
    }

    public void SetCompareType(int id) => _CompareType = (CompareType)id;

    /// <summary>The offer that the buy button stands for; <paramref name="coin"/> is true for a price in magatamas.</summary>
    public void SetMarketData(int IDObject, int price, bool coin) => (MarketIDObject, Price, TypeCoin) = (IDObject, price, coin);

    /// <summary>
    /// Put away, a comparison stays away: an answer still on its way, as to one of an offer that the day's reset has taken
    /// off the shelves meanwhile, opens nothing.
    /// </summary>
    public void CloseCompare()
    {
        EventManager.StopListening(UpgradeRequests.Compare.Success, CompareElement);
        SetActive(false);
    }

    protected override Widget Build()
    {
        Buttons =
        [
            Kit.Button("Armory_Equip", () => Act(Armory.EquipEspecific)),
            Kit.Button("Armory_AddToFuse", () => Act(Armory.UC.AddItemToFuse)),
            _buy = Kit.PriceButton(Currency.Mons, () => Act(() => CanvasLobbyController.instance._market.BuyObject(MarketIDObject))).Named("Buy"),
        ];
        var hint = new Label(Styles.InkCaption, "Armory_CompareHint");
        var popup = Kit.Popup("Armory_Compare", CloseCompare, [hint, _tabs, new Row(12, _first.Grow(), _candidate.Grow()).FillWidth(), .. Buttons]);
        popup.Sheet.Wide(1000).Padded(new Edges(44, 96, 44, 60));
        return popup.OnLayer(Layers.Rewards + 1);
    }

    private void CompareElement()
    {
        DataManager.instance.FillDataCompareBasics(elEquipped, ActElement);
        if (Tiers.Count == 0)
        {
            return;
        }

        SetActive(true);
        _tierTabs.Clear();
        _tierTabs.AddRange(Tiers.Select(TierTab));
        _tabs.Refill(_tierTabs);
        ShowTier();
        foreach (var (kind, button) in Buttons.Index())
        {
            button.SetActive(kind == (int)_CompareType);
        }

        _buy.Costing(Price).WithIcon(TypeCoin ? Currency.Magatamas : Currency.Mons);
    }

    private Button TierTab(CompareData tier, int index) =>
        new Button(() => ChangeRarityCompare(index),
                new RarityFrame(88, (RarityLook)RarityTiers.FamilyOf(tier.RarityID)),
                new Label(Styles.Figure).Saying($"{tier.LVL}"))
            .Named($"Tier{tier.RarityID}");

    private void ChangeRarityCompare(int id)
    {
        if (id != CompareID)
        {
            CompareID = id;
            ShowTier();
        }
    }

    private void ShowTier()
    {
        foreach (var (index, tab) in _tierTabs.Index())
        {
            var chosen = index == CompareID;
            tab.KillTweens();
            tab.Alpha = chosen ? 1 : 0.7f;
            tab.ScaleTo(chosen ? ChosenTabScale : 1, chosen ? 0.25f : 0.025f);
        }

        var tier = Tiers[CompareID];
        if (_nothingWorn)
        {
            _first.ShowNothingWorn(ActElement.GetTypeID());
        }
        else
        {
            _first.Show(elEquipped, tier, tier.BarDataEquipped);
        }

        _candidate.Show(ActElement, tier, tier.BarDataActual);
    }

    private void Act(Action action)
    {
        action();
        CloseCompare();
    }
}
