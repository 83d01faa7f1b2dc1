using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Services;
using BusStop.Game.Progression;
using BusStop.Game.Kit;
using BusStop.Game.Strings;

namespace BusStop.Game.Meta.Tycoon;

/// <summary>
/// The tycoon's guide: a character with a speech bubble that, once the player reaches the tycoon's
/// level, brings them from the main menu into the tycoon, and on their first visit to the tycoon
/// shows them how to collect and upgrade. It runs once per installation ("Dialogues": 1 after the menu's part, 2 after the
/// tycoon's). A tap on the bubble continues; in the tycoon a collect and an upgrade do too.
/// </summary>
public sealed class TutorialDialogues : Component
{
    public const float CollectTutorialMoney = 5f;

    // The keys of the guide's lines in the string tables.
    public const string MenuSecondLine = "GuideMenuSecond";
    public const string TycoonSecondLine = "GuideTycoonSecond";
    public const string TycoonLastLine = "GuideTycoonLast";

    public static TutorialDialogues? instance { get => ClassWide.Get<TutorialDialogues?>(typeof(TutorialDialogues)); set => ClassWide.Set(typeof(TutorialDialogues), value); }

    /// <summary>True for the main menu's copy, false for the tycoon's.</summary>
    public bool IsMainMenu = true;
    public GameObject? BG;
    public GameObject? Character;
    public GameObject? DialogueBox;
    public Text? Dialogue;
    public GameObject? TutorialTycoonBtn;
    public GameObject? TutorialCanvas;
    public GameObject? CollectFinger;
    public GameObject? UpgradeFinger;
    public bool collectTutorialOnGoing;
    public bool upgradeTutorialOnGoing;
    public int taps;

    /// <summary>The menu's tycoon entry and its locked look, which the menu's part opens.</summary>
    public GameObject? TycoonButton;
    public GameObject? TycoonButtonDisabled;

    private int Stage => world.Prefs.GetInt(PrefKeys.Dialogues, 0);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The menu's part runs on the tycoon's level until it is done ("Dialogues" 1), not at every
    // opening of the menu after it. The tycoon's part runs on the first visit, whenever that is: a
    // player who read the menu's part and went on playing first still has it ahead.
    protected override void Start()
    {
        var runs = IsMainMenu
            ? Stage < 1 && world.Prefs.GetInt(PrefKeys.LevelNumber, 0) == TycoonData.LevelToUnlock
            : Stage < 2;
        if (!runs)
        {
            gameObject.SetActive(false);
            return;
        }
        BG?.SetActive(true);
        Character?.SetActive(true);
        DialogueBox?.SetActive(true);
    }

    /// <summary>The next step of the guide.</summary>
    public void Continue()
    {
        var t = taps++;
        if (IsMainMenu) MenuStep(t);
        else TycoonStep(t);
    }

    /// <summary>Writes the line of key <paramref name="msg"/> into the bubble and lets it pop in again.</summary>
    public void ChangeDialogue(string msg)
    {
        DialogueBox?.SetActive(false);
        if (Dialogue != null) UiKit.Say(Dialogue, GameText.Phrase(msg));
        DialogueBox?.SetActive(true);
    }

    private void MenuStep(int t)
    {
        if (t == 0) ChangeDialogue(MenuSecondLine);
        else if (t == 1)
        {
            world.Prefs.SetInt(PrefKeys.Dialogues, 1);
            TycoonButton?.SetActive(true);
            TycoonButtonDisabled?.SetActive(false);
            TutorialTycoonBtn?.SetActive(true);
            Speaker(false);
        }
    }

    private void TycoonStep(int t)
    {
        switch (t)
        {
            case 0:
                TutorialTycoonBtn?.SetActive(false);
                collectTutorialOnGoing = true;
                Hint(CollectFinger);
                break;
            case 1:
                collectTutorialOnGoing = false;
                EndHint(CollectFinger, TycoonSecondLine);
                break;
            case 2:
                upgradeTutorialOnGoing = true;
                Hint(UpgradeFinger);
                break;
            case 3:
                upgradeTutorialOnGoing = false;
                EndHint(UpgradeFinger, TycoonLastLine);
                break;
            case 4:
                TutorialTycoonBtn?.SetActive(true);
                world.Prefs.SetInt(PrefKeys.Dialogues, 2);
                gameObject.SetActive(false);
                break;
        }
    }

    private void Hint(GameObject? finger)
    {
        Speaker(false);
        TutorialCanvas?.SetActive(true);
        finger?.SetActive(true);
    }

    private void EndHint(GameObject? finger, string line)
    {
        TutorialCanvas?.SetActive(false);
        finger?.SetActive(false);
        Speaker(true);
        ChangeDialogue(line);
    }

    private void Speaker(bool shown)
    {
        BG?.SetActive(shown);
        Character?.SetActive(shown);
        DialogueBox?.SetActive(shown);
    }
}
