namespace Quellmark.Game.Social;

/// <summary>One player of a demon boss season ranking: place, portrait, guild, hero power and points; or the separator.</summary>
public sealed class RankingSeasonDemonBossElement(Action<double> inspect) : View
{
    private const int Podium = 3, ManyRewards = 3, MostRewards = 4;

    private readonly Label _place = new(Styles.InkFigure);
    private readonly Picture _medal = new Picture().Size(72);
    private readonly PortraitElement _portrait_player = new(104);
    private readonly Label _username = new(Styles.InkHeading with { Wraps = false }) { Literal = true };
    private readonly Label _name_guild = new(Styles.InkCaption with { Wraps = false }) { Literal = true };
    private readonly Label _hero_power = new(Styles.InkFigure.Sized(30));
    private readonly Label _total_damage = new(Styles.InkFigure);
    private readonly ButtonRewardVIP[] _rewards = [.. Enumerable.Range(0, MostRewards).Select(_ => new ButtonRewardVIP(72))];
    private Widget _general_element = null!, _top_zone_element = null!, _rewards_go = null!;

    public double _id_user { get; private set; }

    public bool _isplayer { get; private set; }

    public void SetData(RankingUserModel ranking, int position, double damage, bool isplayer, bool rewards)
    {
        (_isplayer, _id_user) = (isplayer, ranking.id);
        _medal.SetActive(position is >= 1 and <= Podium);
        _medal.Source = $"kit/medallion-{(position switch { 1 => "gold", 2 => "indigo", _ => "red" })}";
        _place.Text = $"{position}";
        var player = DataManager.instance.loginModel;
        _rewards_go.SetActive(false);
        if (isplayer)
        {
            _username.Text = player.username;
            _username.Color = Theme.Crimson;
            _name_guild.Text = player.user_clan.id != 0 ? player.user_clan.name : "";
            _hero_power.Text = Loc.Number(AppController.instance.PlayerStats.GetHeroPower());
            _portrait_player.SetPortrait(player.id_base_user_logo, player.id_icon_user_logo);
            if (rewards)
            {
                SetRewards(position);
            }
        }
        else
        {
            _username.Text = ranking.username;
            _name_guild.Text = ranking.clan_name;
            _hero_power.Text = Loc.Number(DataManager.instance.HeroPowerOf(ranking));
            _portrait_player.SetPortrait(ranking.id_base_user_logo, ranking.id_icon_user_logo);
        }

        _total_damage.Text = $"{damage:0}";
    }

    public void SetDataTopZone()
    {
        _general_element.SetActive(false);
        _top_zone_element.SetActive(true);
    }

    /// <summary>What the player's place pays at the season's end: up to four rewards.</summary>
    public void SetRewards(int position)
    {
        var data = DataManager.instance;
        var prizes = data.GenerateRewardsDemonBossRanking(data.GetRewardByPosition(position));
        _rewards_go.SetActive(prizes.Count > 0);
        for (var cell = 0; cell < _rewards.Length; cell++)
        {
            var shown = cell < prizes.Count && (prizes.Count >= ManyRewards || cell < 2);
            _rewards[cell].SetActive(shown);
            if (shown)
            {
                _rewards[cell].SetReward(prizes[cell]);
            }
        }
    }

    public void OpenInspect()
    {
        if (!_isplayer && _id_user != DataManager.instance.loginModel.id_user)
        {
            inspect(_id_user);
        }
    }

    protected override Widget Build() => new Widget(
        _general_element = new Button(OpenInspect, Kit.ListRow(
            new Widget(_medal, _place).Size(80),
            _portrait_player,
            new Column(2, _username, _name_guild, new Row(8, new Picture("kit/katana").Size(36), _hero_power)).Grow(),
            new Column(4, _total_damage, _rewards_go = new Row(6, [.. _rewards.Select(cell => cell.Root)]).Hidden()))).FillWidth().Named("RankingRow"),
        _top_zone_element = new Label(Styles.Figure) { Text = "· · ·" }.Tall(60).Hidden()).FillWidth();
}
