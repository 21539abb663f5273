namespace Quellmark.Server;

/// <summary>
/// The statements of the receipts of real-money purchases, which the whole server shares: a row for each receipt redeemed,
/// the account that redeemed it and the magatamas that it paid, so that no player's document lists every purchase made.
/// </summary>
internal sealed partial class Store
{
    /// <summary>
    /// Keeps the receipt for the account unless it is kept already, and answers the account that holds it and whether it was
    /// kept now. A second account that sends the same receipt at once waits for the first one's transaction and is answered
    /// the first.
    /// </summary>
    public (long Holder, bool IsNew) RedeemReceipt(string token, long account) =>
        One<long?>("INSERT INTO receipts (token, account) VALUES (@token, @account) ON CONFLICT (token) DO NOTHING RETURNING account", new { token, account }) is { } kept
            ? (kept, true)
            : (One<long>("SELECT account FROM receipts WHERE token = @token", new { token }), false);

    /// <summary>The account that redeemed the receipt, or null for a receipt that none has.</summary>
    public long? ReceiptHolder(string token) => One<long?>("SELECT account FROM receipts WHERE token = @token", new { token });

    /// <summary>The magatamas that the receipt paid, for its reward to show the same when the receipt comes again.</summary>
    public int ReceiptMagatamas(string token) => One<int>("SELECT magatamas FROM receipt_magatamas WHERE token = @token", new { token });

    public void KeepReceiptMagatamas(string token, int magatamas) =>
        Later("INSERT INTO receipt_magatamas VALUES (@token, @magatamas)", new { token, magatamas });
}
