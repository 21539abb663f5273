/*
 * Draws one story row of the logbook and opens its dialogue when pressed. SetData fills the row
 * and, for stories from the five hundredth rift on, lets CheckLockedConversation lock it;
 * PressConversation then either warns or plays the story. Whether a story was read is kept in
 * Prefs under a key made by KeyOf, which IsRead and PressConversation share.
 */
namespace Quellmark.Game.Modes;

/// <summary>One story in the rift's logbook: its teller, its title and whether it has been read on this device.</summary>
public sealed class ButtonConversationRift : View
{
    /// <summary>The raid islands' fifth season hides the stories of the five-hundredth rift until it is over.</summary>
    private const int LoreSeason = 5, LoreRifts = 500;

    private readonly Picture _portrait = new Picture().Size(120);
    private readonly Label _title = new(Styles.InkHeading with { Wraps = true });
    private readonly Picture _notification = Kit.RedDot();
    private ConversationRift _conversation = new(0, 0, 1);
    private bool _end_raid_boss_lore;
    private Widget _button_image = null!;

    /// <summary>
    /// Among the ids 1 to 42 only 8 reaches the default, which also catches ids outside that range.
    /// </summary>
    private static string Portrait(int id) => id switch
    {
        2 or 4 or 6 or 7 or 9 or 13 or 14 or 15 or 18 or 19 or 20 or 26 or 27 or 35 or 37 or 39 => "samurai",
        16 or 17 or 21 or 22 or 24 or 40 => "daiko",
        10 or 28 or 29 or 30 => "fukuro",
        1 or 3 or 5 or 23 or 36 => "ebisu",
        11 or 12 or 42 => "benten",
        41 => "tsukuyomi",
        25 or 34 => "takara",
        31 or 32 or 33 or 38 => "yukionna",
        _ => "goro",
    };

    public static string GetPortraitByIDConversation(int id) => $"story/portrait/{Portrait(id)}";

    public static string GetNameConversation(int id) => id is >= 1 and <= 42 ? Loc.Text($"Rift_Conversation_Title_{id}") : "";

    /// <summary>
    /// The user id is part of the key, so two accounts on one device keep separate read marks.
    /// </summary>
    public static string KeyOf(int id) => $"Rift_Conversation_{DataManager.instance.loginModel.id_user:0}_{id}";

    /// <summary>
    /// The key's presence is what counts, not the value stored under it.
    /// </summary>
    public static bool IsRead(int id) => Prefs.HasKey(KeyOf(id));

    public void SetData(ConversationRift data)
    {
        _conversation = data;
        _portrait.Source = GetPortraitByIDConversation(data.id);
        _title.Text = GetNameConversation(data.id);
        _notification.SetActive(!IsRead(data.id));
        _end_raid_boss_lore = false;
        _button_image.Interactable = true;
        // In the standard list this concerns stories 31 to 42; story 30, at 475 rifts, is never
        // locked.
        if (data.number_rifts >= LoreRifts)
        {
            CheckLockedConversation();
        }
    }

    public void CheckLockedConversation()
    {
        // Both conditions must hold: the current season is the fifth, and this device has no key
        // saying that it ended.
        if (DataManager.instance.loginModel.current_raid_boss_island_season.id == LoreSeason && !Prefs.HasKey("End_Season_RaidBoss_5"))
        {
            // Runs after SetData has set the dot, so a locked story shows none even while unread.
            _notification.SetActive(false);
            _end_raid_boss_lore = true;
            _button_image.Colored(Theme.Mist);
        }
    }

    public void PressConversation()
    {
        // A locked row still takes presses, so that it can explain itself; returning here keeps
        // the story unread.
        if (_end_raid_boss_lore)
        {
            PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text("Conversation_Rift_Blocked_1"), 5);
            return;
        }

        var dialogue = OnboardingController.instance.NDC;
        dialogue.SetActive(true);
        // SetConversation takes no argument, so the story has to be assigned before it is called.
        dialogue.Conversation = _conversation._conversation;
        dialogue.SetConversation();
        // The story counts as read once opened, even if the player does not reach its end.
        Prefs.SetInt(KeyOf(_conversation.id), 1);
        _notification.SetActive(false);
    }

    protected override Widget Build() => _button_image = new Button(
        PressConversation,
        Kit.ListRow(_portrait, _title.Grow()),
        _notification).FillWidth().Named("RiftStory");
}
