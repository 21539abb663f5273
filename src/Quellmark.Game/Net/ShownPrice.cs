namespace Quellmark.Game.Net;

/// <summary>
/// The price that a screen showed for a purchase whose price the server counts afresh, in a coin of
/// <see cref="PriceCharged"/>. The player's other device may buy the same on the way and move it: the reply tells what
/// the server charged, and the player is told when it is not the price shown.
/// </summary>
public readonly record struct ShownPrice(double Price, string Coin)
{
    /// <summary>What the player is told of each coin charged.</summary>
    public static readonly IReadOnlyDictionary<string, string> ChargedTexts = new Dictionary<string, string>
    {
        [PriceCharged.Magatamas] = "Price_Charged",
        [PriceCharged.Mons] = "Price_ChargedMons",
        [PriceCharged.KatanaCoins] = "Price_ChargedWhetstones",
    };

    internal static void TellIfCharged(Request request)
    {
        if (request.Shown is { } shown && ServerAnswer.ChargedIn(request.AnswerText, shown.Coin) is { } charged && charged != shown.Price)
        {
            WebServiceController.instance.Popups.TellCharged(charged, shown.Coin);
        }
    }
}

public sealed partial class ServerController
{
    /// <summary>The price shown of the purchase that is being begun, for its request to keep.</summary>
    private ShownPrice? _shown;

    /// <summary>Begins what <paramref name="send"/> sends as bought at the price shown; its reply says if another was charged.</summary>
    internal void AtShownPrice(ShownPrice shown, Action send)
    {
        _shown = shown;
        try
        {
            send();
        }
        finally
        {
            _shown = null;
        }
    }
}
