namespace Quellmark.Game.Economy;

/// <summary>
/// The shop's question before a real-money offer is bought: what the offer gives and its price. Its buy button hands the
/// purchase back to the offer's cell, which may refuse it (sold out, or just pressed).
/// </summary>
public sealed class ConfirmNewPurchase : View
{
    private const float SecondsToCells = 0.25f, CellScale = 0.8f;

    private static readonly string[] Titles =
    [
        "NewPurchase_ConfirmPopUp_Title_1", "NewPurchase_ConfirmPopUp_Title_2", "NewPurchase_ConfirmPopUp_Title_3",
        "NewPurchase_ConfirmPopUp_Title_4", "NewPurchase_ConfirmPopUp_Title_5",
    ];

    private readonly Row List = new(12);
    private readonly List<Widget> Listbuttons = [];
    private TextButton _buy = null!;
    private PopupFrame _frame = null!;
    private TypeConfirmPurchase _type;
    private List<ElementRewardVIP> _list_rewards = [];
    private Func<bool>? _button, _dayIsOver;

    /// <summary><paramref name="dayIsOver"/> tells a refusal of a day's good whose day has ended from one sold out.</summary>
    public void SetData(TypeConfirmPurchase type, List<ElementRewardVIP> list, string price, Func<bool> buy, Func<bool>? dayIsOver = null)
    {
        (_button, _dayIsOver, _buy.Caption.Text, _list_rewards, _type) = (buy, dayIsOver, price, list, type);
        Deleteicons();
        After(SecondsToCells, InitListButtons);
        if (Titles.ElementAtOrDefault((int)type) is { } title)
        {
            _frame.Title.Key = title;
        }
    }

    /// <summary>Hands the purchase to the cell; one that it refuses says why, and the question, which cannot sell, closes.</summary>
    public void BuyButton()
    {
        if (_button?.Invoke() != true)
        {
            OnSale.SayWhy(_dayIsOver?.Invoke() == true);
        }

        Close();
    }

    public void Close() => SetActive(false);

    public TypeConfirmPurchase Kind => _type;

    private void InitListButtons()
    {
        Deleteicons();
        foreach (var reward in _list_rewards)
        {
            var cell = ButtonRewardVIP.Of(reward);
            cell.Root.Scale = CellScale;
            Listbuttons.Add(List.AddChild(cell.Root));
        }
    }

    private void Deleteicons()
    {
        Listbuttons.ForEach(cell => cell.Destroy());
        Listbuttons.Clear();
    }

    protected override Widget Build() =>
        _frame = Kit.Popup("NewPurchase_ConfirmPopUp_Title_5", Close,
            new Widget(List).Wide(780).Tall(200),
            _buy = Kit.Button(null, BuyButton, ButtonLook.Buy).Named("ConfirmPurchase"))
        .OnLayer(Layers.Popups).Hidden();
}
