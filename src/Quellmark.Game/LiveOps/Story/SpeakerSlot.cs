namespace Quellmark.Game.LiveOps;

/// <summary>One side of a dialogue: a portrait and its name plate.</summary>
internal sealed class SpeakerSlot
{
    private const float FadeSeconds = 0.5f;

    private static readonly Rgba Dimmed = new(0.42f, 0.42f, 0.5f, 1);

    private bool _inShadow;

    /// <summary>Portraits are painted looking left, so the left one is mirrored.</summary>
    public SpeakerSlot(bool left)
    {
        Portrait = new Picture { LocalScale = new Vector3(left ? -1 : 1, 1, 1) }.Size(660, 836)
            .At(left ? Anchor.BottomLeft : Anchor.BottomRight, -60, 440);
        Plate = new Label(Styles.Button) { Literal = true }.Size(380, 84).Padded(40, 0).Skinned(left ? Skins.InkTag : Skins.RedTag)
            .At(left ? Anchor.BottomLeft : Anchor.BottomRight, 70, 440);
    }

    public Picture Portrait { get; }

    public Label Plate { get; }

    /// <summary>Shows whoever speaks first on this side, if anyone does.</summary>
    public void Enter(EventConversation? firstLine)
    {
        Portrait.Source = firstLine is null ? "" : Story.PictureOf(firstLine.Portrait);
        Tint(Dimmed.WithAlpha(0));
    }

    public void Speak(PortraitType portrait, string name)
    {
        Portrait.Source = Story.PictureOf(portrait);
        Plate.Text = name;
        Plate.SetActive(true);
        FadeTo(Rgba.White);
    }

    public void Listen() => FadeTo(Dimmed);

    public void Hide() => Portrait.SetActive(false);

    public void Vanish() => Tint(Rgba.White.WithAlpha(0));

    public void Blacken() => Tint(Rgba.Black);

    /// <summary>A silhouette that is lifted at once by the next line. It keeps its name to itself.</summary>
    public void EnterShadow()
    {
        _inShadow = true;
        Plate.Key = "Story_Stranger";
        Blacken();
    }

    public void LeaveShadow()
    {
        if (_inShadow)
        {
            _inShadow = false;
            Portrait.Color = Rgba.White;
        }
    }

    private void FadeTo(Rgba color)
    {
        Portrait.KillTweens();
        Portrait.ColorTo(color, FadeSeconds);
    }

    private void Tint(Rgba color)
    {
        Portrait.KillTweens();
        Portrait.Color = color;
    }
}
