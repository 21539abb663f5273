namespace Quellmark.Server;

/// <summary>The statements of the receipts of real-money purchases, which the whole server shares.</summary>
internal sealed partial class Store
{
    /// <summary>
    /// Keeps the receipt for the account unless another has it already, and answers the account that holds it. A second
    /// account that sends the same receipt at once waits for the first one's transaction and is answered the first.
    /// </summary>
    public long RedeemReceipt(string token, long account) => One<long>(
        "INSERT INTO receipts VALUES (@token, @account) ON CONFLICT (token) DO UPDATE SET token = receipts.token RETURNING account",
        new { token, account });
}
