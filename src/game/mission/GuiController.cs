using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The mission HUD: resets the mission flags when the gameplay scene starts, types the level's objective, switches
/// the five panels from the flags every frame, types the alpha's message when asked, and takes every HUD button.
/// </summary>
public partial class GuiController : Behaviour
{
    public GameObject[] movejoystick;
    public GameObject[] powerBar;
    public GameObject Sound;
    public GameObject loadingPanel;
    public GameObject ObjectivePanel, GamePlayPanel, PausePanel, GameOverPanel, MissionCompletePanel;
    public GameObject jump;
    public GameObject AlphaMsg;
    public GameObject directionLight;
    public GameObject Player;
    public float letterPause = 0.1f;
    public string[] message;
    public string messageAlpha = "";
    public string currentWord = "";
    public string AlphaMsgCurrentWord = "";
    /// <summary>The pause panel's copy of the objective, so it can be read again during play.</summary>
    public UiText pauseObjectiveText;
    public UiText objectiveText, AlphaMsgText, missionBonusText, timeBonusText, totalScoreText, gameOverReasonText;
    public bool isMissionCompleteApear;
    public GameObject tutorial;
    /// <summary>
    /// The group of what only play shows over the world (step notices, warnings, the controls panel, talk boxes): off
    /// while the pause panel or an end panel is up, so those stand alone.
    /// </summary>
    public GameObject playNotices;
    /// <summary>How many levels there are: a stored level index past the last one is written back to the last.</summary>
    public ILevelTable levels;

    /// <summary>Said when a mission is lost without a reason of its own.</summary>
    public const string PlainLoss = "The mission is lost.";

    NumberText shownTimeBonus, shownMissionBonus, shownTotal;

    int Level => Settings.GetInt(StoredKeys.SelectLevel, 0);
    GameObject LiveJoystick => movejoystick[joystickIndex];

    // The start-up runs on wake so it never depends on the order of behaviours: the wolf is still visible
    // (the level start-up hides it when it starts) and the level index is clamped before anyone reads it.
    protected override void Awake()
    {
        int level = Level;
        Log.Info($" SelectLevel {level}");
        if (level != 8) directionLight.SetActive(true);
        isPanelactive = false;
        findkutta = false;
        // A message request still raised when the last scene was left belongs to that scene, not this one.
        followtheAlpha.isActiveMsgPanel = false;
        if (level == 4 || level == 6 || level == 10)
            foreach (var bar in powerBar) bar.SetActive(true);
        int last = levels.Count - 1;
        if (level > last) Settings.SetInt(StoredKeys.SelectLevel, last);
        level = Level;
        if (level < 2)
        {
            joystickIndex = 0;
            var wolf = Player != null ? Player : FindWithTag("Player");
            if (wolf != null) wolf.Transform.LocalScale = new System.Numerics.Vector3(0.5f);
        }
        else joystickIndex = 1;
        Time.TimeScale = 1f;
        pause = false;
        gameOver = false;
        missionComplete = false;
        isMissionCompleteApear = false;
        strGameOverReason = "";   // a reason left from the last mission is not this one's
        if (pauseObjectiveText != null) pauseObjectiveText.Text = Objective;
        StartCoroutine(TypeText());
        Settings.SetInt(StoredKeys.MissionComplete, 0);
    }

    // A damaged level index has no objective: nothing rather than a failure.
    string Objective => message != null && Level >= 0 && Level < message.Length ? message[Level] ?? "" : "";

    IEnumerator TypeText()
    {
        string objective = Objective;
        // laid out as the whole of it from the first letter, so it does not shrink and rewrap as it is typed
        if (objectiveText != null) objectiveText.FitText = objective;
        for (int i = 0; i < objective.Length; i++)
        {
            currentWord += objective[i];
            if (!ActiveObjects.activewait) Time.TimeScale = currentWord.Length == objective.Length ? 0f : 1f;
            yield return null;
            yield return new WaitForSeconds(letterPause);
        }
    }

    IEnumerator Tutorial()
    {
        tutorial.SetActive(true);
        yield return new WaitForSeconds(3f);
        tutorial.SetActive(false);
    }

    protected override void Update()
    {
        if (findkutta) LiveJoystick.SetActive(true);

        if (followtheAlpha.isActiveMsgPanel && !isPanelactive)
        {
            AlphaMsg.SetActive(true);
            GamePlayPanel.SetActive(false);
            LiveJoystick.SetActive(false);
            jump.SetActive(false);
            findkutta = false;
            isPanelactive = true;
            StartCoroutine(nameof(TypeTextMSg));
        }

        objectiveText.Text = currentWord;
        AlphaMsgText.Text = AlphaMsgCurrentWord;
        shownTimeBonus.Show(timeBonusText, (int)BombDisposeTimer.activationTime * 10);
        shownMissionBonus.Show(missionBonusText, MissionComplete.missionCompleteBonus);
        shownTotal.ShowCoins(totalScoreText, Settings.GetInt(StoredKeys.TotalCoins, 0));
        gameOverReasonText.Text = gameOver && string.IsNullOrEmpty(strGameOverReason) ? PlainLoss : strGameOverReason;

        GameManager();
    }

    // Level 8 lets play be live for one frame only. The flag is taken back after every update of that frame, so the
    // portal sees it whichever of the two updates first.
    protected override void LateUpdate()
    {
        if (findkutta && Level == 8) findkutta = false;
        // After the delayed calls of the frame, so the end panel that comes up late hides them in the frame it shows.
        bool panelUp = PausePanel.ActiveSelf || GameOverPanel.ActiveSelf || MissionCompletePanel.ActiveSelf;
        if (playNotices != null && playNotices.ActiveSelf == panelUp) playNotices.SetActive(!panelUp);
    }

    public void GameManager()
    {
        if (Player == null) Player = FindWithTag("Player");

        if (pause)
        {
            PausePanel.SetActive(true);
            ObjectivePanel.SetActive(false);
            Sound.SetActive(false);
        }
        else if (gameOver)
        {
            findkutta = false;
            PausePanel.SetActive(false);
            ObjectivePanel.SetActive(false);
            GamePlayPanel.SetActive(false);
            GameOverPanel.SetActive(true);
            LiveJoystick.SetActive(false);
        }
        else if (!missionComplete)
        {
            Sound.SetActive(true);
        }
        else
        {
            LiveJoystick.SetActive(false);
            PausePanel.SetActive(false);
            GamePlayPanel.SetActive(false);
            ObjectivePanel.SetActive(false);
            if (!isMissionCompleteApear)
            {
                isMissionCompleteApear = true;
                Invoke(nameof(MissionCompleteDialogueApear), 2.5f);
            }
        }
    }

    /// <summary>Ends the mission as lost, saying why; the first reason given stands.</summary>
    public static void Lose(string reason)
    {
        if (!gameOver || string.IsNullOrEmpty(strGameOverReason)) strGameOverReason = reason;
        gameOver = true;
    }

    public void MissionCompleteDialogueApear() => MissionCompletePanel.SetActive(true);

    IEnumerator TypeTextMSg()
    {
        // Every stage of the typing and the pause made at the start, so no letter of it allocates mid-play.
        var typed = new string[messageAlpha.Length];
        for (int i = 0; i < typed.Length; i++) typed[i] = AlphaMsgCurrentWord + messageAlpha[..(i + 1)];
        var pause = new WaitForSeconds(letterPause);
        for (int i = 0; i < messageAlpha.Length; i++)
        {
            AlphaMsgCurrentWord = typed[i];
            if (AlphaMsgCurrentWord.Length == messageAlpha.Length)
            {
                AlphaMsg.SetActive(false);
                followtheAlpha.isActiveMsgPanel = false;
                Log.Info("disable alpha msg");
                GamePlayPanel.SetActive(true);
                LiveJoystick.SetActive(true);
                findkutta = true;
                jump.SetActive(true);
            }
            else Time.TimeScale = 1f;
            yield return null;
            yield return pause;
        }
    }

    /// <summary>Every HUD button lands here with its own name; each panel answers only while it is shown.</summary>
    public void BtnController(string btnName)
    {
        if (Find("GamePlayPanel") != null && btnName == "Pause")
        {
            World.Ads.ShowInterstitial();
            GamePlayPanel.SetActive(false);
            PausePanel.SetActive(true);
            findkutta = false;
            LiveJoystick.SetActive(false);
            pause = true;
            Time.TimeScale = 0f;
        }

        if (Find("ObjectivePanel") != null && btnName == "Start")
        {
            StartCoroutine(Tutorial());
            Time.TimeScale = 1f;
            ActiveObjects.activewait = true;
            findkutta = true;
            ObjectivePanel.SetActive(false);
            if (Level >= 1)
                foreach (var d in FindGameObjectsWithTag("Destination")) d.Transform.SetParent(null, true);
        }

        if (Find("GameOverPanel") != null)
        {
            if (btnName == "Restart") Leave("GamePlay", resetTime: true);
            else if (btnName == "Menu") Leave("MainMenu", resetTime: false);
        }

        if (Find("PausePanel") != null)
        {
            if (btnName == "Resume")
            {
                pause = false;
                findkutta = true;
                GamePlayPanel.SetActive(true);
                PausePanel.SetActive(false);
                Time.TimeScale = 1f;
            }
            else if (btnName == "Restart") Leave("GamePlay", resetTime: true);
            else if (btnName == "Menu") Leave("MainMenu", resetTime: true);
        }

        if (Find("MissionCompletePanel") != null)
        {
            if (btnName == "Next") Leave("GamePlay", resetTime: true);
            else if (btnName == "Menu") Leave("MainMenu", resetTime: false);
        }
    }

    // Interstitial, then name the next scene and hand over to the loading panel.
    void Leave(string sceneName, bool resetTime)
    {
        World.Ads.ShowInterstitial();
        if (resetTime) Time.TimeScale = 1f;
        LevelSelection_Script.loadedLevelName = sceneName;
        loadingPanel.SetActive(true);
    }
}
