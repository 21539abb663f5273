namespace Quellmark.Game.Modes;

/// <summary>
/// The cursed chest that stands where a run begins. Its first tap only raises the warning of its curse; the next
/// one breaks it, and it crumbles with nothing inside.
/// </summary>
public sealed class ChestDamned : Chest
{
    private const float SecondsOfBanner = 5;
    private const float SecondsToCrumble = 2;

    /// <summary>Ash and violet lacquer.</summary>
    private static readonly Palette Cursed = new(("#f2602f", "#8a6bd1"), ("#c42a26", "#4e3a86"), ("#8a1c28", "#2a1f4a"));

    private ChestDamned()
        : base(ChestType.COINS, nameof(ChestDamned))
    {
    }

    /// <summary>The warning is still to be shown.</summary>
    public bool Banner { get; private set; } = true;

    public static GameObject Make() => Dress(new ChestDamned(), Cursed);

    protected override void ActivateChest()
    {
        if (Banner)
        {
            Banner = false;
            Fight.CDC.ShowCursedBanner(true);
            Fight.UIDectector.EnableInput = false;
            After(SecondsOfBanner, EndBanner);
        }
        else if (!Activate)
        {
            Activate = true;
            Fight.UIDectector.EnableInput = false;
            Spend();
            Object.Destroy(SecondsToCrumble);
            // Its room is done with once it has crumbled, and the way on opens as after any chest.
            After(SecondsToCrumble, DungeonController.instance.CooldownActivate);
        }
    }

    private void EndBanner()
    {
        Fight.CDC.ShowCursedBanner(false);
        Fight.UIDectector.EnableInput = true;
        StopGlint();
    }
}
