namespace Quellmark.Game.Modes;

/// <summary>
/// The head of a raid's popups: who leads the raid, then, in a well of their own and each under its caption, the raid's
/// level and figures, so that the raid's level never reads as its leader's.
/// </summary>
internal static class RaidLeadRow
{
    private const float Gap = 20, FigureGap = 18;

    public static Widget Build(PortraitElement portrait, Label leader, Label level, params ReadOnlySpan<Widget> figures) =>
        new Row(
            Gap,
            portrait,
            new Column(4, new Label(Styles.InkCaption, "RaidBoss_Row_Officer"), leader).Grow(),
            new Row(FigureGap, [new Column(2, new Label(Styles.InkCaption, "RaidBoss_Raid_Level"), level).Named("RaidLevel"), .. figures])
                .Skinned(Skins.WashiWell).Padded(new Edges(18, 8)))
        .FillWidth();
}
