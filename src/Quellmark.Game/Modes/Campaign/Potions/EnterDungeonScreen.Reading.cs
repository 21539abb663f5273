namespace Quellmark.Game.Modes;

// The potions as the server holds them, read again at each opening.
public sealed partial class EnterDungeonScreen
{
    /// <summary>A panel is shown: the potions it offers may still be replaced by the server's, as no run has drunk them yet.</summary>
    public static bool IsPreparing => World.Current.FindAll<EnterDungeonScreen>().Any(panel => panel.IsShown);

    /// <summary>
    /// The counts of the sign-in, or of the last reply that carried them, may be out of date: the player's other device may
    /// have bought or drunk potions since. A retry in the middle of a rift is left as it is, since its potions are the run's.
    /// </summary>
    public void ReadPotionsAgain()
    {
        if (Type != RunKind.RiftRetry && OnboardingController.instance is not { BGW: true })
        {
            OpeningReading.Read(MailRequests.ReadPotionsAgain);
        }
    }

    protected override void OnCreate() => OpeningReading.Redraws(this, MailRequests.ReadPotionsAgain, PotionsRead);

    /// <summary>The slots and counts drawn afresh; a list of potions that was open comes in again with the new counts.</summary>
    private void PotionsRead()
    {
        var (listed, selling) = (Opened, _header_sell.ActiveSelf);
        InitInventory();
        if (listed)
        {
            if (selling)
            {
                OpenSellScroll();
            }
            else
            {
                SlideIn(selling: false);
            }
        }
    }
}
