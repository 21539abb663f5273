namespace Quellmark.Game.Modes;

/// <summary>What the campaign's screens have in common.</summary>
internal static class CampaignParts
{
    /// <summary>The room between the lobby's bars.</summary>
    public const float PageHeight = 1920 - ScreenFrame.TopBarHeight - ScreenFrame.FooterHeight;

    private const int ChestKinds = 10;

    /// <summary>A map as a backdrop: dark enough to read on.</summary>
    public static readonly Rgba Dusk = new(0.3f, 0.32f, 0.5f);

    public static string MapPicture(int act, int template = 0) => $"campaign/map/{act}-{template}";

    public static string BannerOf(ActModel act) => Database.instance._SOC._icons.GetScenarioBanner($"{act.id_dungeon_scene}");

    public static string ChestPicture(int type) => $"chests/{Math.Clamp(type, 1, ChestKinds)}";

    public static Pager Pages() => new Pager(PageHeight, horizontal: false).FillWidth().Tall(PageHeight);

    /// <summary>Pins the layers of a screen between the lobby's bars.</summary>
    public static Widget BetweenBars(params ReadOnlySpan<Widget> layers) =>
        new Widget(layers).Fill().Margins(top: ScreenFrame.TopBarHeight, bottom: ScreenFrame.FooterHeight).Blocking();

    public static Widget TitleBar(Label title, Action onBack) =>
        new Widget(new Widget(title).Size(760, 100).Padded(56, 0).Skinned(Skins.Stroke), Kit.BackButton(onBack).At(Anchor.Left, 24))
            .FillWidth().Tall(132).At(Anchor.Top, y: 20);

    /// <summary>A painting in a gold frame, with whatever is laid over it.</summary>
    public static Widget Framed(Picture painting, float height, params ReadOnlySpan<Widget> overlays) =>
        new Widget([new Widget(painting.Fill()) { Clips = true, ClipRadius = 10 }.Fill().Margins(8, 8, 8, 8), .. overlays])
            .FillWidth().Tall(height).Skinned(new FlatSkin(Theme.Gold, 16, Theme.Ink, 5));

    /// <summary>The value that the current mission asks for, if it is of this kind.</summary>
    public static int? MissionTarget(int questType) =>
        DataManager.instance.GetActualMissionTutorial() is var mission && mission.id_onboarding_quest_type == questType
            ? (int)mission.min_value
            : null;

    public static bool IsMissionTarget(int questType, int value) =>
        DataManager.instance.GetActualMissionTutorial() is var mission
        && mission.id_onboarding_quest_type == questType && mission.min_value == value;

    /// <summary>Home from a screen's Back, which presses the home tab by its rule, here led there (<see cref="FooterController.LeadHome"/>).</summary>
    public static void GoHome() => FooterController.instance.LeadHome();

    public static void Warn(string key, int priority = 0) => PopUpController.instance.Warn(key, priority);

    /// <summary>The server sent an empty list: back to the home page, and ask again next time.</summary>
    public static void LeaveBrokenList(View screen, bool hard = false)
    {
        screen.SetActive(false);
        GoHome();
        var state = DataManager.instance;
        if (hard)
        {
            state.GetActListBoolHard = state.GetChapterListHard = false;
        }
        else
        {
            state.GetActListBool = state.GetChapterList = false;
        }

        Warn("Error_unexpected", priority: 5);
    }
}
