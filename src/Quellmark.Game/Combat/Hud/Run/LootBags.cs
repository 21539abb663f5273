namespace Quellmark.Game.Combat;

/// <summary>The bags of equipment found in the run: the first eight by rarity, then only how many more.</summary>
public sealed class LootBags : View
{
    private const int MostShown = 8;

    private readonly Grid _bags = new(columns: 2, gap: 0);
    private readonly Label _more = new Label(Styles.Figure).Hidden();

    private static List<Element> Found => AppController.instance._DropedBags;

    /// <summary>Shows the bag that has just joined the run's list.</summary>
    public void ShowNewest(RarityLook rarity) => Show(rarity, Found.Count);

    protected override void OnCreate()
    {
        TakeOverCursedBags();
        foreach (var (index, bag) in Found.Index())
        {
            Show(LookOf(bag.RarityID), index + 1);
        }
    }

    public static RarityLook LookOf(int rarityId) => Enum.Parse<RarityLook>($"{(RarityType)(rarityId - 1)}".Split('_')[0]);

    /// <summary>The bag that a piece of that tier is carried in.</summary>
    public static string PictureOf(int rarityId) => PictureOf(LookOf(rarityId));

    private static string PictureOf(RarityLook rarity) => $"hud/bags/{rarity}".ToLowerInvariant();

    protected override Widget Build() => new Column(0, _bags, _more).Wide(124).At(Anchor.TopLeft, 24, 412);

    /// <summary>Only a cursed run brings bags along: the server remembers what its earlier floors gave.</summary>
    private static void TakeOverCursedBags()
    {
        var data = DataManager.instance;
        if (FightMode.Is(DungeonType.Cursed) && data.CursedMoreFloor)
        {
            return;
        }

        data.CursedMoreFloor |= FightMode.Is(DungeonType.Cursed);
        var rarities = FightMode.Current switch
        {
            DungeonType.Cursed => data.getCursedDungeonModel?.user_cursed_dungeon_status.current_session.Take(1)
                .SelectMany(session => session.equipment_list).Select(item => item.equipment_rarity_id),
            DungeonType.NewCursed => data._current_session?.equipment_list.Select(item => item.equipment_rarity_id),
            _ => [],
        };
        Found.Clear();
        Found.AddRange((rarities ?? []).Select(rarity => new Element { RarityID = rarity }));
    }

    private void Show(RarityLook rarity, int place)
    {
        _more.SetActive(place > MostShown);
        _more.Text = $"{place - MostShown}+";
        if (place <= MostShown)
        {
            _bags.AddChild(new Picture(PictureOf(rarity)).Size(62).With(new AparitionTween()));
        }
    }
}
