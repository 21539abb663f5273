/*
 * Builds the result panels of a hard campaign win, a festivity, and a cursed run won or lost. Each
 * takes its figures from state shared with the rest of the game, such as Data, App and Db, and
 * hands its rows to Panel. Building has side effects: HardPanel clears the dungeon it read,
 * CursedVictoryPanel changes flags, and CursedDefeatPanel stops time. Call a panel once for each
 * result, and before ContinueReset clears the floor and the dropped bags.
 */
namespace Quellmark.Game.Economy;

// The panels of the hard campaign, the festivities and the cursed dungeon.
public sealed partial class RewardScreen
{
    private const int BagSlots = 8;
    /// <summary>
    /// The value of DarumaIDLE that stands for no multiplier, so the emblem goes without a badge.
    /// </summary>
    private const int NoIdleBonus = -1;

    /// <summary>The tick on a one-time prize that this result did not pay.</summary>
    public const string PaidBefore = nameof(PaidBefore);

    private static CurrentSessionModel? CursedRun => Data.getCursedDungeonModel?.user_cursed_dungeon_status.current_session.FirstOrDefault();

    /// <summary>
    /// Null when the run has no bonus or the index lies outside the list; callers then show no
    /// multiplier or chest.
    /// </summary>
    private static CursedDungeonBonusModel? CursedBonus(int index) =>
        CursedRun is { has_bonus: true } ? Data.getCursedDungeonModel?.cursed_dungeon_bonus_list.ElementAtOrDefault(index) : null;

    private static Row CursedHaul(string sign) => Gains(
        Gain(Currency.Essence, Data._CursedInfo._Essence, sign),
        Gain(Currency.Mons, Data._CursedInfo._Mons, sign),
        Gain(Currency.Magatamas, Data._CursedInfo.Magatama, sign));

    /// <summary>A prize that is paid only once: dimmed and ticked when it was paid before.</summary>
    private static Widget OneTimePrize(string icon, double amount, bool paidBefore) =>
        new Widget(
            Gain(icon, amount).Set(gain => gain.Alpha = paidBefore ? 0.5f : 1),
            new Picture("kit/check").Size(64).Float(Anchor.TopRight, -20, -16).Named(PaidBefore).Set(tick => tick.SetActive(paidBefore)));

    /// <summary>
    /// Ten dropped bags give eight pictures and "2+"; with eight or fewer the label stays empty.
    /// </summary>
    private static Row LostBagRow()
    {
        var bags = App._DropedBags;
        return new Row(0,
        [
            .. bags.Take(BagSlots).Select(bag => new Picture(Db._SOC._icons.GetBag($"{RarityTiers.FamilyOf(bag.RarityID)}")).Size(96)),
            new Label(Styles.Heading).Saying(bags.Count > BagSlots ? $"{bags.Count - BagSlots}+" : ""),
        ]);
    }

    private Column HardPanel()
    {
        // Paid before is what the reply paid, not the dungeon's status as it was entered (the rule's): a dungeon won
        // meanwhile on another device showed its first win's magatamas as paid now, which the server had paid there.
        var paid = Data.HardMagatamasPaid;
        // With nothing paid now, the prize falls back to the dungeon's own amount, dimmed and
        // ticked: paid 0 and a reward of 30 show a ticked 30. It has to be read before the next
        // line clears the dungeon.
        var prize = OneTimePrize(Currency.Magatamas, paid > 0 ? paid : Db.dungenTempHard?.reward_magatamas ?? 0, paidBefore: paid <= 0);
        Db.dungenTempHard = null;
        return Panel("Reward_Victory", Stars(),
            Tally(ExperienceBar(bar => bar.InitBar(victory: true)), Gains(Haul(EssenceGained, MonsGained), prize)));
    }

    private Column FestivityPanel(double coins, double essence, double mons)
    {
        var festivity = Login.current_event_festivity_list.FirstOrDefault()?.id ?? 0;
        // This one-coin reward is built just to look up the festivity's icon.
        var coin = RewardLook.Of(new ElementRewardVIP { CurrencyEvent = 1, CurrencyType = festivity })!.Icon;
        return Panel("Reward_Victory", Emblem(coin),
            Gains(Gain(coin, coins), OneTimePrize(Currency.Magatamas, Data.CurrencyReward, Data.HasCompletedEvent)),
            Tally(ExperienceBar(bar => bar.InitBar(victory: true, (int)Data._TempAutoData.reward_experience)), Haul(essence, mons)));
    }

    /// <summary>
    /// CursedIDLE is cleared only after it has chosen the multiplier. VictoryCursed is for
    /// ChooseWhatReopens: by then ForgetCursedRun has turned the mode into Campaign, and without
    /// the flag the win would reopen as a campaign to continue.
    /// </summary>
    private Column CursedVictoryPanel()
    {
        var floor = App._DInf._Floor + 1;
        // An idle run brings its own multiplier. A played run takes it from the chain's bonus, but
        // gets none on the floor whose bonus it started from: a start at 5 shows no badge on floor
        // 5.
        var multiplier = Data.CursedIDLE
            ? Data.DarumaIDLE == NoIdleBonus ? null : Data.DarumaIDLE
            : CursedRun?.start_id_floor_bonus == floor ? null : CursedBonus(Data.ChainBonusTemp)?.multy_magatamas;
        (Data.CursedIDLE, VictoryCursed) = (false, true);
        var emblem = Emblem("kit/daruma");
        emblem.AddChild(Badge(multiplier is { } factor ? Loc.Times(factor) : "")).SetActive(multiplier is not null);
        return Panel(new Label(Styles.Display).Saying(Loc.Format("Reward_Floor", floor)), emblem, CursedHaul("+"), new CursedRewardScreen());
    }

    private Column CursedDefeatPanel()
    {
        var chest = CursedBonus(App._DInf._ChainBonus)?.bonus_product_chest;
        Widget?[] losses =
        [
            CursedHaul(sign: ""),
            App._DropedBags.Count > 0 ? LostBagRow() : null,
            chest is null ? null : new Row(24,
                new Picture(ChestPicture(chest.id_product_chest_type)).Size(160), new Label(Styles.Heading).Saying(chest.product_chest_tier_name)),
        ];
        // Leaves out the losses that are null. The list is needed because the rows are used twice:
        // a lazy query would build new panels the second time, and the tags would hang on panels
        // that are not shown.
        var rows = losses.OfType<Widget>().Select(loss => Kit.Panel(Skins.Slate, loss)).ToList();
        Run(CDCursed([.. rows.Select(row => row.AddChild(Kit.Tag("Reward_Lost", Skins.RedTag).Float(Anchor.TopRight, 16, -16).Hidden()))]));
        // Scaled time stands still behind the defeat until ContinueReset sets it back to 1.
        Time.Scale = 0;
        return Panel("Reward_Defeat", [new Picture("kit/mask") { Greyed = true }.Size(480).Margins(top: 140, bottom: 80), .. rows]);
    }
}
