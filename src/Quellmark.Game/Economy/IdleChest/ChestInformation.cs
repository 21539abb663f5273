/*
 * Explains the idle chest in a popup, with its stages drawn by the same PictureAfter that the home
 * page's chest uses.
 */
namespace Quellmark.Game.Economy;

/// <summary>How the idle chest works.</summary>
public sealed class ChestInformation : View
{
    /// <summary>
    /// Each number is the first minute of a stage in PictureAfter: 4 minutes still give the first
    /// picture, 5 the second.
    /// </summary>
    private static readonly int[] StageMinutes = [0, 5, 120, 360];

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Popup("IdleChest_Title", Close,
            new Row(4, [.. StageMinutes.Select(minutes => new Picture(CheckIDLEChest.PictureAfter(TimeSpan.FromMinutes(minutes))).Size(196, 160))]),
            new Label(Styles.InkBody, "IdleChest_Description"),
            Kit.Button("Kit_Ok", Close));
}
