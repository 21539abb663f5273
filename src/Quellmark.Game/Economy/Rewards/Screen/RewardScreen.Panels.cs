/*
 * Builds the panel that stands over the loot for each kind of result. InitReward sets Shows,
 * Victory and the loot list, then calls PanelOf, which picks a builder; the builders hand their
 * emblem, bars and gains to Panel, which adds the banner. They read the shared state of Data, App
 * and Db as they run, so they must come before InitButtons, whose Take methods and ForgetDrops
 * empty the ink and drop fields. The special pack and division panels also write to Data, so
 * building one twice does not give the same panel.
 */
namespace Quellmark.Game.Economy;

// The panels of the campaign, the chests and the claims.
public sealed partial class RewardScreen
{
    /// <summary>This dungeon hands out a gift of essence, which is no part of the run's haul.</summary>
    private const int GiftDungeon = 4;
    private const int GiftEssence = 20000;
    /// <summary>
    /// The gift counts as part of the paid sum only above this figure; a run that paid exactly
    /// 15000 is shown whole.
    /// </summary>
    private const int MostEssenceWithoutGift = 15000;
    /// <summary>
    /// Only this type carries a colour in its picture's name: type 3 with colour 2 looks for
    /// "market/saya/3_2", while type 1 looks for "market/saya/1".
    /// </summary>
    private const int ColouredSayaChest = 3;
    private const float CountSeconds = 0.9f;

    // The gains are the reply's, not the purse's change since the reply before it (the rule's), as PaidForRun says why.
    private static double EssenceGained => Data.RunPaid.Essence;

    private static double MonsGained => Data.RunPaid.Mons;

    /// <summary>
    /// A kind without an arm, such as Arena, gets an empty widget, so InitReward can refill the
    /// panel without a special case.
    /// </summary>
    private Widget PanelOf(RewardType kind) => kind switch
    {
        RewardType.Chest => Panel("Reward_Chest", ChestEmblem()),
        RewardType.SayaChest => SayaPanel(),
        RewardType.Dungeon => DungeonPanel(),
        RewardType.DungeonHard => HardPanel(),
        RewardType.Auto or RewardType.AutoHard => AutoPanel(),
        RewardType.Code => CodePanel(Data.rcm ?? new()),
        RewardType.BuyEspecial => SpecialPackPanel(),
        RewardType.RewardRanking => DivisionPanel(),
        RewardType.RewardFinishAct => Panel("Reward_Act", Emblem("rewards/hoard")),
        RewardType.Cursed => Victory ? CursedVictoryPanel() : CursedDefeatPanel(),
        RewardType.DemonBoss => EventBossPanel(),
        RewardType.RewardFestivity => FestivityPanel(Data.TempCurrencyEvent, EssenceGained, MonsGained),
        RewardType.RewardFestivityAuto =>
            FestivityPanel(Data._TempAutoData.points, Data._TempAutoData.reward_essence, Data._TempAutoData.reward_mons),
        RewardType.InkDungeon => Panel("Reward_Victory", Emblem(InkEmblem())),
        RewardType.Banshee => Panel("Reward_Victory", Emblem("rewards/hoard")),
        RewardType.NewCursedDungeon => Panel("Reward_Victory", new FillCursedRewardScreen()),
        _ => new Widget(),
    };

    /// <summary>The pot of the colour that the ink run was for, before the cells take it; the plain pot without one.</summary>
    private static string InkEmblem() =>
        App.InkRewardType > 0 ? Db._SOC._icons.GetDyeColor($"{App.InkRewardType}") : "lobby/icons/ink";

    private static Column Panel(string titleKey, params ReadOnlySpan<Widget> content) => Panel(new Label(Styles.Display, titleKey), content);

    /// <summary>
    /// The 150-tall banner floats at the top, and the 166 of top padding keeps the content clear of
    /// it. The banner starts at double size and shrinks in real time, so it settles even while game
    /// time stands still.
    /// </summary>
    private static Column Panel(Label title, params ReadOnlySpan<Widget> content)
    {
        title.Gradient = (Theme.Paper, Theme.Gold);
        var banner = new Widget(title) { Scale = 2 }.Size(900, 150).Padded(70, 0).Skinned(Skins.Stroke).Float(Anchor.Top);
        banner.ScaleTo(1, 0.2f).InRealTime();
        return new Column(16, [.. content, banner]).FillWidth().Padded(new Edges(0, 166, 0, 0));
    }

    /// <summary>
    /// Stands an auto-resolve's panel, as yet without its figures, in the hidden screen, so that walking it ahead paints
    /// its rays, charm, banner and bars: the result fills the panel afresh when it opens.
    /// </summary>
    public void StandAutoPanel()
    {
        // Only a hidden screen is filled, since a refill would wipe the result that a player is
        // looking at.
        if (!Root.ActiveSelf)
        {
            _panel.Refill([Panel(new Label(Styles.Display), Emblem(CoinIcons.Omamori), Tally(new PlayerBarExperience(ContinueButton), Haul(0, 0)))]);
        }
    }

    private static Widget Emblem(string picture) =>
        new Widget(Sunburst.Of(560), new Picture(picture).Size(400, 300).With(new AparitionTween())).Tall(340);

    private static Column Tally(params ReadOnlySpan<Widget> rows) => Kit.Panel(Skins.Indigo, rows).Padded(40, 28).Set(tally => tally.Gap = 0);

    private static Row Gains(params ReadOnlySpan<Widget> gains) => new(20, gains);

    /// <summary>An amount that counts up from nothing.</summary>
    private static Widget Gain(string icon, double amount, string sign = "+")
    {
        // Progress scales the amount and the cast cuts the fraction, so 1000 reads "+500" at the
        // halfway point. The count runs in real time and does not wait on a stopped fight.
        var gain = new Amount(icon, Styles.Title.Sized(48)).Padded(28, 6).Skinned(Skins.Pill).Named(icon);
        gain.Animate(CountSeconds, progress => gain.Figure.Text = sign + Loc.Number((long)(amount * progress))).InRealTime();
        return gain;
    }

    /// <summary>
    /// The figure is cut to a whole number, so anything under 1 would read "+0"; such a gain is
    /// built but hidden.
    /// </summary>
    private static Widget GainIfAny(string icon, double amount) => Gain(icon, amount).Set(gain => gain.SetActive(amount >= 1));

    /// <summary>
    /// Both currencies stay in view even at zero, unlike those that go through GainIfAny.
    /// </summary>
    private static Row Haul(double essence, double mons) => Gains(Gain(Currency.Essence, essence), Gain(Currency.Mons, mons));

    private static string ChestPicture(int type) => OrPlainChest($"chests/{type}-open");

    /// <summary>The server may name a kind of chest that has no picture of its own.</summary>
    private static string OrPlainChest(string picture) => Art.Exists(picture) ? picture : "rewards/hoard";

    /// <summary>
    /// A chest from Saya takes its picture from its type and colour, and another chest from the
    /// type that was bought. Both fall back to the plain hoard when the picture is missing.
    /// </summary>
    private static Widget ChestEmblem()
    {
        if (!Data.FromSaya)
        {
            return Emblem(ChestPicture(Data.TypeChestBuyed));
        }

        var color = Data.Saya_type == ColouredSayaChest ? $"_{Data.Saya_id_color}" : "";
        var emblem = Emblem(OrPlainChest($"market/saya/{Data.Saya_type}{color}"));
        // The badge is added to every Saya emblem and shown only for a fivefold pull.
        emblem.AddChild(Badge("x5")).SetActive(Data.Saya_isx5 == 1);
        return emblem;
    }

    private static Label Badge(string text) =>
        new Label(Styles.Title).Saying(text).Padded(32, 4).Skinned(Skins.RedTag).Float(Anchor.BottomRight, 30, 10);

    private static Column CodePanel(RedeemCodeModel code) =>
        Panel("Reward_Code", Emblem("kit/letter"), Gains(
            GainIfAny(Currency.Essence, code.reward_essence),
            GainIfAny(Currency.Mons, code.reward_mons),
            GainIfAny(Currency.Magatamas, code.reward_magatamas)));

    private static Column SpecialPackPanel()
    {
        var products = Login.in_app_purchase_list;
        var packs = products.product_special_pack_list;
        // The bought pack comes first, then the first pack listed, then a blank one, so the gains
        // below have a row to read. The search has to come before the next line, which replaces
        // the list it looks through.
        var pack = packs.Find(row => row.id == Data.BuyEspecialPackID) ?? packs.FirstOrDefault() ?? new();
        products.product_special_pack_list = Data.ProductEspecialTemp;
        return Panel("Reward_Pack", Emblem("rewards/hoard"),
            Gains(GainIfAny(Currency.Mons, pack.reward_mons), GainIfAny(Currency.Essence, pack.reward_essence)),
            Gains(GainIfAny(Currency.Magatamas, pack.reward_magatamas), GainIfAny(Currency.Energy, pack.reward_energy)));
    }

    private static Column DivisionPanel()
    {
        var prize = Data.gdivresultsm?.user_division_rewards_saya ?? new();
        // The prize is held in a local by now. Clearing the result here means that a second build
        // would find none and use the blank prize.
        Data.gdivresultsm = null;
        return Panel("Reward_League", Emblem(ChestPicture(Data.TypeChestBuyed)),
            Gains(Gain(Currency.Magatamas, prize.reward_magatamas), Gain(Currency.Mons, prize.reward_mons)));
    }

    private static Column SayaPanel()
    {
        // With no extra reward among the loot this is null, and the level bar has the row to
        // itself.
        var extra = SummonSceneSayaController.ExtraReward(Data._reward_looted);
        var level = new SayaShopBarExperiencie();
        var row = new Row(24, level.Root.Grow()).FillWidth();
        // Each dropped element counts as one point of store experience: with a total of 50 and 10
        // drops, the bar starts at 40 and counts up to 50. InitButtons clears the drops later, so
        // the count must be read here.
        level.SetLevelRewardScreen(App._DropedElements.Count);
        if (extra is not null)
        {
            row.AddChild(ButtonRewardVIP.Of(extra, 140).Root);
        }

        return Panel("Reward_Chest", ChestEmblem(), Tally(row));
    }

    /// <summary>
    /// The caller chooses how the bar starts. That start runs ahead of Db.FillDataPlayer, so
    /// whatever it reads of the player is read before that call.
    /// </summary>
    private Widget ExperienceBar(Action<PlayerBarExperience> start)
    {
        var bar = new PlayerBarExperience(ContinueButton);
        start(bar);
        Db.FillDataPlayer();
        return bar;
    }

    /// <summary>
    /// Each socket is an empty star with a hidden full one over it, and StarCooldown reveals the
    /// full ones in turn.
    /// </summary>
    private Widget Stars()
    {
        static Widget Socket(float size, float tilt, float drop) =>
            new Widget(new Picture("kit/star-empty").Size(size), new Picture("kit/star").Size(size).With(new Star()).Named("Star").Hidden())
            {
                Rotation = tilt,
                Offset = new Vector2(0, -drop),
            };

        Widget[] sockets = [Socket(200, 14, 36), Socket(260, 0, -10), Socket(200, -14, 36)];
        // The full star must stay the last child of its socket, as it is picked by position. Three
        // and two stars light as many, and any other status lights one. InitReward stops the old
        // routines before it builds the panel, so this one survives.
        Run(StarCooldown([.. sockets.Select(socket => (Widget)socket.Children[^1])], CombatGameController.instance.StatusD));
        return new Widget(Sunburst.Of(620), new Row(8, sockets)).Tall(310);
    }

    private Column DungeonPanel()
    {
        // The gift is taken off the haul only in its own dungeon and above the threshold: 20500
        // paid in dungeon 4 shows as 500, but in another dungeon, or with no dungeon model, as
        // 20500.
        var gift = EssenceGained > MostEssenceWithoutGift && Db.dungeonModel?.id == GiftDungeon ? GiftEssence : 0;
        return Panel("Reward_Victory", Stars(), Tally(ExperienceBar(bar => bar.InitBar(victory: true)), Haul(EssenceGained - gift, MonsGained)));
    }

    // The rule shows the experience alone; the server pays the boss's essence, mons and magatamas too, so they show as paid.
    private Column EventBossPanel() => Panel("Reward_Victory", Emblem("kit/mask"), Tally(
        ExperienceBar(bar => bar.InitBarDemonBoss()),
        Gains(GainIfAny(Currency.Essence, Data.RunPaid.Essence), GainIfAny(Currency.Mons, Data.RunPaid.Mons),
            GainIfAny(Currency.Magatamas, Data.RunPaid.Magatamas))));

    private Column AutoPanel()
    {
        // The title is joined from two texts around the number of runs, so it is set as finished
        // text and not as a key. The haul comes from the automatic runs' own totals, not from
        // RunPaid.
        var title = $"{Loc.Text("Reward_AutoText1")} {Data.NumberAutoDungeons} {Loc.Text("Reward_AutoText2")}";
        return Panel(new Label(Styles.Display).Saying(title), Emblem(CoinIcons.Omamori),
            Tally(ExperienceBar(bar => bar.InitBar()), Haul(Data._TempAutoData.reward_essence, Data._TempAutoData.reward_mons)));
    }
}
