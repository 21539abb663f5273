/*
 * Pictures the HUD over real duels: a plain fight, one with every gauge and state at once, a
 * festivity, the ultimate and the awakenings. Each method starts its own duel, forces the state it
 * wants straight into the fighters or their oni, and then lets the fight draw it. The damage
 * numbers alone need no duel and are laid out on a grid.
 */
using static Quellmark.Game.Combat.EffectDamageType;

namespace Quellmark.Workbench;

/// <summary>The fight's HUD over a real duel.</summary>
public static class HudGallery
{
    /// <summary>
    /// Shared by several methods. Festivity changes its numbers through with, which makes a copy,
    /// so the others keep this setup as it is.
    /// </summary>
    private static readonly DuelSetup Equipped = new DuelSetup().WithOni(292, rarity: 3, Passives.Tsunami).WithKatana(Katanas.Owned(2));

    [Gallery("hud/fight")]
    public static void Fight(Page page)
    {
        using var duel = Duel.Start(new DuelSetup().WithOni());
        duel.PacifyEnemy();
        duel.Slash();
        duel.Slash(SlashType.Down);
        page.Screen(duel);
    }

    [Gallery("hud/crowded")]
    public static void Crowded(Page page)
    {
        using var duel = Duel.Start(Equipped);
        duel.PacifyEnemy();
        // Both fighters are taken as plain characters, so one method loads the player and the
        // enemy with the same states and both sides of the HUD fill up.
        Array.ForEach<Character>([duel.Player, duel.Enemy], GiveEveryState);
        // The names go to the HUD as strings, so the three that are added here needn't be members
        // of RarityLook.
        foreach (var rarity in Enum.GetNames<RarityLook>().Concat(["Common", "Magic", "Rare"]))
        {
            // The list grows by one before each call, so the count of bags keeps step with the
            // rarities shown.
            AppController.instance._DropedBags.Add(new Element());
            duel.Fight._UICController.ActualizeBags(rarity);
        }

        duel.Player._OniSystem.SetCharge(250);
        (duel.Player.Stats._CRRHP, duel.Player.Stats._ExtraCurrentHP, duel.Player.Stats.ExpandedLife) = (300, 900, true);
        // Called after the life numbers above are set, so that the fading bar is shown with them
        // in place.
        duel.Fight._UICController.ActivateFadeLife(true);
        duel.Wait(2.4f);
        page.Screen(duel);
    }

    [Gallery("hud/festivity")]
    public static void Festivity(Page page)
    {
        using var duel = Duel.Start((Equipped with { PlayerNumbers = new(100, 100, 2000, CriticalRate: 0.8f) }).InFestivity(1));
        duel.PacifyEnemy();
        duel.Tap("FreeTalisman");
        // Criticals are a matter of chance, so the slash is repeated until one shows, ten times at
        // most. The check comes before each swipe and gives the previous one time to land. If none
        // shows, the picture is taken all the same.
        for (var slash = 0; slash < 10 && !duel.Eventually(() => duel.Fight.PC.Showing("CriticalEnemy") is not null, 2); slash++)
        {
            duel.Swipe(Vector2.UnitX);
        }

        // Just a few ticks on, while the critical's effect is still to be seen.
        duel.Tick(5);
        page.Screen(duel);
    }

    /// <summary>
    /// Every cell shows the same amount, so only the kind, the source and the markers make them
    /// differ. The bare marker names, such as Critical, come from the static using above.
    /// </summary>
    [Gallery("hud/numbers")]
    public static void Numbers(Page page) => page.Screen(() => new Grid(2, 0,
    [
        Number(DamageTypeCanvas.Normal, SourceDamage.Normal),
        Number(DamageTypeCanvas.Normal, SourceDamage.Fullcounter, Critical),
        Number(DamageTypeCanvas.Weak, SourceDamage.Release, Weak),
        Number(DamageTypeCanvas.Resist, SourceDamage.Normal, Resist),
        Number(DamageTypeCanvas.Armored, SourceDamage.Normal, Armored),
        Number(DamageTypeCanvas.Broken, SourceDamage.Normal, Broken),
        Number(DamageTypeCanvas.Block, SourceDamage.Normal, Block),
        Number(DamageTypeCanvas.Thorn, SourceDamage.Thorn, Thorn),
        Number(DamageTypeCanvas.Poison, SourceDamage.Poison),
        Number(DamageTypeCanvas.Health, SourceDamage.Normal),
        Number(DamageTypeCanvas.Self, SourceDamage.Normal),
    ]).Skinned(Skins.Night).Padded(0, 120).Fill());

    [Gallery("hud/ultimate")]
    public static void Ultimate(Page page)
    {
        using var duel = Duel.Start(Equipped);
        // The gauge must be full before the button is tapped, as the release is what the tap asks
        // for.
        duel.Player._OniSystem.SetCharge(OniReleaseSystem.FullRelease);
        duel.Tap("Ultimate");
        // Taken with no wait after the tap, since the banners belong to the first moment. The
        // strip then follows the rest for 4 seconds.
        page.Screen(duel, "banners");
        page.FilmStrip(duel, 4);
    }

    /// <summary>A full gauge calls for the release beside a katana ready to awaken.</summary>
    [Gallery("hud/ready")]
    public static void Ready(Page page)
    {
        using var duel = Duel.Start(Equipped);
        duel.PacifyEnemy();
        duel.Player._OniSystem.SetCharge(OniReleaseSystem.FullRelease);
        // A second for the HUD to catch up with the charge, which was set directly and not earned
        // by slashes.
        duel.Wait(1);
        page.Screen(duel);
    }

    [Gallery("hud/awakenings")]
    public static void Awakenings(Page page)
    {
        // Collected over all the duels and laid out once at the end, so the three katanas share
        // one sheet.
        var frames = new List<Tile>();
        foreach (var id in new byte[] { 1, 2, 3 })
        {
            // A new duel for each katana, as the katana is part of the setup that a duel starts
            // with.
            using var duel = Duel.Start(new DuelSetup().WithKatana(Katanas.Owned(id)));
            duel.PacifyEnemy();
            duel.Tap("Awaken");
            // The label is read while this duel is still running, because Katana.Equipped is
            // shared and changes with the next duel.
            frames.AddRange(Page.Film(duel, 5.2f, label: Katana.Equipped!.Name));
        }

        page.Sheet(frames, columns: 8);
    }

    /// <summary>
    /// Without markers the array is empty and the number is drawn with its kind and source alone.
    /// </summary>
    private static Widget Number(DamageTypeCanvas kind, SourceDamage source, params EffectDamageType[] markers) =>
        new Widget(new ElementPaintDamageCanvas(new(1284, kind, markers, source), queued: 0)).Size(520, 280);

    /// <summary>
    /// Good and bad states are mixed on purpose, to crowd the HUD. Some go through the fighter's
    /// own methods, while those called on its _AS must be told the fighter's side.
    /// </summary>
    private static void GiveEveryState(Character fighter)
    {
        var (states, side) = (fighter._AS, fighter.Side());
        fighter.AttackUp(5, 4);
        fighter.AttackUp(5, 6);
        fighter.DefenseUp(5, 9);
        fighter.ElementalUp(5, 20);
        states.StoneSkin(side, false, 12, 12, 4, 4);
        states.StormThorn(1, 0, side, 0.1f, true, 0, 10);
        states.StrawDoll(side, 100, true, 10, 1);
        fighter.Regen();
        fighter.Poison(0.001f, 8);
        fighter.Burn(10, 15);
        fighter.DefenseDown(5, 5);
        fighter.ResistanceDown(ElementalType.Fire, 10, 30);
        states.CorruptionRaid(0, side, true, 0, 10);
    }
}
