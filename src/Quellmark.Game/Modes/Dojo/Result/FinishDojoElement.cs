namespace Quellmark.Game.Modes;

/// <summary>A reward of the dojo's result, with the badge of why it came: the day's duels, the whole set, the streak, revenge.</summary>
public sealed class FinishDojoElement(DojoRewards reward) : View
{
    protected override Widget Build()
    {
        var cell = ButtonRewardVIP.Of(reward._element, 120);
        var badge = reward switch
        {
            { _daily_done: true } => Badge("Dojo_Result_Daily", Skins.InkTag),
            { _defeated_all_rivals: true } => Badge("Dojo_Result_AllRivals", Skins.RedTag),
            { _have_bonus_consecutive: true } => Badge("Dojo_Result_Streak", Skins.RedTag),
            { _is_revenge: true } => Badge("Dojo_Result_Revenge", Skins.RedTag),
            _ => null,
        };
        return new Column(6, cell, badge ?? new Widget().Tall(40)).Named("DojoResultReward");
    }

    private static Widget Badge(string key, Skin skin) => new Label(Styles.SmallFigure.Sized(22), key).Padded(10, 2).Skinned(skin).Wide(150).Tall(40);
}
