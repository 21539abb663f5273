/*
 * Lists the store's levels in a popup, with the player's own level repeated above the list. Build
 * makes the widgets once, and SetData fills them from the store on each call, then scrolls the
 * list down to the player's level. LevelSayaElement draws a row for both places and takes its text
 * from Lines.
 */
namespace Quellmark.Game.Economy;

/// <summary>Every level of Saya's store and what it brings.</summary>
public sealed class LevelsSayaScreen : View
{
    private const float RowHeight = 176, RowGap = 12, ListDelay = 0.5f, ScrollSeconds = 1.3f;
    private const int SilverLevel = 8, GoldLevel = 16;
    /// <summary>
    /// The tag is left open, so the colour runs to the end of the label; each line has a label of
    /// its own.
    /// </summary>
    private const string Accent = "<color=#E7370A>";

    private readonly SayaShopBarExperiencie _level_bar = new();
    private Widget _level_player = null!;
    private ScrollView _list = null!;

    /// <summary>What a level brings, a line each.</summary>
    public static IEnumerable<string> Lines(SayaStoreLevelModel level, ProductChestSayaExtraRewardModel reward)
    {
        (string Key, uint Amount)[] extras =
        [
            ("LevelSaya_PopUp_blackessence", reward.black_essence),
            ("LevelSaya_PopUp_essence", reward.essence),
            ("LevelSaya_PopUp_mons", reward.mons),
            ("LevelSaya_PopUp_emeralds", reward.tenka_sanken_gacha_coin),
        ];
        // Rewards of zero get no line, while the rarity line below is given for every level.
        foreach (var (key, amount) in extras.Where(extra => extra.Amount > 0))
        {
            yield return $"{Loc.Text(key)}{Accent}{Loc.Number(amount)}";
        }

        yield return Loc.Text("LevelSaya_PopUp_rarity") + Accent + DataManager.instance.GetRarityNameById(level.id_equipment_rarity_whised);
        if (level.id is SilverLevel or GoldLevel)
        {
            yield return Accent + Loc.Text(level.id == SilverLevel ? "LevelSaya_PopUp_silver" : "LevelSaya_PopUp_gold");
        }
    }

    public void SetData(GetSayaStoreModel store)
    {
        _level_bar.SetLevelShopMain(store);
        _level_player.Refill([LevelSayaElement(store, store.GetActualStoreLevel()).Skinned(Skins.Washi)]);
        _list.Content.Refill(store.saya_store_level_list.Select(level => LevelSayaElement(store, level)));
        // A scroll left from an earlier call would go on moving the list against the new one.
        _list.KillTweens();
        _list.Distance = 0;
        // Rows are RowHeight tall with RowGap between them, so level 5 lies 4 * 188 = 752 down,
        // and level 1 needs no scroll. The rows' height and this sum must change together.
        var distance = (store.user_saya_store_level.saya_store_level - 1) * (RowHeight + RowGap);
        _list.Animate(ScrollSeconds, share => _list.Distance = share * distance).Delayed(ListDelay);
    }

    protected override Widget Build() =>
        Kit.Popup("LevelSaya_Title", () => SetActive(false),
            new Row(16, _level_bar.Root.Grow(), Kit.InfoButton(() => Shopping.Inform("LevelSaya_Popup_info"))).FillWidth(),
            _level_player = new Widget().FillWidth(),
            Kit.Divider(),
            _list = new ScrollView(new Column(RowGap).FillWidth()).FillWidth().Tall(820));

    private static Row LevelSayaElement(GetSayaStoreModel store, SayaStoreLevelModel level)
    {
        var isReached = store.user_saya_store_level.saya_store_level >= level.id;
        // A level without a reward row gets a blank one, so Lines need not deal with null.
        var reward = store.product_chest_saya_extra_reward_list.Find(each => each.id == level.id) ?? new();
        var lines = Lines(level, reward).Select(line => new Label(Styles.InkHeading.Sized(34)).Saying(line).At(Anchor.Left));
        // The check is made transparent instead of being left out, so it keeps its width and the
        // text lines up across the rows.
        return new Row(28,
            new Widget(new Picture(isReached ? "kit/medallion-gold" : "kit/medallion-indigo").Size(112), new Label(Styles.Title).Saying($"{level.id}")),
            new Column(0, [.. lines]).Grow(),
            new Picture("kit/check") { Alpha = isReached ? 1 : 0 }.Size(64))
            .FillWidth().Tall(RowHeight).Padded(32, 0).Skinned(Skins.WashiWell);
    }
}
