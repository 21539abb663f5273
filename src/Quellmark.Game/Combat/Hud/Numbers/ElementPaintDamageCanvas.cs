using static Quellmark.Game.Combat.EffectDamageType;

namespace Quellmark.Game.Combat;

/// <summary>One floating number with its marker words. The more numbers wait behind it, the sooner it leaves.</summary>
public sealed class ElementPaintDamageCanvas(DamagePaint paint, int queued) : View
{
    private const float NumberSize = 112;
    private const float WordSize = 48;
    private const float KindMarkSize = 108;
    private const float WordSeconds = 0.3f;
    private const float FadeSeconds = 0.2f;

    private int _unfinished = 2;

    private float WaitFactor =>
        queued switch { >= 11 => paint.IsMighty ? 0.45f : 0.275f, >= 6 => 0.65f, >= 4 => 0.85f, _ => 1 }
        * paint.Source switch { SourceDamage.Fullcounter => 1.65f, SourceDamage.Release => 1.75f, _ => 1 };

    private float SizeFactor =>
        (Has(Armored, Resist, Block) ? 0.955f : Has(Critical, Broken) ? 1.1f : 1)
        * paint.Source switch { SourceDamage.Fullcounter => 0.915f, SourceDamage.Release => 0.91f, _ => 0.7f };

    private Rgba Color => paint.Kind switch
    {
        DamageTypeCanvas.Health => Rgba.Bytes(58, 205, 94),
        DamageTypeCanvas.Self => Rgba.Bytes(229, 56, 39),
        DamageTypeCanvas.Block => Rgba.Bytes(155, 193, 213),
        DamageTypeCanvas.Broken => Rgba.Bytes(243, 117, 117),
        DamageTypeCanvas.Weak => Rgba.Bytes(226, 84, 0),
        DamageTypeCanvas.Resist => Rgba.Bytes(79, 104, 170),
        DamageTypeCanvas.Armored => Rgba.Black,
        DamageTypeCanvas.Thorn => Rgba.Bytes(186, 156, 134),
        DamageTypeCanvas.Poison => Rgba.Bytes(144, 71, 127),
        _ => Has(Critical) ? Rgba.Hex("#ffd84a") : Theme.Paper,
    };

    /// <summary>
    /// The whole part of the amount, its thousands grouped as the language groups them, as the life bars write theirs:
    /// 12,345.8 shows as 12,345 in English and 12 345 in French.
    /// </summary>
    private string WholeAmount => Loc.Number((long)Math.Abs(paint.Amount));

    protected override void OnCreate()
    {
        var (x, y) = (Root.Offset.X, Root.Offset.Y);
        Root.Scale = 1.5f;
        Root.ScaleTo(1, 0.12f);
        Root.MoveTo(x, y + 70, 0.35f).OnComplete(() => Root.MoveTo(x, y + 165, 3.5f));
        Run(ShowWords(direction: 1, first: Critical, Weak, Resist));
        Run(ShowWords(direction: -1, first: Armored, Broken, Block));
    }

    protected override Widget Build()
    {
        var isDark = paint.Kind is DamageTypeCanvas.Armored or DamageTypeCanvas.Resist or DamageTypeCanvas.Poison;
        var style = Scaled(NumberSize) with { Color = Color, Outline = isDark ? Theme.Washi : Theme.Ink };
        var thorn = new Picture("hud/thorn").Size(56).Set(mark => mark.SetActive(Has(Thorn)));
        var number = new Row(4, thorn, KindMark(), new Label(style).Saying(WholeAmount));
        return new Widget(number) { Rotation = 7 }.Size(620, 140).Float();
    }

    /// <summary>
    /// A heal and a poison tick show their kind by a mark beside the number, as a thorn's does: its colour alone told a
    /// heal from a blow only to a player who sees green, and poison from a resisted blow to none. The number itself stays
    /// the bare amount.
    /// </summary>
    private Widget KindMark()
    {
        var mark = paint.Kind switch
        {
            DamageTypeCanvas.Health => "hud/heal",
            DamageTypeCanvas.Poison => "hud/poison",
            _ => null,
        };
        return new Picture(mark ?? "") { Name = mark ?? "" }.Size(MathF.Round(KindMarkSize * SizeFactor)).Set(picture => picture.SetActive(mark is not null));
    }

    private TextStyle Scaled(float size) => Styles.Display.Sized(MathF.Round(size * SizeFactor));

    private bool Has(params EffectDamageType[] markers) => paint.Has(markers);

    /// <summary>The words of one side, above or below the number, in two rounds.</summary>
    private IEnumerator<Wait> ShowWords(int direction, EffectDamageType first, params EffectDamageType[] later)
    {
        for (var index = 0; index < paint.Markers.Count; index++)
        {
            if (paint.Markers[index] == first)
            {
                yield return ShowWord(first, direction);
            }
        }

        yield return Has(first) ? Wait.Seconds(0.6f * WaitFactor) : Wait.Frame;
        for (var index = 0; index < paint.Markers.Count; index++)
        {
            if (DamagePaint.IsAmong(paint.Markers[index], later))
            {
                yield return ShowWord(paint.Markers[index], direction);
            }
        }

        yield return Wait.Seconds((Has(later) ? 0.4f : 0.6f) * WaitFactor);
        if (--_unfinished == 0)
        {
            Root.FadeTo(0, FadeSeconds).OnComplete(Root.Destroy);
        }
    }

    private Wait ShowWord(EffectDamageType marker, int direction)
    {
        var word = Root.AddChild(new Label(Scaled(WordSize), $"Hud_Marker_{marker}"));
        word.Offset = new(0, direction * 0.62f * NumberSize * SizeFactor);
        word.MoveTo(0, word.Offset.Y + (direction * 50), 0.5f).Delayed(WordSeconds);
        word.FadeTo(0, 0.5f).Eased(Ease.InCubic).Delayed(WordSeconds);
        return Wait.Seconds(WordSeconds);
    }
}
