namespace Quellmark.Game.Economy;

/// <summary>One of Goro's order slots as the tab counts it: unlocked or not, and when its order arrives on the device's clock.</summary>
public sealed class OrderGoroElement
{
    public bool Unlock;
    public float SecondsLeft;
    public DateTime TimeReference;
    public bool ReadyClaim;
    public int PriceUnlocked;
    public List<UserGoroOrderSlotAttemptsModel> attempts = [];
    public bool LockedByWifi;
    public bool CheckingStartWifi;

    /// <summary>The order being made: the last offer marked so, or the first offer when none is.</summary>
    public static int IndexInOrder(List<UserGoroOrderSlotAttemptsModel> offers) => Math.Max(0, offers.FindLastIndex(offer => offer.is_in_order));

    public UserGoroOrderSlotAttemptsModel? InOrder => attempts.Count == 0 ? null : attempts[IndexInOrder(attempts)];

    /// <summary>Takes the server's row as it stands.</summary>
    public void Fill(GoroOrderSlotModel row, DateTime now)
    {
        (ReadyClaim, SecondsLeft, Unlock, PriceUnlocked, LockedByWifi) = (false, 0, row.is_enabled, (int)row.price, false);
        if (row.is_in_order)
        {
            ReadyClaim = row.remaining_seconds < 1;
            SecondsLeft = row.remaining_seconds;
            TimeReference = now.AddSeconds(row.remaining_seconds);
        }

        attempts = row.user_goro_order_slot_attempts_list;
        if (SecondsLeft > 0)
        {
            CheckingStartWifi = false;
        }
    }
}
