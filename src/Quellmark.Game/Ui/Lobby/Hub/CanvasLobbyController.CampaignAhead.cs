namespace Quellmark.Game.Ui;

// The map of an act's chapters opens on the answer to a request, and a dungeon's entry on a tap on its marker: each was
// made in that frame, which then waited for its bitmaps. So while the acts stand still, the lobby makes both ahead,
// hidden, a part in each frame, and has their bitmaps painted and put on the graphics card before they open. What they
// show of the act and the dungeon is filled in as they open, as before. The story so far, which the acts' scroll button
// opens, comes last: it was built, laid out and painted in the frame of the tap.
public sealed partial class CanvasLobbyController
{
    private bool AreActsAlone => _Screen_Actual == TypeScreenActual.Campaign_Act && ActSelection.ActiveSelf;

    private IEnumerator<Wait> MakeCampaignAhead()
    {
        yield return Wait.Seconds(MakeAheadDelay);
        using var parts = CampaignPartsAhead().GetEnumerator();
        while (AreActsAlone && parts.MoveNext())
        {
            yield return Wait.Frame;
        }
    }

    private IEnumerable<bool> CampaignPartsAhead()
    {
        _ = CampaignScreen;
        yield return true;
        World.Current.Foresee(CampaignScreen);
        yield return true;
        _ = EnterDungeon;
        yield return true;
        World.Current.Foresee(EnterDungeon);
        if (Canvas<ActSelectionController>().ShowsStory)
        {
            yield return true;
            foreach (var step in PopUpRefs.instance.Get<StoryScreen>().PaintAhead())
            {
                yield return step;
            }
        }
    }
}
