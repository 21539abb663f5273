/*
 * Keeps five alternative looks in one cell and shows the one that fits the reward. SetReward
 * stores the reward and tries a player frame, an emblem picture, a demon and a piece of equipment
 * in that order, leaving everything else to ObjectNormal; ShowOnly hides the other four looks. The
 * tick, the chance mark and the portrait's rim are overlays with their own switches. Dimming and
 * brightening do nothing until a reward is stored, so SetReward has to come before UnableElement,
 * ActivateElement or CompleteReward.
 */
namespace Quellmark.Game.Economy;

/// <summary>The cell that shows one reward of any kind, and explains it when tapped.</summary>
public sealed partial class ButtonRewardVIP(float size = GenericMarker.StandardSize) : View
{
    /// <summary>
    /// Sizes are shares of the cell: at 100 the emblem is 92 and the rim 112, so the rim reaches
    /// past both the emblem and the cell.
    /// </summary>
    private readonly Picture _emblem = new Picture().Size(size * 0.92f).Hidden();
    /// <summary>
    /// Holds the demon look, though it shares its name with the PortraitElement type that _framed
    /// uses.
    /// </summary>
    private readonly DemonFace PortraitElement = new DemonFace(size).Hidden();
    private readonly Picture _tick = new Picture("kit/check").Size(size * 0.66f).Named("Claimed").Hidden();
    private readonly Picture _percentage = new Picture("rewards/chance").Size(size * 0.34f).Hidden();
    private readonly Picture _portraitRim = new Picture("rewards/cell-rim").Size(size * 1.12f).Colored(Theme.Gold).Float().Hidden();

    // A frame is shown round the player's own portrait, as the portrait picker shows it: alone it is a bare ring.
    private readonly PortraitElement _framed = new(size);
    private bool _not_info;

    public ElementRewardVIP? _element { get; private set; }

    public ButtonOffer ObjectNormal { get; } = new(size);

    public GenericMarker MarkElement { get; } = new(size, preview: true);

    private static ScriptableIconController Icons => Database.instance._SOC._icons;

    public static ButtonRewardVIP Of(ElementRewardVIP element, float size = GenericMarker.StandardSize)
    {
        var cell = new ButtonRewardVIP(size);
        cell.SetReward(element);
        return cell;
    }

    public void SetReward(ElementRewardVIP element)
    {
        // A reused cell must not keep the tick of its last reward, so CompleteReward belongs after
        // this call.
        _tick.SetActive(false);
        _element = element;
        if (element.Frame != 0)
        {
            ShowOnly(_framed.Root);
            _framed.SetPortrait(element.Frame, DataManager.instance.loginModel.id_icon_user_logo);
        }
        else if (EmblemOf(element) is { } emblem)
        {
            ShowOnly(_emblem);
            _emblem.Source = emblem;
            // Must follow ShowOnly, which switches the rim off. A player's portrait gets the rim;
            // guild icons and bases do not.
            _portraitRim.SetActive(element is { Frame: 0, Portrait: not 0 });
        }
        else if (element.HasOni)
        {
            ShowOnly(PortraitElement);
            PortraitElement.Show(element.Oni);
        }
        else if (element.HasEquipment)
        {
            ShowOnly(MarkElement);
            MarkElement.FillDataNotelement(element._Element, element.typeelement);
        }
        else
        {
            ShowOnly(ObjectNormal);
            ObjectNormal.SetButtonOfferVIP(element);
        }
    }

    public void SetRewardNoQuantitys(ElementRewardVIP element)
    {
        SetReward(element);
        // Blanked after SetReward, so that no amount written while filling the cell remains.
        ObjectNormal.Quantity.Text = "";
    }

    /// <summary>A reward that may or may not drop.</summary>
    public void SetRewardPercentage(ElementRewardVIP element)
    {
        _percentage.SetActive(true);
        SetRewardNoQuantitys(element);
    }

    public void RewardStandardEquipment(ElementRewardVIP element)
    {
        ShowOnly(MarkElement);
        MarkElement.FillDataRewardCampaign(element._Element, element.typeelement);
    }

    public void RewardFragmentsGem()
    {
        ShowOnly(ObjectNormal);
        ObjectNormal.SetRewardGem();
        // This look is set without a reward record to explain, so taps are switched off.
        _not_info = true;
    }

    public void UnableElement()
    {
        if (_element is not null)
        {
            // All five looks are dimmed, shown or not, which spares asking which one is visible.
            _emblem.Color = ButtonOffer.Dimmed;
            _framed.Root.TintPictures(ButtonOffer.Dimmed);
            PortraitElement.TintPictures(Rgba.Grey);
            MarkElement.UnlockedElement();
            ObjectNormal.UnableButton();
        }
    }

    public void ActivateElement()
    {
        if (_element is not null)
        {
            _emblem.Color = Rgba.White;
            _framed.Root.TintPictures(Rgba.White);
            PortraitElement.TintPictures(Rgba.White);
            MarkElement.ActivateElement();
            ObjectNormal.ActivateButton();
        }
    }

    public void CompleteReward()
    {
        _tick.SetActive(true);
        UnableElement();
    }

    protected override Widget Build() =>
        new Widget(ObjectNormal, MarkElement.Root.Named("RewardPiece").Hidden(), PortraitElement, _emblem, _framed.Root.Hidden(), _portraitRim, _tick,
            _percentage.Float(Anchor.TopRight, -8, -8))
        {
            Tapped = ShowInfo,
        }.Size(size);

    /// <summary>
    /// Null sends SetReward on to the demon, equipment and ordinary looks. A guild icon with id 7
    /// gives guild/icon/7.
    /// </summary>
    private static string? EmblemOf(ElementRewardVIP element) => element switch
    {
        { Portrait: not 0 } => Icons.GetPortraitPlayer($"{element.Portrait}"),
        { PortraitClan: not 0 } => $"guild/icon/{element.PortraitClan}",
        { FrameClan: not 0 } => $"guild/base/{element.FrameClan}",
        _ => null,
    };

    private void ShowOnly(Widget look)
    {
        // Reading Root first makes sure that Build has run: Build hides MarkElement and
        // _framed.Root, and would undo the choice if it came later.
        _ = Root;
        _portraitRim.SetActive(false);
        // A look left out of this array would stay visible together with the chosen one.
        foreach (var each in new[] { ObjectNormal, MarkElement, PortraitElement, _framed.Root, (Widget)_emblem })
        {
            each.SetActive(each == look);
        }
    }

    /// <summary>A demon that has just been won, cropped to the cell.</summary>
    private sealed class DemonFace : Widget
    {
        private readonly RarityFrame _frame;
        private readonly Picture _element;

        public DemonFace(float size)
        {
            _frame = AddChild(new RarityFrame(size));
            _element = AddChild(new Picture().Size(size * 0.34f).Float(Anchor.TopLeft, -6, -6));
            // A demon's level carries the language's own mark, as its card writes it, where it was "Lv." in every language.
            AddChild(new Label(Styles.SmallFigure).Saying(Loc.Format("Oni_Level", 1)).Float(Anchor.BottomRight, 10, 8));
        }

        public void Show(OniModel oni)
        {
            var element = (ElementalType)oni.id_oni_elemental_type;
            // Ids of 1 and below fall to Rare, and 3 and above to Divine, so an unexpected rarity
            // still gets a frame.
            _frame.Rarity = oni.id_oni_rarity switch { <= 1 => RarityLook.Rare, 2 => RarityLook.Enchanted, _ => RarityLook.Divine };
            _frame.Icon.Source = Database.instance._SOC._demons.GetPortraitDemon(oni.id);
            // The enum member's name is the picture's name, so renaming a member changes the path.
            // The lowering does not depend on the player's culture.
            _element.Source = oni.id_oni_elemental_type > 0 ? $"element/{element.ToString().ToLowerInvariant()}" : "";
        }
    }
}
