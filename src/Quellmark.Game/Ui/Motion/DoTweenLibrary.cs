/*
 * Starts a stock motion when its object is shown. OnShow stores the resting position, then Play
 * picks a motion by Type or, when a Target is set, OnFrame steps the object towards it. Slides,
 * pops and the vanishing rise start afresh at a showing, while loops and bobs start once and are
 * not started again.
 */
namespace Quellmark.Game.Ui;

public enum LibraryTween
{
    Normal,
    Appear,
    AppearInvert,
    Rotate,
    UP,
    DOWN,
    UPfast,
    NormalVertical,
    Levelup,
    Fading,
    Diagonal,
    AppearInvertSmall,
}

/// <summary>One of the stock motions, played whenever its element is shown.</summary>
public sealed class DoTweenLibrary(LibraryTween type = LibraryTween.Normal) : Component
{
    private const float SlideDistance = 1200;
    private const float SlideSeconds = 0.2f;
    private const float PopSeconds = 0.15f;
    private const float ModelSlideDistance = 10;
    private const float ModelSpeed = 35.5f;
    private const float ModelArrival = 0.01f;

    /// <summary>
    /// Captured at the first showing only, before a motion shifts the object, so that a showing in
    /// mid-slide cannot take a displaced spot for home.
    /// </summary>
    private Vector3? pos;
    private bool moving;
    private bool GetPosition;
    private Tween? _loop;
    private bool _skipOnce;

    public LibraryTween Type { get; set; } = type;

    /// <summary>Makes it slide a stage model to this spot, in place of moving an element.</summary>
    public GameObject? Target { get; set; }

    /// <summary>The side that slides come from: 1 or -1.</summary>
    public int Signe { get; set; } = 1;

    /// <summary>While set, showing the element starts no motion.</summary>
    public bool NotAvailable { get; set; }

    /// <summary>
    /// The cast throws unless the object is a Widget, which Fading and Levelup therefore need.
    /// </summary>
    private Widget Element => (Widget)Object;

    /// <summary>The next showing starts no motion: the element comes back as it was left.</summary>
    public void SkipNextShow() => _skipOnce = true;

    /// <summary>Replays the pop of an element that stays shown.</summary>
    public void Appear()
    {
        if (Type is LibraryTween.Appear or LibraryTween.AppearInvert)
        {
            Object.Scale = Type == LibraryTween.Appear ? 0 : 2;
            Object.ScaleTo(1, PopSeconds);
        }
    }

    protected override void OnShow()
    {
        pos ??= Object.LocalPosition;
        if (NotAvailable || _skipOnce)
        {
            // Cleared even when NotAvailable stopped the motion, so a skip lasts for one showing
            // whichever flag held it back.
            _skipOnce = false;
            return;
        }

        if (Target is null)
        {
            Play(pos.Value);
            return;
        }

        moving = true;
        Object.Position += Vector3.UnitX * (Signe * ModelSlideDistance);
    }

    protected override void OnFrame()
    {
        if (moving && Target is not null)
        {
            Object.Position = Maths.MoveTowards(Object.Position, Target.Position, ModelSpeed * Time.DeltaTime);
            // Within 0.01 of the target the stepping ends, and a target that moves later is not
            // followed until the next showing.
            moving = Vector3.Distance(Object.Position, Target.Position) > ModelArrival;
        }
    }

    private void Play(Vector3 home)
    {
        var reach = Signe * SlideDistance;
        // Normal and NormalVertical replace one coordinate of home and end at local zero, whereas
        // Diagonal adds to home and returns to it: with Signe -1 and home (40, 0, 0), Normal
        // starts at X -1200, Diagonal at X -1160 and Y 60.
        Action motion = Type switch
        {
            LibraryTween.Normal => () => Slide(home with { X = reach }, Vector3.Zero),
            LibraryTween.NormalVertical => () => Slide(home with { Y = reach }, Vector3.Zero),
            LibraryTween.Diagonal => () => Slide(home + new Vector3(reach, 60, 0), home),
            LibraryTween.Rotate => () => _loop ??= Object.RotateTo(36000, 3000).Eased(Ease.Linear).Looped(),
            LibraryTween.Fading => () => _loop ??= Element.FadeTo(0.4f, 1).Eased(Ease.InOutSine).Looped(LoopMode.BackAndForth),
            LibraryTween.UP => () => Bob(0.005f, 1),
            LibraryTween.DOWN => () => Bob(-0.005f, 1),
            LibraryTween.UPfast => () => Bob(0.0075f, 0.6f),
            LibraryTween.Levelup => RiseAndVanish,
            _ => Appear,
        };
        motion();
    }

    private void Slide(Vector3 from, Vector3 to)
    {
        Object.LocalPosition = from;
        Object.MoveTo(to, SlideSeconds);
    }

    private void Bob(float screenShare, float seconds)
    {
        if (!GetPosition)
        {
            GetPosition = true;
            Object.Bob(screenShare, seconds);
        }
    }

    private void RiseAndVanish()
    {
        Element.FadeTo(0, 1);
        Object.MoveTo(0, 100, 1);
        // The delay equals the length of the fade and the rise; a shorter one would cut them off.
        After(1, DestroyCD);
    }

    private void DestroyCD() => Object.Destroy();
}
