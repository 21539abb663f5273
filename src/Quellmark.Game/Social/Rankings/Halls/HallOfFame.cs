using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Social;

/// <summary>
/// What every hall of fame does: it dresses its podiums' figures in the champions' armour, or in its fixed sets while
/// nobody has won, and takes the armour off again whenever it is hidden. The halls that ask the server for their data
/// ask once, and draw the kept reply on later showings.
/// </summary>
public abstract class HallOfFame : View
{
    /// <summary>How long the screen that holds a hall stands before the hall is painted ahead, so that it keeps its own opening frames.</summary>
    public const float AheadDelay = 0.5f;

    /// <summary>The six item records that the hall writes a figure's armour into, slot by slot.</summary>
    public Element[] Elements { get; } = HallDress.NewElements();

    /// <summary>A reply has been drawn; later showings draw it again without asking.</summary>
    public bool GetData { get; protected set; }

    /// <summary>The request is on its way; showings meanwhile send nothing.</summary>
    public bool GetingData { get; protected set; }

    protected abstract IEnumerable<HallPodium> Podiums { get; }

    /// <summary>
    /// The <c>OnGiveUp</c> of a hall's reading. Refused, no reply will come, so the hall's next showing asks again, where the
    /// refused reading stood as on its way for good and the hall stayed empty until the game was started again.
    /// </summary>
    public static Action<Request> Refused<THall>()
        where THall : HallOfFame => WhenRefused(() =>
    {
        foreach (var hall in World.Current.FindAll<THall>())
        {
            hall.GetingData = false;
        }
    });

    protected static DataManager Data => DataManager.instance;

    /// <summary>Dresses a podium's figure in a champion's armour, or without one in the fixed set, as a black silhouette.</summary>
    protected void EquipPlayerElements(HallPodium podium, IEnumerable<ChampionPiece>? worn, HallDress.FixedSet? unwon)
    {
        if (worn is not null)
        {
            HallDress.Write(Elements, worn);
        }
        else if (unwon is not null)
        {
            HallDress.Write(Elements, unwon);
        }

        podium.Wear(Elements, silhouette: worn is null);
    }

    /// <summary>Draws the kept reply, or asks for it once.</summary>
    protected void ShowOrAsk(Action ask)
    {
        if (GetData)
        {
            SetDataListener();
        }
        else if (!GetingData)
        {
            GetingData = true;
            ask();
        }
    }

    /// <summary>
    /// Stands the hall, hidden, as its first showing will stand it, and has a window paint its backdrop, podiums and dressed
    /// figures ahead and draw them once where nobody sees them: drawn on the tap that showed them, they held up its frames.
    /// </summary>
    public void ForeseeAhead()
    {
        if (!World.Service<GameSettings>().ReadsArtAhead || Root.ActiveInHierarchy)
        {
            return;
        }

        StandAhead();
        World.Current.Foresee(Root);
        World.Current.Warm(Root);
    }

    /// <summary>Puts up, hidden, the places that the hall's first showing puts up, dressed from the reply it holds, if any.</summary>
    public virtual void StandAhead()
    {
    }

    /// <summary>Draws the reply; the request's event and every later showing call it.</summary>
    protected virtual void SetDataListener()
    {
    }

    protected override void OnHide() => ClearElements();

    /// <summary>Takes every dressed piece off the hall's figures, so that the next showing dresses clean ones.</summary>
    protected void ClearElements()
    {
        foreach (var podium in Podiums)
        {
            podium.ClearElements();
        }
    }
}
