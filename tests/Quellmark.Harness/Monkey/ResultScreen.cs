using System.Globalization;
using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>What a run's result shows, read from its own widgets as a player reads them.</summary>
/// <param name="Sums">The sums that its figures state.</param>
/// <param name="Cells">The goods that its reward cells name, which the purse's change judges as it judges a rewards popup.</param>
public sealed record Shown(Dictionary<Sum, long> Sums, List<ShownRewards.Cell> Cells);

/// <summary>A kind of result that a run's report opens: where it stands, which reports open it, and what it shows.</summary>
public abstract class ResultScreen
{
    private readonly Dictionary<string, GameObject?> _parts = [];
    private View? _partsOf;

    /// <summary>A result's figures count up for 0.9 s of real time: they are read once they have.</summary>
    public virtual int FramesToCount => 60;

    /// <summary>All that it shows has come by then.</summary>
    public virtual int FramesToSettle => 90;

    /// <summary>
    /// Whether all that it shows one by one has come. A reveal timed in game seconds comes later than its frames tell while
    /// the fight's last blow slows the game down: the result is judged once it has, or at a few times its frames.
    /// </summary>
    public virtual bool HasAllCome => true;

    /// <summary>The results of every mode.</summary>
    public static ResultScreen[] All() => [new Rewards(), new Dojo(), new Rift(), new Barrels(), new DemonBoss(), new RaidRoom()];

    /// <summary>What stands for the result on show, which a new result replaces; null when none is on show.</summary>
    public abstract GameObject? Showing(PermanentCanvasController canvas);

    public abstract bool IsOpenedBy(string endpoint);

    /// <summary>What the result on show shows; what comes one by one only once it has settled.</summary>
    public abstract Shown Read(bool settled);

    /// <summary>The digits of a figure, whatever the language's separators and the words around them, and its sign.</summary>
    protected static long Figure(string text)
    {
        var digits = new string([.. text.Where(char.IsAsciiDigit)]);
        var figure = digits.Length == 0 ? 0 : long.Parse(digits, CultureInfo.InvariantCulture);
        return text.TrimStart().StartsWith('-') || text.TrimStart().StartsWith('\u2212') ? -figure : figure;
    }

    /// <summary>The label of that name under the root, once it says something.</summary>
    protected static Label? Named(GameObject root, string name) =>
        root.Descendants().OfType<Label>().FirstOrDefault(label => label.Name == name && label.PlainText.Length > 0);

    /// <summary>The fight on show, whose parts hold the results of the modes that end in its scene.</summary>
    protected static CombatGameController? Fight => CombatGameController.instance is { IsDestroyed: false } fight ? fight : null;

    /// <summary>A named part of a view on show, looked for once in each view, since the results stand over every frame of a fight.</summary>
    protected GameObject? Part(View? view, string name)
    {
        if (view is not { IsShown: true })
        {
            return null;
        }

        if (view != _partsOf)
        {
            _partsOf = view;
            _parts.Clear();
        }

        if (!_parts.TryGetValue(name, out var part))
        {
            _parts[name] = part = view.Root.Find(name);
        }

        return part;
    }

    /// <summary>The result of the campaign and of the modes played like it, over the loot.</summary>
    private sealed class Rewards : ResultScreen
    {
        /// <summary>The reports whose replies open each kind of result.</summary>
        private static readonly Dictionary<RewardType, string[]> OpenedBy = new()
        {
            [RewardType.Dungeon] = ["dungeonfinished.php", "finish_gem_dungeon.php"],
            [RewardType.DungeonHard] = ["dungeon_hard_finished.php"],
            [RewardType.Auto] = ["auto_dungeon.php"],
            [RewardType.AutoHard] = ["auto_dungeon_hard.php"],
            [RewardType.RewardFestivity] = ["finish_event_festivity_dungeon.php"],
            [RewardType.RewardFestivityAuto] = ["auto_event_festivity_dungeon.php"],
            [RewardType.DemonBoss] = ["finish_event_demon_boss.php"],
            [RewardType.InkDungeon] = ["finish_event_dungeon_ink.php"],
            [RewardType.Banshee] = ["finish_banshee_tower.php"],
            [RewardType.Cursed] = ["reclaim_cursed_dungeon.php", "reclaim_cursed_dungeon_idle.php"],
            [RewardType.NewCursedDungeon] = ["reclaim_cur_dungeon.php"],
        };

        private static readonly Dictionary<string, Sum> Coins = new()
        {
            [Currency.Mons] = Sum.Mons,
            [Currency.Essence] = Sum.Essence,
            [Currency.Magatamas] = Sum.Magatamas,
        };

        private RewardScreen? _result;

        public override GameObject? Showing(PermanentCanvasController canvas)
        {
            _result = canvas.IsOpen<RewardScreen>() ? canvas.RewardScreen : null;
            return Part(_result, "ResultPanel")?.Children.FirstOrDefault(panel => !panel.IsDestroyed);
        }

        /// <summary>A lost cursed run lists what it lost, which nothing paid.</summary>
        public override bool IsOpenedBy(string endpoint) =>
            _result is { Victory: true } result && OpenedBy.TryGetValue(result.Shows, out var reports) && reports.Contains(endpoint);

        public override Shown Read(bool settled)
        {
            var shown = new Shown([], []);
            if (_result is null || Showing(PermanentCanvasController.instance) is not { } panel)
            {
                return shown;
            }

            foreach (var gain in panel.Descendants().OfType<Amount>())
            {
                Add(shown.Sums, Coins.GetValueOrDefault(gain.Icon.Source, Sum.Points), IsPaidBefore(gain) ? 0 : Figure(gain.Figure.PlainText));
            }

            if (Named(panel, "ExperienceGain") is { } experience)
            {
                Add(shown.Sums, Sum.Experience, Figure(experience.PlainText));
            }

            // A new cursed run taken home shows its pay in cells of its own.
            shown.Cells.AddRange(ShownRewards.Read((Widget)panel).Goods);
            var cards = _result.Root.Descendants().OfType<LootCard>().ToList();
            if (settled && cards.Count > 0)
            {
                var cells = cards.SelectMany(card => ShownRewards.Read(card).Goods).ToList();
                shown.Sums[Sum.Pieces] = cards.Count(card => card.Descendants().Any(part => part.Name is "Bag" or "Piece"));
                shown.Sums[Sum.Potions] = cells.Where(cell => cell.What.Goods == Goods.Potion).Sum(cell => Figure(cell.Figure));
                shown.Cells.AddRange(cells.Where(cell => cell.What.Goods != Goods.Potion));
            }

            return shown;
        }

        private static void Add(Dictionary<Sum, long> sums, Sum sum, long amount) => sums[sum] = sums.GetValueOrDefault(sum) + amount;

        /// <summary>A one-time prize that was paid before is shown dimmed and ticked: this result paid none of it.</summary>
        private static bool IsPaidBefore(Amount gain) =>
            gain.Parent?.Children.Any(tick => tick.Name == RewardScreen.PaidBefore && tick.ActiveSelf) == true;
    }

    /// <summary>The dojo's result: the points that the fight won or lost, and its coins one by one.</summary>
    private sealed class Dojo : ResultScreen
    {
        private static RewardScreenDojo? View => Fight?.DojoResult as RewardScreenDojo;

        /// <summary>Its points stand as they come; its coins come 2 s after the result, one every 0.075 s.</summary>
        public override int FramesToCount => 1;

        public override int FramesToSettle => 180;

        /// <summary>Each reward that the result lists has its row.</summary>
        public override bool HasAllCome =>
            View is { } result && Part(View, "DojoResultRewards") is { } rows && rows.Children.Count(row => !row.IsDestroyed) >= result.Rewards.Count;

        public override GameObject? Showing(PermanentCanvasController canvas) => View is { IsShown: true } result ? result.Root : null;

        public override bool IsOpenedBy(string endpoint) => endpoint is "finish_dojo_fight.php" or "finish_dojo_NPC_fight.php";

        public override Shown Read(bool settled)
        {
            var shown = new Shown([], []);
            if (Part(View, "DojoResult") is not { ActiveInHierarchy: true } result)
            {
                return shown;
            }

            if (Named(result, RewardScreenDojo.PointsGained) is { } points)
            {
                // A streak's extra stands beside the win's own points: together they are the change of points.
                var extra = Named(result, RewardScreenDojo.StreakPointsGained) is { ActiveInHierarchy: true } streak ? Figure(streak.PlainText) : 0;
                shown.Sums[Sum.Points] = Figure(points.PlainText) + extra;
            }

            if (settled && Part(View, "DojoResultRewards") is { } rewards)
            {
                shown.Cells.AddRange(ShownRewards.Read((Widget)rewards).Goods);
            }

            return shown;
        }
    }

    /// <summary>The rift's victory: the level's rewards with the run's bonuses.</summary>
    private sealed class Rift : ResultScreen
    {
        private static RiftCanvasDungeonScreen? View => Fight?.CursedRiftCanvasScreen;

        /// <summary>Its cells stand from the first frame.</summary>
        public override int FramesToCount => 1;

        public override int FramesToSettle => 1;

        public override GameObject? Showing(PermanentCanvasController canvas) =>
            Part(View, "RiftVictoryRewards") is { ActiveInHierarchy: true } rewards ? rewards.Children.FirstOrDefault() ?? rewards : null;

        public override bool IsOpenedBy(string endpoint) => endpoint == "finish_rift.php";

        public override Shown Read(bool settled)
        {
            var shown = new Shown([], []);
            if (Part(View, "RiftVictoryRewards") is Widget { ActiveInHierarchy: true } rewards)
            {
                shown.Cells.AddRange(ShownRewards.Read(rewards).Goods);
            }

            if (Part(View, "RiftVictoryPoints") is Label { ActiveInHierarchy: true, PlainText.Length: > 0 } points)
            {
                shown.Sums[Sum.Points] = Figure(points.PlainText);
            }

            return shown;
        }
    }

    /// <summary>The barrel training's result: the barrels cut and the essence that they paid.</summary>
    private sealed class Barrels : ResultScreen
    {
        private static EventDungeonManager? View => Fight?._EDM;

        /// <summary>Its figures stand from the first frame.</summary>
        public override int FramesToCount => 1;

        public override int FramesToSettle => 1;

        public override GameObject? Showing(PermanentCanvasController canvas) =>
            Part(View, "BarrelResult") is { ActiveInHierarchy: true } result ? result : null;

        public override bool IsOpenedBy(string endpoint) => endpoint == "finish_event_barrel.php";

        public override Shown Read(bool settled) =>
            Part(View, "BarrelEssence") is Label { ActiveInHierarchy: true } essence
                ? new Shown(new() { [Sum.Essence] = Figure(essence.PlainText) }, [])
                : new Shown([], []);
    }

    /// <summary>
    /// A demon boss fight's result, by hand or automatic: the damage that counted and what is left of the boss, which others
    /// wear down too, as the server's reply counted them.
    /// </summary>
    private sealed class DemonBoss : ResultScreen
    {
        private DemonBossAppearedController? _window;

        /// <summary>Its figures are written before its panel comes in.</summary>
        public override int FramesToCount => 1;

        public override int FramesToSettle => 1;

        /// <summary>The panel of the damage; an automatic fight's result hides it and brings it in again.</summary>
        public override GameObject? Showing(PermanentCanvasController canvas)
        {
            _window = canvas.IsOpen<DemonBossAppearedController>() ? canvas.Dialog<DemonBossAppearedController>() : null;
            return _window is { _state: <= StateAppearDemonBoss.FinishLose, losttime: false } window
                && Damage(window) is { Parent: { } panel } ? panel : null;
        }

        public override bool IsOpenedBy(string endpoint) => endpoint is "finish_demon_boss.php" or "auto_demon_boss_dungeon.php";

        public override Shown Read(bool settled)
        {
            var shown = new Shown([], []);
            if (_window is not { } window || Damage(window) is not { } damage)
            {
                return shown;
            }

            shown.Sums[Sum.Damage] = Figure(damage.PlainText);
            if (Named(window.Root, "BossLifeFigure") is { ActiveInHierarchy: true } life)
            {
                shown.Sums[Sum.LifeLeft] = Figure(life.PlainText.Split('/')[0]);
            }

            return shown;
        }

        private static Label? Damage(DemonBossAppearedController window) =>
            window.Root.Descendants().OfType<Label>()
                .FirstOrDefault(label => label.Name == DemonBossAppearedController.DamageFigure && label.ActiveInHierarchy);
    }

    /// <summary>A raid room fight's verdict: the room's life, or that it was cleared, and the tries left, as the server holds them.</summary>
    private sealed class RaidRoom : ResultScreen
    {
        private static RaidBossCombatController? View => Fight?._RBCC is { IsDestroyed: false } raid ? raid : null;

        /// <summary>It is filled before it shows.</summary>
        public override int FramesToCount => 1;

        public override int FramesToSettle => 1;

        public override GameObject? Showing(PermanentCanvasController canvas) =>
            Part(View, "RaidFightResult") is { ActiveInHierarchy: true } result ? result : null;

        public override bool IsOpenedBy(string endpoint) => endpoint == "finish_fight_clan_raid_boss_room.php";

        public override Shown Read(bool settled)
        {
            var shown = new Shown([], []);
            if (Part(View, "RaidFightResult") is not { ActiveInHierarchy: true } result)
            {
                return shown;
            }

            // A cleared room shows a tick where its life stood.
            var cleared = result.Descendants().OfType<Picture>().Any(tick => tick.Source == "kit/check" && tick.ActiveInHierarchy);
            if (cleared)
            {
                shown.Sums[Sum.LifeLeft] = 0;
            }
            else if (result.Descendants().OfType<Bar>().FirstOrDefault(bar => bar.ActiveInHierarchy) is { } life)
            {
                shown.Sums[Sum.LifeLeft] = Figure(life.Caption.PlainText);
            }

            shown.Sums[Sum.TriesLeft] = result.Descendants().OfType<Picture>().Count(mark => mark.Source == "raid/try-left" && mark.ActiveInHierarchy);
            return shown;
        }
    }
}
