/*
 * Films a duel's moves, its combo window, a boss's entrance and the VIP auras. The fight runs on
 * its own time, so the methods wait for a condition, such as a blow on its way or a slash being
 * possible, and only then act and film. Each duel is disposed with its method, and a duel with no
 * enemy serves where only the effect matters.
 */
namespace Quellmark.Workbench;

public static class DuelGallery
{
    /// <summary>A wind-up is longer than this, and the strip goes on as long again after the blow.</summary>
    private const int WindUpFrames = 12;

    [Gallery("duel/moves")]
    public static void Moves(Page page)
    {
        using var duel = Duel.Start(new() { Enemy = "Kumo" });
        // A comparison with null is false, so this ends only when a blow is coming and more than
        // 12 frames away. The value read below therefore exists.
        duel.WaitUntil(() => duel.FramesToBlow > WindUpFrames);
        // With 30 frames to the blow the strip covers 42: the wind-up, the blow and 12 frames
        // after. The cast keeps the fraction of a second.
        page.FilmStrip(duel, (duel.FramesToBlow!.Value + WindUpFrames) / (float)World.FramesPerSecond, "wind-up", frames: 16);
        duel.Block();
        page.FilmStrip(duel, 0.5f, "block");
        // The block has to end before a swipe counts as a slash.
        duel.WaitUntil(() => duel.CanSlash);
        duel.Swipe(-Vector2.UnitY);
        page.FilmStrip(duel, 0.5f, "slash");
        duel.Counter();
        page.FilmStrip(duel, 0.8f, "full-counter");
    }

    [Gallery("duel/combo")]
    public static void Combo(Page page)
    {
        using var duel = Duel.Start(new() { Counter = FullCounterType.WitchTime });
        duel.Counter();
        // The full counter opens the combo window only after a while, and the swipes have to fall
        // within it.
        duel.WaitUntil(() => duel.Fight.CSystem.Active);
        duel.Swipe(-Vector2.UnitX);
        duel.Wait(0.2f);
        duel.Swipe(Vector2.UnitX);
        duel.Wait(0.15f);
        page.Screen(duel, "window");
        // The payout begins when the window shuts, so the strip starts there.
        duel.WaitUntil(() => !duel.Fight.CSystem.Active);
        page.FilmStrip(duel, 2.6f, "payout");
    }

    [Gallery("duel/boss-entrance")]
    public static void BossEntrance(Page page)
    {
        using var duel = Duel.Start(new() { Enemy = null });
        duel.Fight.BossAppeared("Orochi");
        duel.Wait(3.2f);
        page.Screen(duel);
    }

    [Gallery("duel/vip-auras")]
    public static void VipAuras(Page page)
    {
        using var duel = Duel.Start(new() { Enemy = null });
        var tiles = new List<Tile>();
        foreach (var (tier, aura) in duel.Fight.VipAuras.Index())
        {
            aura.SetActive(true);
            duel.Wait(2.5f);
            // Tiers count from 0 and labels from 1, so the first aura is Aura 1.
            tiles.AddRange(Page.Film(duel, 0.1f, frames: 1, label: $"Aura {tier + 1}"));
            // Put out before the next is lit, so that no tile shows two auras.
            aura.SetActive(false);
        }

        page.Sheet(tiles, columns: 4);
    }
}
