namespace Quellmark.Game.Modes;

/// <summary>
/// The season's marks on the demon boss store: this season's, and the next one's, which is put away whenever the store
/// shows, since a store only ever sells its running season.
/// </summary>
public sealed class CheckButtonsDBTutorial : View
{
    private Widget _next_Season = null!, _actual_Season = null!;

    protected override Widget Build() =>
        new Row(12,
            _actual_Season = Kit.Tag("DemonBoss_Store_ThisSeason", Skins.RedTag),
            _next_Season = Kit.Tag("DemonBoss_Store_NextSeason"));

    protected override void OnShow() => _next_Season.SetActive(false);
}
