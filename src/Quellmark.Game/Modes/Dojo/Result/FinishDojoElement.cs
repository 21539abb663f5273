namespace Quellmark.Game.Modes;

/// <summary>A reward of the dojo's result, with the badge of why it came: the day's duels, the whole set, the streak, revenge.</summary>
public sealed class FinishDojoElement(DojoRewards reward, bool compact = false) : View
{
    /// <summary>Up to this many rewards stand at full size in the result's row; more, each with its gold, are drawn smaller.</summary>
    public const int FullSizeRewards = 6;

    private const float CellSize = 120, CompactCellSize = 96, BadgeWidth = 150, CompactBadgeWidth = 116;

    /// <summary>A badge's height: a line, or in the smaller cells two, since a longer language's words outgrow their width.</summary>
    private const float BadgeHeight = 40, CompactBadgeHeight = 52;

    protected override Widget Build()
    {
        var cell = ButtonRewardVIP.Of(reward._element, compact ? CompactCellSize : CellSize);
        var badge = reward switch
        {
            { _daily_done: true } => Badge("Dojo_Result_Daily", Skins.InkTag),
            { _defeated_all_rivals: true } => Badge("Dojo_Result_AllRivals", Skins.RedTag),
            { _have_bonus_consecutive: true } => Badge("Dojo_Result_Streak", Skins.RedTag),
            { _is_revenge: true } => Badge("Dojo_Result_Revenge", Skins.RedTag),
            _ => null,
        };
        return new Column(6, cell, badge ?? new Widget().Tall(compact ? CompactBadgeHeight : BadgeHeight)).Named("DojoResultReward");
    }

    private Widget Badge(string key, Skin skin) => compact
        ? new Label(Styles.SmallFigure.Sized(18).Wrapped, key).Padded(6, 2).Skinned(skin).Wide(CompactBadgeWidth).Tall(CompactBadgeHeight)
        : new Label(Styles.SmallFigure.Sized(22), key).Padded(10, 2).Skinned(skin).Wide(BadgeWidth).Tall(BadgeHeight);
}
