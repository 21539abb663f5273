namespace Quellmark.Harness;

public sealed partial class GameSession
{
    /// <summary>From the lobby's home page to the list of acts.</summary>
    public void OpenActs()
    {
        Tap("Play");
        Tap("Campaign");
        WaitFor(nameof(ActSelectionController));
    }

    /// <summary>From the lobby's home page to the list of the hard road's acts.</summary>
    public void OpenHardActs()
    {
        Tap("Play");
        Tap("HardCampaign");
        WaitFor(nameof(ActSelectionController));
    }

    /// <summary>From the lobby's home page to the dungeons of one of the hard road's acts.</summary>
    public void OpenHardAct(int act)
    {
        OpenHardActs();
        Tap($"HardAct{act}");
        WaitFor(nameof(CampaignHardController));
    }

    /// <summary>From the lobby's home page into the campaign's next dungeon, reading the act's dialogue if one comes.</summary>
    public void EnterNextDungeon() => EnterCampaignDungeon(DataManager.instance.GetPositionDungeon());

    /// <summary>From the lobby's home page into a dungeon of the campaign's current act, cleared already or the next one.</summary>
    public void EnterCampaignDungeon(int dungeon)
    {
        OpenActs();
        this.TapAndSettle($"Act{DataManager.instance.GetActualAct()}");
        if (OnboardingController.instance.NDC.Conversating)
        {
            ReadDialogue();
        }

        Tap($"Dungeon{dungeon}");
        Tap("AutoResolveManager > Fight");
    }

    /// <summary>In the store's scene: opens the crate that has fallen, reveals its three pieces and goes on.</summary>
    public void OpenCrate()
    {
        Tap("Crate");
        for (var gem = 0; gem < DemoStoreController.PiecesPerChest; gem++)
        {
            Tap("Gem");
        }

        Shot("crate");
        Tap("Chest_Continue");
    }

    /// <summary>Waits for a dialogue and taps through it, until no line is left.</summary>
    public void ReadDialogue()
    {
        do
        {
            Tap("Dialogue");
        }
        while (OnboardingController.instance.NDC.Conversating);
    }
}
